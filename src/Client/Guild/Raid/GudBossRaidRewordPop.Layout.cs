/*
 * Lays out the raid reward popup and the rows of its list. The row's size constants set the
 * popup's list view and the distance between rows, so a change to them moves both. The row's slots
 * start empty, and Set_Data puts the boss and reward icons into them.
 */
using Extent = (float Width, float Height);

namespace Vantorel.Client.Guild.Raid;

partial class GudBossRaidRewordPop
{
    /// <summary>
    /// 680 + 24 = 704 wide, which fits the 760 of the dialog; the well and the list share it.
    /// </summary>
    static readonly Extent ListView = (RaidBossRewordInfoListItem.Width + 24, 400);

    RPGTextMesh m_InfoText;
    UIScroll m_Scroll;

    [PopupTemplate(PopUpUI.GudBossRaidRewordPop)]
    Node Layout() =>
        Kit.Dialog(
            (760, 600),
            Texts.GuildBossRaidUI.FightReward,
            Kit.Column(
                gap: 12,
                m_InfoText = Kit.Body(wrap: 680, lines: 2),
                Kit.Well(ListView, m_Scroll = Kit.List(ListView, RaidBossRewordInfoListItem.Height + Theme.Gap)),
                Kit.PrimaryButton(Texts.Gloval.Ok, 220).Named("Ok").Does(TouchOkButton)
            )
        );
}

partial class RaidBossRewordInfoListItem
{
    public const float Width = 680;
    public const float Height = 96;

    Node m_RareMark,
        m_ClearMark,
        m_BossTr,
        m_RewardTr,
        m_Highlight;
    RPGTextMesh m_BossName;

    /// <summary>
    /// The rare mark overlaps the corner of the boss slot, so it is brought in front. The highlight
    /// stays hidden until Set_Data finds the guild's current step.
    /// </summary>
    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (Width, Height),
            m_Highlight = Kit.Plate(Skin.Glass, (Width, Height)).Node.Hidden(),
            m_BossTr = Kit.Slot().Scaled(0.8f).Anchor(Edge.Left, 52),
            m_RareMark = Kit.Icon(Icons.Sparkle, 28).Node.Anchor(Edge.TopLeft, 12, 8).InFront(),
            m_BossName = Kit.Heading(width: 340, align: Align.Start).Anchor(Edge.Left, 110),
            m_ClearMark = Kit.Icon(Icons.Check, 40).Node.Anchor(Edge.Right, 140),
            m_RewardTr = Kit.Slot().Scaled(0.8f).Anchor(Edge.Right, 60)
        );
}
