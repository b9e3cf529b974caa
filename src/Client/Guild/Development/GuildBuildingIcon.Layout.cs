/*
 * Lays out the building icon as a touch area with the picture and a level plate at its bottom
 * edge.
 */
namespace Vantorel.Client.Guild.Development;

partial class GuildBuildingIcon
{
    /// <summary>
    /// Also the size of the slots that hold the icon; the picture itself is 16 smaller, so 112.
    /// </summary>
    public const float Size = 128;

    Sprite m_Sprite;
    RPGTextMesh m_LvText;
    Node m_LvPlate;

    [Template(Path)]
    Node Layout() =>
        Kit.TouchArea(
                (Size, Size),
                (m_Sprite = Kit.Icon(size: Size - 16)).Node,
                (m_LvPlate = Kit.Plate(Skin.Pill, (96, 28), m_LvText = Kit.Caption(width: 88)).Node).Anchor(
                    Edge.Bottom,
                    0,
                    2
                )
            )
            .Named("Building")
            .Does(TouchIcon)
            .Node;
}
