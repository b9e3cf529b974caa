/*
 * Shows two grade badges with an arrow between them and three texts, chosen from the series state
 * that ArenaManager works out from its flag and results. Layout makes the badge arrays and the
 * labels, and initPopUp fills them, so the layout has to be built first. The OK button, the
 * dialog's close and the return button share one answer, TouchOkButton.
 */
namespace Vantorel.Client.Pvp.Arena;

/// <summary>A promotion series that has started, from this grade to the next, or one won, from the last grade to this.</summary>
public sealed class ArenaClsUpPop : PopupControl
{
    /// <summary>The texts of the states other than a start or a win follow these, one a state.</summary>
    const int TitleTexts = 39,
        InfoTitleTexts = 42,
        InfoTexts = 45;
    /// <summary>
    /// Added to a grade to get its badge's index: Bronze, 2, takes sprite 5. ArenaManager's
    /// GradeBadges holds the same number for the same sprites and has to change with it.
    /// </summary>
    const int BadgeOffset = 3;

    RPGTextMesh m_popTitle,
        m_infoTitle,
        m_infoText;
    Sprite[] m_arnClsSprites;
    RPGTextMesh[] m_arnClsTexts;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        var arena = ArenaManager.instance;
        var state = arena.getClsUpState();
        var now = arena.myArnClsData;
        // Without a class the grade is None, 0, which still indexes the names and sprites below.
        var grade = (int)(now?.Grade ?? ArenaGrade.None);
        // The first value is the left badge's grade, and the right badge is one above it. For a
        // player in Silver, 3, a start shows 3 and 4, while a win shows 2 and 3, since the grade
        // has already risen.
        var (from, title, infoTitle, info) = state switch
        {
            ArenaClsUpState.ClsUpStart => (
                grade,
                Texts.ArenaUI.SeriesStarted,
                Texts.ArenaUI.BestOfThree,
                Texts.ArenaUI.SeriesRules
            ),
            ArenaClsUpState.ClsUpSucess => (
                grade - 1,
                Texts.ArenaUI.Promoted,
                Texts.ArenaUI.GradeClimbed,
                Texts.ArenaUI.Welcome(now is null ? "" : arena.getArenaGradeText(now))
            ),
            _ => (
                grade,
                TextData.ArenaUI[TitleTexts + (int)state],
                TextData.ArenaUI[InfoTitleTexts + (int)state],
                TextData.ArenaUI[InfoTexts + (int)state]
            ),
        };
        (m_popTitle.Text, m_infoTitle.Text, m_infoText.Text) = (title, infoTitle, info);
        for (var side = 0; side < 2; side++)
        {
            // The clamp keeps both ends inside the enum: a start at Champion shows 8 twice instead
            // of 9, and a win without a class shows 0 twice instead of -1.
            var shown = Math.Clamp(from + side, 0, (int)ArenaGrade.Champion);
            m_arnClsSprites[side].SetSprite(TextData.getSpriteName(TextData.RankClsImgName, shown + BadgeOffset));
            m_arnClsTexts[side].Text = TextData.ArenaClass[shown];
        }
    }

    public override void TouchReturnButton() => TouchOkButton();

    [Sample]
    static void Sample()
    {
        // The raised flag together with no results is what getClsUpState reads as ClsUpStart;
        // results left in the list would give another state.
        ArenaManager.instance.ArnClsUpFlg = true;
        ArenaManager.instance.ArnClsUpResults.Clear();
        PopUpManager.instance.addPopDialog(PopUpUI.ArenaClsUpPop);
    }

    [PopupTemplate(PopUpUI.ArenaClsUpPop)]
    Node Layout()
    {
        (m_arnClsSprites, m_arnClsTexts) = (new Sprite[2], new RPGTextMesh[2]);
        // Stores the icon and label under their side while the tree is being built, so both arrays
        // must exist before the first call.
        Node Badge(int side) =>
            Kit.Column(gap: 6, m_arnClsSprites[side] = Kit.Icon("", 120), m_arnClsTexts[side] = Kit.Label(width: 180));
        return Kit.Dialog(
                (620, 480),
                out m_popTitle,
                Kit.Column(
                    gap: 14,
                    Kit.Row(gap: 24, Badge(0), Kit.Icon(Icons.ArrowRight, 40), Badge(1)),
                    m_infoTitle = Kit.Heading(width: 520).Colored(Theme.Accent),
                    m_infoText = Kit.Body(wrap: 520, lines: 3),
                    Kit.PrimaryButton(Texts.Gloval.Ok).Answers(TouchOkButton)
                )
            )
            .Closable(TouchOkButton);
    }
}
