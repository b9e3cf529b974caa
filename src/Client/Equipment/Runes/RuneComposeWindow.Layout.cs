/*
 * Lays out the rune compose window as a title, a close button and the panel that RuneComposing
 * builds from the given sizes and touch handlers. The parts of that panel are held in m_Parts, and
 * the rest of the class reaches them through the properties here.
 */
namespace Vantorel.Client.Equipment.Runes;

// Over the hero page's left panel: the two kinds, the five or three slots around a centre, the hint, the cost and the button.
partial class RuneComposeWindow
{
    const float Width = LeftWindow.Width;
    const float Height = LeftWindow.Height;
    const float IconScale = RuneComposing.IconScale;

    /// <summary>
    /// Created with the window, so Layout can hand it to RuneComposing.Panel. The properties below
    /// read it on each access and keep no copies.
    /// </summary>
    readonly RuneComposing.Parts m_Parts = new();
    RPGTextMesh m_TitleText;

    Button[] m_aTypeBtn => m_Parts.Kinds;
    Node m_NormalPlate => m_Parts.NormalPlate;
    Node m_SpecialPlate => m_Parts.SpecialPlate;
    Node m_SelectRuneObj => m_Parts.Hint;
    RPGTextMesh m_SelectRuneText => m_Parts.HintText;
    RPGTextMesh m_CostValue => m_Parts.Cost;
    UIBtn m_ComposeBtn => m_Parts.Compose;
    Node[] m_aNormalComposeRuneIconTr => m_Parts.NormalSlots;
    Node[] m_aSpecialComposeRuneIconTr => m_Parts.SpecialSlots;

    Node Layout() =>
        Kit.Panel(
            (Width, Height),
            [
                (m_TitleText = Kit.Heading(width: Width - 120).Colored(Theme.Accent)).Anchor(Edge.Top, y: Theme.Margin),
                Kit.CloseButton().Named("CloseRuneCompose").Does(CloseWindow).Anchor(Edge.TopRight, 6, 6),
                .. RuneComposing.Panel(
                    m_Parts,
                    (Width - 2 * Theme.Margin, TabsY: 56, RingsY: 100, ExplanationY: 72),
                    ("Compose", "ComposeRunesNow"),
                    TouchRuneComposeType,
                    TouchComposeBtn
                ),
            ]
        );
}
