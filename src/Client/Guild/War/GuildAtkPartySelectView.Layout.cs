/*
 * Builds the dialog for choosing attack parties: three party cards over a dimmed ground, a close
 * button and a notice that starts hidden. Layout allocates the arrays first, then the local
 * function Party fills one party's share of them for each card, so the rest of the class reaches
 * icons, power texts and marks by index. Parties count from 0 in these arrays, but from 1 in
 * headings, node names and the stored selection.
 */
namespace Vantorel.Client.Guild.War;

partial class GuildAtkPartySelectView
{
    UIBtn m_CloseBtn;
    RPGTextMesh m_EmptyText;
    UIBtn[] m_PartyBtn;
    RPGTextMesh[] m_PowerText;
    /// <summary>
    /// Flat, three places per party, in the same order as the hero and icon arrays that init fills.
    /// </summary>
    Node[] m_IconTr;
    /// <summary>
    /// First index 0 for the main mark and 1 for the sub mark, second index the party from 0.
    /// </summary>
    Node[][] m_Marks;

    [Template(Path)]
    Node Layout()
    {
        m_IconTr = new Node[9];
        m_PowerText = new RPGTextMesh[3];
        m_PartyBtn = new UIBtn[3];
        m_Marks = [new Node[3], new Node[3]];
        var dialog = Kit.Panel(
            (620, 580),
            Kit.Column(
                    gap: 10,
                    Kit.Title(Texts.GuildBattleText.ChooseParties, 560).Colored(Theme.Accent),
                    Kit.Body(Texts.GuildBattleText.ChoosePartiesInfo, 560, 1),
                    Kit.Column(gap: 8, Kit.Each(out _, 3, Party))
                )
                .At(0, 24),
            m_CloseBtn = Kit.CloseButton().Anchor(Edge.TopRight, 4, 4),
            (m_EmptyText = Kit.Body(Texts.GuildBattleText.NoAttackParties, 560, 2).Colored(Theme.Accent))
                .Anchor(Edge.Bottom, 0, 12)
                .Hidden()
        );
        // Below the top bar, which the choice would otherwise touch.
        return Kit.Group(Kit.Dim(), dialog.At(0, -28)).Named("PartyChoice");

        Node Party(int party)
        {
            var button = Kit.Card(
                (560, 120),
                Skin.Well,
                Kit.Heading($"{Texts.GuildBattleText.Party} {party + 1}", 120, Align.Start)
                    .Anchor(Edge.TopLeft, 16, 12),
                Kit.Caption(Texts.UnitUI.Power, 120, Align.Start).Anchor(Edge.BottomLeft, 16, 32),
                (m_PowerText[party] = Kit.Label(width: 120, align: Align.Start)).Anchor(Edge.BottomLeft, 16, 8),
                Kit.Row(gap: 8, Kit.Each(out Node[] icons, 3, _ => Kit.Slot(88, 88))).Anchor(Edge.Right, 16),
                m_Marks[0][party] = Mark(Texts.GuildBattleText.MainParty),
                m_Marks[1][party] = Mark(Texts.GuildBattleText.SubParty)
            );
            // Party 1, the second card, fills places 3 to 5.
            for (var i = 0; i < 3; i++)
                m_IconTr[party * 3 + i] = icons[i];
            m_PartyBtn[party] = button.Named($"Party{party + 1}");
            return button.Node;
        }

        static Node Mark(string caption) =>
            Kit.Plate(Skin.Pill, (80, 32), Kit.Caption(caption, 72).Colored(Theme.Accent))
                .Node.Anchor(Edge.Left, 150)
                .Hidden();
    }
}
