/*
 * Builds the attack screen as two panels side by side: the defender's name, power, six hero boxes
 * and buff text on the left, the player's six slots with their power, buff text and buttons on the
 * right. The fields are assigned while the tree is being built, and the rest of the class then
 * only writes into them or hangs icons on them. Both six-place arrays follow the order in which
 * the grid's cells are made.
 */
namespace Vantorel.Client.Guild.War;

partial class GuildBattleEnterUI
{
    UIBtn m_StartBtn,
        m_SelectBtn,
        m_HelpBtn,
        m_CombieBtn;
    /// <summary>
    /// The position here is the slot number used throughout the class: 0 to 2 for the main party, 3
    /// to 5 for the sub party.
    /// </summary>
    UIBtn[] m_SlotBtn;
    /// <summary>
    /// Plain anchors without a button; ShowEnemy hangs one hero icon on each that it needs.
    /// </summary>
    Node[] m_EnemyTr;
    RPGTextMesh m_EnemyName,
        m_EnemyPower,
        m_EnemyBuffText,
        m_MyPower,
        m_MyBuffText;

    [ScreenTemplate(UI_InfoType.GuildBattleEnterUI)]
    Node Layout() =>
        Kit.Page(
            Kit.Row(
                gap: 24,
                Kit.Panel(
                    (520, 560),
                    Kit.Column(
                        gap: 12,
                        Kit.Title(Texts.GuildBattleText.AttackTitle, 460).Colored(Theme.Accent),
                        m_EnemyName = Kit.Heading(width: 460).Named("Defender"),
                        Power(out m_EnemyPower),
                        Kit.Well((460, 220), Kit.Grid(3, 16, Kit.Each(out m_EnemyTr, 6, _ => Kit.Box((96, 96))))),
                        m_EnemyBuffText = Kit.Body(wrap: 460, lines: 2)
                    )
                ),
                Kit.Panel(
                    (560, 560),
                    Kit.Column(
                        gap: 12,
                        Kit.Row(
                            Kit.Heading(Texts.GuildBattleText.LineUp, 300, Align.Start),
                            m_HelpBtn = Kit.IconButton("ShieldHelp", Icons.Help, 44),
                            m_CombieBtn = Kit.IconButton("Combinations", Icons.Sparkle, 44)
                        ),
                        Power(out m_MyPower),
                        Kit.Well(
                            (500, 230),
                            Kit.Grid(
                                3,
                                12,
                                Kit.Each(
                                    out m_SlotBtn,
                                    6,
                                    i => Kit.TouchArea((100, 100), Kit.Plate(Skin.Well, (96, 96))).Named($"Slot{i + 1}")
                                )
                            )
                        ),
                        m_MyBuffText = Kit.Body(wrap: 500, lines: 1),
                        Kit.Row(
                            m_SelectBtn = Kit.Button(Texts.GuildBattleText.ChooseParties, 220).Named("ChooseParties"),
                            m_StartBtn = Kit.PrimaryButton(Texts.Gloval.Start, 220).Named("Start")
                        )
                    )
                )
            )
        );

    /// <summary>
    /// Hands the number's text back through the out parameter, so the caller can place the whole
    /// row in its column and still keep the text to update later.
    /// </summary>
    static Node Power(out RPGTextMesh value) =>
        Kit.Well(
            (460, 48),
            Kit.Caption(Texts.Gloval.PartyPower, 200, Align.Start).Anchor(Edge.Left),
            value = Kit.Heading(width: 160, align: Align.End).Anchor(Edge.Right)
        );
}
