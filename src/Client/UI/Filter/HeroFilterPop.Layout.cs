/*
 * Builds the filter popup's window, with a row of choice buttons for each property and the reset
 * and OK buttons below. Window reads m_FilterData, so Open sets the filter first and then adds the
 * window to the empty screen from Layout, once. ChoiceRow makes the buttons and passes each to
 * Bind, which connects its press to the filter's setter and its mark to the chosen list.
 */
namespace Vantorel.Client.UI.Filter;

public sealed partial class HeroFilterPop
{
    const float Cell = 56;
    /// <summary>
    /// The pitch of the rows: a cell of 56 and a gap of 9.
    /// </summary>
    const float m_fObjHei = 65;

    // The rows depend on the filter, so the window is built when that is known.
    [PopupTemplate(PopUpUI.HeroFilterPop)]
    Node Layout() => Kit.Screen();

    Node Window()
    {
        var filter = m_FilterData;
        // The third argument of each row is the value that clears its list, so the values after it
        // leave it out. Birth grades come to 2, then Range(3, 3), thus 2, 3, 4, 5. Grade 1 has no
        // button, since ToggleBirthGrade handles it together with 2.
        List<Piece> rows =
        [
            ChoiceRow(
                Texts.UnitUI.Element,
                filter.elementList,
                Element.All,
                [Element.Fire, Element.Ice, Element.Wind, Element.Light, Element.Dark],
                filter.set_Element,
                element => Sign(TextData.Ele_Type, (int)element)
            ),
            ChoiceRow(
                Texts.UnitUI.Role,
                filter.attackTypeList,
                AttackType.All,
                Enum.GetValues<AttackType>().Where(type => type != AttackType.All),
                filter.set_AttackType,
                type => Sign(TextData.Atk_Type, (int)type)
            ),
            ChoiceRow(
                Texts.UnitUI.BirthGrade,
                filter.birthGrade,
                HeroFilterData.AnyNumber,
                [CommonGrades, .. Enumerable.Range(CommonGrades + 1, HighestBirthGrade - CommonGrades)],
                ToggleBirthGrade,
                grade => Sign(TextData.BaseEvolSprite, grade)
            ),
            ChoiceRow(
                Texts.UnitUI.Stars,
                filter.starNumList,
                HeroFilterData.AnyNumber,
                Enumerable.Range(1, DefineClass.MAX_UNIT_EVOLUTION_NUM),
                filter.set_Star,
                stars => Kit.Row(gap: 0, Kit.Label($"{stars}"), Kit.Icon(Icons.Star, 22)),
                locked: () => HeroFilterData.StarsAreFixed
            ),
        ];
        if (filter.bUseLevel)
            rows.Add(
                ChoiceRow(
                    Texts.UnitUI.Level,
                    filter.lvFilterTypeList,
                    LvFilterType.All,
                    [LvFilterType.Lv_1, LvFilterType.Lv_Max],
                    filter.set_Lv,
                    level => Word(level == LvFilterType.Lv_1 ? Texts.UnitUI.LevelOne : Texts.UnitUI.LevelMax)
                )
            );

        Button reset = Kit.Button(Texts.UnitUI.Reset),
            ok = Kit.PrimaryButton(Texts.Gloval.Ok);
        var choiceRows = Kit.Column(m_fObjHei - Cell, Align.Start, [.. rows]);
        // The height follows the number of rows: 200 + 4 * 65 = 460, or 525 with the level row.
        var window = Kit.Dialog(
            (((Piece)choiceRows).Area.Width + 80, 200 + rows.Count * m_fObjHei),
            out var title,
            out var close,
            Kit.Column(gap: 24, choiceRows, Kit.Row(gap: 16, reset, ok))
        );
        title.Text = Texts.UnitUI.Filter;
        reset.Click += TouchResetBtn;
        ok.Click += TouchOkBtn;
        // Closing equals OK, because every press has already changed the filter and there is
        // nothing to cancel.
        close.Click += TouchOkBtn;
        return window;

        static Piece Sign(string form, int number) => Kit.Icon(TextData.getSpriteName(form, number), 38);
    }

    /// <summary>
    /// The look function is asked only for the single values, as the button for all shows a word.
    /// </summary>
    Node ChoiceRow<T>(
        string caption,
        List<T> chosen,
        T all,
        IEnumerable<T> values,
        Action<T> toggle,
        Func<T, Piece> look,
        Func<bool>? locked = null
    )
    {
        return Kit.Row([
            Kit.Caption(caption, 90, Align.Start).Sized(18),
            Choice(all, meansAll: true),
            .. values.Select(value => Choice(value, meansAll: false)),
        ]);

        Piece Choice(T value, bool meansAll)
        {
            // The mark is 4 larger than the cell, so it can show as a rim around the button.
            var mark = Kit.Plate(Skin.Selection, (Cell + 4, Cell + 4)).Node;
            // The caption keeps names apart between rows that share a value, such as 3 in birth
            // grades and in stars.
            Button button = Kit.Card((Cell, Cell), Skin.Quiet, meansAll ? Word(Texts.EquipType.All) : look(value), mark)
                .Named($"{caption} {value}");
            // The lock is passed as a function and asked at each press. A row without one is never
            // locked.
            Bind(button, mark, chosen, value, meansAll, toggle, locked ?? (static () => false));
            return button;
        }
    }

    static Piece Word(string text) => Kit.Label(text, Cell - 10);
}
