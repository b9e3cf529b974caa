namespace Vantorel.Client.Pvp.Rumble;

/// <summary>
/// Asks before a rumble match: the nine who will fight, with the way to change them (No) or to start (Yes).
/// </summary>
public sealed class RubmeEnterPop : PopupControl
{
    const int Slots = 9;
    const float Cell = 96;

    readonly List<UnitIconObj> m_icons = [];
    Node[] m_slotTr;

    readonly int[] m_shown = new int[Slots];

    /// <summary>The heroes shown, by slot; 0 for a slot left empty.</summary>
    public IReadOnlyList<int> Shown => m_shown;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        var party = UserMain.instance.get_monParties(PartyType.Rumble);
        for (var i = 0; i < party.Count && i < Slots; i++)
        {
            if (UserMain.instance.get_UnitData(party[i]) is not { } hero)
                continue;
            var icon = UIManager.instance.MakeUnitIconObj(m_slotTr[i]);
            icon.Node.Name = $"Hero{i + 1}";
            icon.set_UnitData(hero);
            m_shown[i] = party[i];
            RumbleManager.instance.Chk_UnitIconBuf(icon);
            m_icons.Add(icon);
        }
    }

    public override void Release()
    {
        foreach (var icon in m_icons)
            Destroy(icon.Node);
        m_icons.Clear();
        base.Release();
        var top = UIManager.instance.NowUiBase();
        if (top != null)
            top.refreshValue();
    }

    [PopupTemplate(PopUpUI.RubmeEnterPop)]
    Node Layout() =>
        Kit.Dialog(
                (600, 620),
                Texts.Rumble.Title,
                Kit.Column(
                    gap: 12,
                    Kit.Body(Texts.Rumble.EnterAsk, wrap: 520, lines: 1),
                    Kit.Body(Texts.Rumble.EnterCost, wrap: 520, lines: 2).Sized(16),
                    Kit.Well(
                        (3 * Cell + 40, 3 * Cell + 40),
                        Kit.Grid(3, 8, Kit.Each(out m_slotTr, Slots, _ => Kit.Slot(Cell, Cell)))
                    ),
                    Kit.Row(
                        gap: 16,
                        Kit.Button(Texts.Rumble.Party, 220).Named("EditParty").Answers(TouchNoButton),
                        Kit.PrimaryButton(Texts.DgnUI.Go, 220).Named("Go").Answers(TouchYesButton)
                    )
                )
            )
            .Closable(TouchBackButton);

    [Sample]
    static PopupData Sample() => new();
}
