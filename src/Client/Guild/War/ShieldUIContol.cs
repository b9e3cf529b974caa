namespace Vantorel.Client.Guild.War;

/// <summary>A defender's shields as a strip, the lost ones covered by broken shields from the strip's start.</summary>
public sealed partial class ShieldUIContol : Behaviour
{
    public const string Path = "UI/Guild/ShieldUIContol";
    public const float m_nWid = 59;
    public const float StripHeight = 63;
    const float Shown = 0.5f;

    int m_nMax = 1;

    public int Max => m_nMax;
    public int Broken { get; private set; }

    public static ShieldUIContol Make(Node parent) => Resources.Instantiate<ShieldUIContol>(Path, parent);

    public void initShield(int most)
    {
        m_nMax = Math.Clamp(most, 1, 10);
        // One shield to a tile, so that a strip of any length ends on a whole shield.
        m_baseIcon.TileSize = m_brokenIcon.TileSize = new(m_nWid, StripHeight);
        // The strip starts at the control's origin and runs to the right.
        m_baseIcon.Size = new(m_nWid * m_nMax, StripHeight);
        m_baseIcon.Node.LocalPosition = new(m_nWid * m_nMax / 2, 0, 0);
        m_brokenIcon.Node.LocalPosition = new(0, 0, -0.1f);
    }

    public void updateShield(int left)
    {
        Broken = Math.Max(0, m_nMax - left);
        m_brokenIcon.Node.SetActive(Broken > 0);
        if (Broken == 0)
            return;
        m_brokenIcon.Size = new(Broken * m_nWid, StripHeight);
        m_brokenIcon.Node.LocalPosition = new(Broken * m_nWid / 2, 0, -0.1f);
    }

    [Template(Path)]
    Node Layout() =>
        Kit.Box(
                (m_nWid, StripHeight),
                (
                    m_baseIcon = Kit.Image<TiledSprite>(
                        TextData.FormatText(TextData.GuildIcon, 20),
                        (m_nWid, StripHeight)
                    )
                ).Node,
                (
                    m_brokenIcon = Kit.Image<TiledSprite>(
                        TextData.FormatText(TextData.GuildIcon, 21),
                        (m_nWid, StripHeight)
                    )
                ).Node.Hidden()
            )
            .Scaled(Shown);

    TiledSprite m_baseIcon,
        m_brokenIcon;
}
