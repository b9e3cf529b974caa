/*
 * Builds the look of one row of the scouting list, used for own and joint expeditions alike. The
 * parts for waiting, running and finished expeditions are made once, start hidden and are switched
 * by refreshUI, so a pooled row can change state without being rebuilt. The reward strip is scaled
 * down, and the drop positions are therefore kept in unscaled units.
 */
namespace Vantorel.Client.Modes.Scouting;

partial class ScoutStageListItem
{
    public const float Width = 640;
    public const float Height = 140;
    const float FindScale = 0.8f;
    const float StripWidth = 340;

    // In the icons' own units, before the strip scales them down.
    float m_rewardListWid = 100;
    /// <summary>
    /// The strip is 340 wide around its middle, which is 425 in icon units. The first icon's centre
    /// is -212.5 + 50 = -162.5, or -130 after scaling: 40 from the left edge, half of one scaled
    /// step of 80.
    /// </summary>
    float m_dropPos_x = -StripWidth / 2 / FindScale + 50;
    float m_dropPos_y = 0;
    float m_dropPos_z = 0;

    Sprite m_mapIcon,
        m_runSprite;
    SlicedSprite m_cmdBtnBack;
    Node m_unitIconTr,
        m_rewardListTr,
        m_runObjects,
        m_starWaitTimeObj,
        m_CompleteEff;
    ScrollArea m_rewardScroll;
    RPGTextMesh m_scoutName,
        m_unitExp,
        m_cmdBtnText,
        m_timeTitle,
        m_timeInfoText,
        m_startWaitTimeText;
    UIBtn m_cmdBtn;
    ProgressBar m_remainGauge;

    [Template(Path)]
    Node Layout()
    {
        m_rewardScroll = Kit.Scroll((StripWidth, 72), Axis.X);
        // The scale sits on this slot and not on the scroll, so lengths given to the scroll must
        // be multiplied by FindScale.
        m_rewardScroll.Content.With(m_rewardListTr = Kit.Slot().Scaled(FindScale));
        m_cmdBtn = Kit.Button(Texts.Scout.Start, 150, 52).Named("Go");
        // The face and the label belong to the button; they are kept apart because each state
        // gives them another sprite and text.
        m_cmdBtnBack = m_cmdBtn.Face;
        m_cmdBtnText = m_cmdBtn.btnText!;
        return Kit.Well(
            (Width, Height),
            Kit.Slot(96, 96)
                .Holding(
                    m_CompleteEff = Kit.Icon(Skin.Glow, 120).Tinted(Theme.Accent.WithAlpha(0.6f)).Node.Hidden(),
                    (m_mapIcon = Kit.Icon(size: 88)).Node,
                    m_unitIconTr = Kit.Slot().Scaled(0.9f)
                )
                .Anchor(Edge.Left, 12),
            (m_scoutName = Kit.Label(width: 320, align: Align.Start)).Anchor(Edge.TopLeft, 120, 12),
            Kit.Row(
                    gap: 6,
                    Kit.Caption(Texts.Scout.HeroExp, 80, Align.Start).Colored(Theme.Secondary),
                    m_unitExp = Kit.Caption(width: 70, align: Align.Start)
                )
                .Anchor(Edge.TopLeft, 120, 40),
            m_rewardScroll.Anchor(Edge.BottomLeft, 120, 8),
            Kit.Column(
                    gap: 2,
                    m_timeTitle = Kit.Caption(width: 150).Colored(Theme.Secondary),
                    m_timeInfoText = Kit.Label(width: 150).Sized(17)
                )
                .Anchor(Edge.TopRight, 12, 8),
            m_runObjects = Kit.Row(
                    gap: 4,
                    (m_runSprite = Kit.Icon(size: 26)).Node,
                    (m_remainGauge = Kit.Bar((110, 10), Skin.BarGold)).Node
                )
                .Anchor(Edge.Right, 20, -2)
                .Hidden(),
            m_starWaitTimeObj = Kit.Plate(Skin.Pill, (160, 26), m_startWaitTimeText = Kit.Caption(width: 150).Sized(14))
                .Node.Anchor(Edge.TopLeft, 300, 40)
                .Hidden(),
            m_cmdBtn.Anchor(Edge.BottomRight, 12, 10)
        );
    }
}
