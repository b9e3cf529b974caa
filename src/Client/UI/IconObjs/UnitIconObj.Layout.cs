using static Vantorel.Client.UI.IconObjs.IconParts;

namespace Vantorel.Client.UI.IconObjs;

public sealed partial class UnitIconObj
{
    RadialSprite m_deathMaskBack;
    Sprite m_GudClass;
    RPGTextMesh m_scoutBonusNum,
        m_numText;
    Node m_deathIcon;

    /// <summary>The bonus badge's room: right of the marks' column, above the party flag, below the level.</summary>
    const float BonusLeft = Side / 4 + 4,
        BonusFoot = Side / 4 + 26,
        BonusWidth = 34;

    [Template("UI/IconObj/UnitIconObj")]
    Node Layout()
    {
        m_UnitIconObj = Kit.TouchArea(
            Square,
            Portrait(Side),
            Covers(Square),
            Kit.Box(
                    Square,
                    m_deathMaskBack = Kit.Image<RadialSprite>(Skin.Flat, (Side - 6, Side - 6))
                        .Tinted(Theme.Dim)
                        .Hidden(),
                    m_deathIcon = Sign(Icons.Skull, 48),
                    m_GudClass = Kit.Icon(size: 32).Anchor(Edge.TopLeft, -4, -4).Hidden(),
                    // Above the party flag, right of the marks' column and left of the transcendence step: on the
                    // stars' row it would meet the flag.
                    m_scoutBonusNum = Figure(BonusWidth, Align.Start, 16)
                        .Colored(Theme.Good)
                        .Anchor(Edge.BottomLeft, BonusLeft, BonusFoot),
                    m_numText = Figure(48, Align.End, 18).Anchor(Edge.BottomRight, 6, 20)
                )
                .InFront(0.2f)
        );
        press = FollowPresses();
        m_UnitIconObj.PassesTaps = true;
        return m_UnitIconObj.Node;
    }
}
