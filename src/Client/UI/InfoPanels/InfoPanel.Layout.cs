/*
 * Builds the node trees of the item and skill panels. Each Layout passes its own pieces to Plate,
 * which puts them after the shared background, name and description in one slot. The fields are
 * assigned inside the argument lists as the tree is built, so code that fills or sizes a panel
 * needs Layout to have run first.
 */
namespace Vantorel.Client.UI.InfoPanels;

public abstract partial class InfoPanel
{
    protected const float Width = 360;
    protected const float NameLine = -24;
    protected const float DetailLine = -50;

    SlicedSprite m_BackImgSlice;
    RPGTextMesh nameText,
        descriptionText;

    protected Node Plate(float nameWidth, params Piece[] details)
    {
        m_BackImgSlice = Kit.Plate(Skin.Panel, (Width, m_fBackMinHei));
        // With the pivot at the top left, a new height from Describe grows the plate downwards,
        // and the negative offsets from the top still hold.
        m_BackImgSlice.Pivot = new(0, 1);
        return Kit.Slot()
            .Holding([
                m_BackImgSlice,
                nameText = Kit.Label(width: nameWidth, align: Align.Start).Sized(20).At(Theme.Margin, NameLine),
                descriptionText = Kit.Body(wrap: Width - 2 * Theme.Margin, align: Align.Start)
                    .Sized(16)
                    .At(Theme.Margin, -68),
                .. details,
            ]);
    }
}

public sealed partial class ItemInfoObj
{
    public const string Path = "UI/Common/ItemInfoObj";

    ElementIconObj m_Marks;
    RPGTextMesh m_ItemHaveNumText,
        m_SellPriceText;
    Sprite m_GoldIconSp;

    /// <summary>
    /// The name gets 360 - 90 = 270 units, which leaves the right end of its line to the marks at x
    /// = 318.
    /// </summary>
    [Template(Path)]
    Node Layout() =>
        Plate(
            nameWidth: Width - 90,
            m_Marks = ElementIconObj.Pair(26).At(Width - 42, NameLine),
            m_ItemHaveNumText = Kit.Caption(width: 220, align: Align.Start).At(Theme.Margin, DetailLine),
            m_SellPriceText = Kit.Label(width: 76, align: Align.End)
                .Sized(16)
                .Colored(Theme.Accent)
                .At(Width - 42, DetailLine),
            m_GoldIconSp = Kit.Icon(Icons.Gold, 22).At(Width - 27, DetailLine)
        );
}

public sealed partial class SkillInfoObj
{
    public const string Path = "UI/Common/SkillInfoObj";

    RPGTextMesh m_SkillCoolTimeText;

    [Template(Path)]
    Node Layout() =>
        Plate(
            nameWidth: Width - 2 * Theme.Margin,
            m_SkillCoolTimeText = Kit.Caption(width: 220, align: Align.Start)
                .Colored(Theme.Energy)
                .At(Theme.Margin, DetailLine)
        );
}
