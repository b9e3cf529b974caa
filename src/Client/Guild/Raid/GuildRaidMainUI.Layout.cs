/*
 * Builds the raid panel's node tree and fills the fields that the rest of the class writes to. The
 * left panel holds the boss, its health bar and the action buttons; the right column holds the
 * state with its countdown above the raid's log. Nothing here reacts to input: init binds the
 * buttons, set_Data and ShowTime write the texts and bars, and set_History drives the list.
 * Several nodes share the boss's well and depend on set_Data to decide which of them are visible.
 */
using Extent = (float Width, float Height);

namespace Vantorel.Client.Guild.Raid;

partial class GuildRaidMainUI
{
    // Under the record's heading, with room to the panel's rim.
    static readonly Extent LogView = (GuildBossRaidHisListItem.Width + 24, 360);

    /// <summary>
    /// These get their handlers in init and not here, so a new button needs a Does call there too.
    /// </summary>
    UIBtn m_HelpBtn,
        m_RefreshBtn,
        m_RewordBtn,
        m_GiveUpBtn,
        m_EnterBtn,
        m_AlarmBtn;
    RPGTextMesh m_BossName,
        m_PartiText,
        m_HpText,
        m_RestText,
        m_RestWeekText,
        m_NoBossText,
        m_LogTitle,
        m_EndTimeText,
        m_StateText,
        m_EmptyText;
    /// <summary>
    /// Both take a fraction from 0 to 1, which set_Data and ShowTime clamp before writing.
    /// </summary>
    ProgressBar m_HpBar,
        m_TimeBar;
    /// <summary>
    /// Sits inside m_EmblemBack, so it is seen only while both nodes are active: set_Data shows the
    /// back outside the raid or after a kill, but the emblem itself only after a kill.
    /// </summary>
    Sprite m_EmblemImg;
    /// <summary>
    /// m_UnitTr is the parent of the loaded boss model. Its scale here is only a starting value, as
    /// UnitLoadComDel sets it again for each model it makes.
    /// </summary>
    Node m_RareMark,
        m_UnitTr,
        m_EmblemBack;
    /// <summary>
    /// Its view has the same extent as the well around it, and its pitch is one log row plus the
    /// theme's gap.
    /// </summary>
    UIScroll m_Scroll;

    [Template(Path)]
    Node Layout() =>
        Kit.Row(
            gap: 20,
            Kit.Panel(
                (440, 540),
                Kit.Column(
                    gap: 10,
                    Kit.Row(m_BossName = Kit.Title(width: 320), m_RareMark = Kit.Icon(Icons.Sparkle, 40).Node),
                    Kit.Well(
                        (400, 250),
                        (m_UnitTr = Kit.Slot().At(0, -110).InFront(20)).Scaled(ModelScale),
                        m_EmblemBack = Kit.Well((150, 150), (m_EmblemImg = Kit.Icon(size: 120)).Node).Hidden(),
                        m_RestText = Kit.Body(wrap: 360, lines: 2).Anchor(Edge.Bottom, 0, 44),
                        m_RestWeekText = Kit.Caption(width: 360).Anchor(Edge.Bottom, 0, 12),
                        m_NoBossText = Kit.Body(wrap: 360, lines: 2).Anchor(Edge.Top, 0, 16)
                    ),
                    m_PartiText = Kit.Label(width: 400),
                    Kit.Box(
                        (400, 30),
                        (m_HpBar = Kit.Bar((400, 30), Skin.BarRed)).Node,
                        m_HpText = Kit.Label(width: 380)
                    ),
                    Kit.Row(
                        m_RewordBtn = Kit.Button(Texts.GuildBossRaidUI.FightReward, 150).Named("Rewards"),
                        m_GiveUpBtn = Kit.Button(Texts.GuildBossRaidUI.GiveUp, 110, face: Skin.Danger).Named("GiveUp"),
                        m_AlarmBtn = Kit.Button(Texts.UIOption.NotificationsTab, 130).Named("Alert")
                    ),
                    m_EnterBtn = Kit.PrimaryButton(Texts.Gloval.Start, 260).Named("Enter")
                )
            ),
            Kit.Column(
                gap: 12,
                Kit.Panel(
                    (720, 96),
                    m_StateText = Kit.Heading(width: 200, align: Align.Start).Anchor(Edge.TopLeft, 24, 14),
                    m_EndTimeText = Kit.Label(width: 160, align: Align.End).Anchor(Edge.TopRight, 148, 16),
                    (m_TimeBar = Kit.Bar((540, 16))).Node.Anchor(Edge.BottomLeft, 24, 18),
                    m_RefreshBtn = Kit.IconButton("Refresh", Icons.Refresh).Anchor(Edge.Right, 78),
                    m_HelpBtn = Kit.IconButton("Help", Icons.Help).Anchor(Edge.Right, 16)
                ),
                Kit.Panel(
                    (720, 430),
                    Kit.Column(
                        gap: 6,
                        m_LogTitle = Kit.Heading(width: 680, align: Align.Start),
                        Kit.Well(
                            LogView,
                            m_Scroll = Kit.List(LogView, GuildBossRaidHisListItem.Height + Theme.Gap),
                            m_EmptyText = Kit.Empty().Hidden()
                        )
                    )
                )
            )
        );
}
