namespace Vantorel.Client.Pvp.Rankings;

partial class SeasonCategoryListItem
{
    public const float Width = 180;
    public const float Height = 52;

    UIBtn m_btn;

    [Template(Path)]
    Node Layout() => (m_btn = Kit.Button(" ", Width, Height, Skin.TabOff)).Does(touchListItem).Node;
}
