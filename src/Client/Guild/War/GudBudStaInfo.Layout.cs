/*
 * Builds a row of four icons, each carrying a hidden cross, and fills two arrays matched by index,
 * through which the rest of the class tints the icons and shows the crosses.
 */
namespace Vantorel.Client.Guild.War;

partial class GudBudStaInfo
{
    Sprite[] m_buildSprits;
    Node[] m_buildingOccupationList;

    [Template(Path)]
    Node Layout()
    {
        // Must exist before the callback below stores each cross in it.
        m_buildingOccupationList = new Node[4];
        return Kit.Row(
            gap: 6,
            Kit.Each(
                out m_buildSprits,
                4,
                i =>
                {
                    var sprite = Kit.Icon(TextData.FormatText(TextData.GuildIcon, i == 0 ? 3 : 4), 36);
                    m_buildingOccupationList[i] = Kit.Icon(Icons.Close, 24).Tinted(Theme.Bad).Node.Hidden();
                    sprite.Node.With(m_buildingOccupationList[i]);
                    return sprite;
                }
            )
        );
    }
}
