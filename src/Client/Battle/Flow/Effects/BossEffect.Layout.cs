/*
 * Lays out the captions of the boss's entrance and pops up its banner. Layout has to run before
 * OnCreate, which uses the name and the skip button that it stores.
 */
namespace Vantorel.Client.Battle.Flow.Effects;

partial class BossEffect
{
    /// <summary>
    /// The banner sits at 76 - 8 = 68 and so overlaps the bottom bar by 8.
    /// </summary>
    const float BarHeight = 76;

    Node m_captions;
    Node m_banner;
    RPGTextMesh m_UnitName;
    Button m_skipBtn;

    [Template(Path)]
    Node Layout() =>
        Kit.Screen(
            m_captions = Kit.Screen(
                Bar(m_skipBtn = Kit.Button(Texts.InGame.Skip, 120, Theme.Target, Skin.Quiet).Anchor(Edge.Right))
                    .Anchor(Edge.Top, 0, 0),
                Bar(m_UnitName = Kit.Title(width: 900).Sized(40)).Anchor(Edge.Bottom, 0, 0),
                m_banner = Kit.Plate(Skin.Danger, (220, 52), Kit.Title(Texts.InGame.Boss, 180).Outlined())
                    .Anchor(Edge.Bottom, 0, BarHeight - 8)
                    .Hidden()
                    .Node
            )
        );

    static SlicedSprite Bar(Piece content) => Kit.Fill(Theme.Ink, (Kit.ScreenSize.Width, BarHeight), content);

    void ShowBanner()
    {
        m_banner.SetActive(true);
        // Set before the tween starts, so the banner is seen shrinking from this scale to its
        // normal size.
        m_banner.LocalScale = DefineClass.gDoubleVector;
        Tween.Scale(m_banner, Vector3.One, 0.35f).Ease(Easing.OutBounce);
    }
}
