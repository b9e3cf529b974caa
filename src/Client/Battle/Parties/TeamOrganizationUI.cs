/*
 * Lets the player arrange party presets outside battle: OnStart opens the inherited editor in a
 * fixed mode, Layout builds the page whose power text refreshPartyInfo fills, and backPopUp stores
 * the party on the way out.
 */
namespace Vantorel.Client.Battle.Parties;

/// <summary>A screen for arranging the party presets away from any battle. Leaving it stores the party.</summary>
public sealed class TeamOrganizationUI : PresetPartyEditor
{
    public override string BarTitle => Texts.BotUI.Parties;

    public override void refreshPartyInfo()
    {
        base.refreshPartyInfo();
        m_PartyBPText.Text = UtilMain.NumAddComma(PowerOf(..));
    }

    public override void backPopUp()
    {
        // The save runs only if m_bInit is set, and before release.
        base.backPopUp();
        if (m_bInit)
            set_SavePartyInfo();
        release();
    }

    protected override void OnStart() => Open(DungeonType.DungeonEasy, PartyType.None, PartySize);

    /// <summary>
    /// Heroes that IsImpossible rejects are dropped before sorting, so partyFirst cannot bring one
    /// back into the list.
    /// </summary>
    protected override IEnumerable<UnitData> HeroesToList() =>
        Sorted(Filtered.Where(hero => !IsImpossible(hero)), partyFirst: true);

    protected override void DismissScreens() => UIManager.instance.Dismiss_UI();

    [ScreenTemplate(UI_InfoType.UI_TeamOrganizationUI)]
    Node Layout()
    {
        m_pPartyBtn = new PartySlot[PartySize];
        return Kit.Page(
            PartyPanel(
                Presets(),
                PowerPill(Texts.Gloval.PartyPower, out m_PartyBPText).Anchor(Edge.TopRight),
                Formation(),
                CombinationButton().Anchor(Edge.Bottom, y: 34)
            ),
            HeroList()
        );
    }
}
