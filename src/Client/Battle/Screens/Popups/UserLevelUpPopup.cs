/*
 * Compares the player's present level and stamina limit with those of the level before, and names
 * the content whose entry level was just reached. initPopUp fills the texts, stretches the panel
 * by one line for each opened item, then plays the animation and sound. It reads the earlier level
 * from GameData.PreTeamLevel, so that must be set before the popup opens. Layout supplies a panel
 * sized for no opened items.
 */
namespace Vantorel.Client.Battle.Screens.Popups;

/// <summary>Celebrates a new player level and lists what it opens.</summary>
public sealed class UserLevelUpPopup : PopupControl
{
    const float Width = 560;
    /// <summary>
    /// Height added to the panel for each line of opened content.
    /// </summary>
    const float m_nHeiGap = 32;

    /// <summary>
    /// Each is looked up by the entry level of its world 1; ranked play and scouting have fixed
    /// levels and are tested apart in OpenedAt.
    /// </summary>
    static readonly DungeonType[] Dungeons =
    [
        DungeonType.Daily,
        DungeonType.Equip,
        DungeonType.HardShip,
        DungeonType.GuardianTower,
    ];

    SlicedSprite m_BackImgSp;
    RPGTextMesh m_PreLevel,
        m_NowLevel,
        m_PreActionPoint,
        m_NowActionPoint,
        m_InfoText;
    Node content,
        m_CloseBtn;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        var (player, before) = (UserMain.instance, GameData.PreTeamLevel);
        m_PreLevel.Text = TextData.FormatText(TextForm.Level, before);
        m_NowLevel.Text = player.playerLv.ToString();
        // A level without a table row leaves this text empty.
        m_PreActionPoint.Text = $"{TableDataManager.Instance.get_ExpTableData(before)?.maxActionPoint}";
        m_NowActionPoint.Text = player.maxWtBellPoint.ToString();

        // Made into a list because both its lines and its count are needed, and OpenedAt would
        // otherwise search the tables twice.
        var opened = OpenedAt(player.playerLv).Select(name => Texts.UserUI.NowOpen(name)).ToList();
        m_InfoText.Text = string.Join(TextData.NewLine, opened.Prepend(Texts.UserUI.Congratulations));
        // Two opened items give a growth of 64. The plate gains 32 above and 32 below, and the
        // content rises by 32 to keep the ribbon on the top edge. The text drops 32 within the
        // content and so stays put, while the button drops 64, a net 32, and keeps its distance
        // from the bottom edge. These steps add to the present positions, so running them twice on
        // the same nodes would stretch the panel twice.
        float growth = m_nHeiGap * opened.Count;
        m_BackImgSp.Size += new Vector2(0, growth);
        content.LocalPosition += new Vector3(0, growth / 2, 0);
        m_InfoText.Node.LocalPosition -= new Vector3(0, growth / 2, 0);
        m_CloseBtn.LocalPosition -= new Vector3(0, growth, 0);

        // Shrinks from 2.5 times to normal size, and unscaled time lets it play even while the
        // game's time is stopped.
        Tween.Scale(m_NowLevel.Node.Scaled(2.5f), Vector3.One, 0.5f).Ease(Easing.OutBounce).Unscaled();
        SoundManager.instance.playFxSound(SoundIndex.FX_TeamLvUp);
    }

    public override void TouchReturnButton() => TouchOkButton();

    static IEnumerable<string> OpenedAt(int level)
    {
        // Only an exact match counts: content with entry level 10 is named at 10, not at 11. A
        // missing table row compares as null and is passed over.
        foreach (var type in Dungeons)
            if (TableDataManager.Instance.get_WorldTableData(type, 1)?.enterLevel == level)
                yield return TextData.DungeonType[type];
        if (level == DefineClass.ARN_ENTER_LEVEL)
            yield return TextData.DungeonType[DungeonType.Rank];
        if (level == DefineClass.SCOUT_ENTER_LEVEL)
            yield return Texts.Scout.Scouting;
    }

    /// <summary>The player's level just reached from the one below it, opened as a reply that raised it opens it.</summary>
    [Sample]
    static void Sample()
    {
        // Comes first because initPopUp reads the player's levels as the popup opens.
        ResultSamples.PlayerLevelledUp();
        PopUpManager.instance.addPopDialog(PopUpUI.UserLevelUpPopup, null);
    }

    [PopupTemplate(PopUpUI.UserLevelUpPopup)]
    Node Layout()
    {
        return Kit.Group(
            Ornaments.Sunburst(820).At(0, 60),
            m_BackImgSp = Kit.Plate(Skin.Dialog, (Width, 380)),
            content = Kit.Box(
                (Width, 380),
                Kit.Plate(Skin.Ribbon, (440, 80), Kit.Title(Texts.InGame.LevelUp, 300).Sized(38).Outlined().At(0, 5))
                    .Anchor(Edge.Top, y: -36),
                Change(Icons.Crown, Texts.UserUI.TeamLevel, out m_PreLevel, out m_NowLevel).At(0, 92),
                Change(Icons.Stamina, Texts.UserUI.MaxStamina, out m_PreActionPoint, out m_NowActionPoint).At(0, 18),
                m_InfoText = Kit.Body(wrap: Width - 64).Sized(20).At(0, -56),
                m_CloseBtn = Kit.PrimaryButton(Texts.Gloval.Ok).Answers(TouchOkButton).Node.Anchor(Edge.Bottom, y: 32)
            )
        );

        // Hands both text nodes back through out parameters, so that initPopUp can fill them
        // later.
        static Node Change(string icon, string name, out RPGTextMesh before, out RPGTextMesh after) =>
            Kit.Well(
                (Width - 72, 66),
                Kit.Row(
                    gap: 10,
                    Kit.Icon(icon, 40),
                    Kit.Label(name, 180, Align.Start).Sized(20),
                    before = Kit.Heading(width: 76, align: Align.End).Colored(Theme.Secondary),
                    Kit.Icon(Icons.ArrowRight, 28),
                    after = Kit.Title(width: 84).Sized(36).Colored(Theme.Accent)
                )
            );
    }
}
