namespace Vantorel.Client.UI.IconObjs;

public sealed partial class UnitStarObj
{
    const int MostStars = 6;

    Node[] m_starTransList;
    Node? m_sevenMark;
    Node? m_star8;
    float m_starSize;

    /// <summary>The mark for seven stars, once a row has shown it: most rows never do, so it is built on first use.</summary>
    public Node? m_star7 => m_sevenMark;

    /// <summary>A row for a layout, without any stars until they are set.</summary>
    public static UnitStarObj Row(float starSize = 22, int maxWidth = 0)
    {
        var row = new UnitStarObj
        {
            m_nStarWid = starSize,
            m_nMaxWidth = maxWidth,
            m_starSize = starSize,
        };
        var stars = Kit.Each(out row.m_starTransList, MostStars, _ => IconParts.Sign(Icons.Star, starSize));
        return Kit.Box((maxWidth > 0 ? maxWidth : starSize * MostStars, starSize), [.. stars]).Add(row);
    }

    /// <summary>Shows the mark for seven or for eight stars, building it the first time, or hides it.</summary>
    void ShowMark(ref Node? mark, int count, bool on)
    {
        if (mark == null)
        {
            if (!on)
                return;
            var size = m_starSize;
            mark = Template.Build(() =>
                Kit.Plate(
                        Skin.Rounded,
                        (size * 2.4f, size),
                        Kit.Row(
                            gap: 2,
                            Kit.Icon(Icons.Star, size - 2),
                            Kit.Label($"{count}").Sized(size * 0.8f).Outlined()
                        )
                    )
                    .Tinted(Theme.OfGrade(count == 7 ? 4 : 6))
                    .Node
            );
            Node.With(mark);
        }
        mark.SetActive(on);
    }
}
