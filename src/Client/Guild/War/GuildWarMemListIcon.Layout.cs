/*
 * Builds the fixed-size row for one defender of a guild war building and keeps the nodes that
 * setMemberData later fills. The change and attack buttons share one place at the right edge, and
 * both start hidden, as does the defeated mark, until setMemberData decides what this defender
 * needs.
 */
namespace Vantorel.Client.Guild.War;

partial class GuildWarMemListIcon
{
    public const float Width = 760;
    public const float Height = 130;

    RPGTextMesh m_NameText,
        m_BuffText,
        m_PowerText;
    UIBtn m_PlaceBtn,
        m_AtkBtn;
    Node m_PlayerIconTr,
        m_DefeatedMark;
    /// <summary>
    /// The number of slots, three, also caps how many heroes MakePartyIcons draws.
    /// </summary>
    Node[] m_PartyTr;
    ShieldUIContol m_Shield;

    [Template(Path)]
    Node Layout()
    {
        // Made ahead of the row because it is used twice: placed in the row, then handed over as
        // the parent of the shield strip.
        var shields = Kit.Slot(300, 32);
        var row = Kit.Well(
            (Width, Height),
            (m_PlayerIconTr = Kit.Slot(88, 88)).Anchor(Edge.Left, 12),
            m_DefeatedMark = Kit.Icon(TextData.FormatText(TextData.GuildIcon, 21), 56)
                .Node.Anchor(Edge.Left, 28)
                .InFront(5)
                .Hidden(),
            m_NameText = Kit.Heading(width: 240, align: Align.Start).Anchor(Edge.TopLeft, 114, 12),
            shields.Anchor(Edge.TopLeft, 114, 50),
            Kit.Caption(Texts.UnitUI.Power, 80, Align.Start).Anchor(Edge.BottomLeft, 114, 14),
            m_PowerText = Kit.Label(width: 100, align: Align.Start).Anchor(Edge.BottomLeft, 184, 12),
            m_BuffText = Kit.Caption(width: 90, align: Align.Start)
                .Colored(Theme.Good)
                .Anchor(Edge.BottomLeft, 290, 14),
            Kit.Row(gap: 4, Kit.Each(out m_PartyTr, 3, _ => Kit.Slot(88, 88))).Scaled(0.8f).Anchor(Edge.Right, 150),
            m_PlaceBtn = Kit.Button(Texts.Gloval.Change, 130).Named("Replace").Anchor(Edge.Right, 12).Hidden(),
            m_AtkBtn = Kit.PrimaryButton(Texts.ArenaUI.AttackDefender, 130)
                .Named("Attack")
                .Anchor(Edge.Right, 12)
                .Hidden()
        );
        m_Shield = ShieldUIContol.Make(shields);
        // Half of the slot's width of 300, to the left.
        m_Shield.Node.LocalPosition = new(-150, 0, 0);
        return row;
    }
}
