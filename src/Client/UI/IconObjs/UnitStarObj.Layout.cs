namespace Vantorel.Client.UI.IconObjs;

public sealed partial class UnitStarObj
{
    const int MostStars = 6;

    Node[] m_starTransList;
    Node m_star8;

    public Node m_star7 { get; private set; }

    /// <summary>A row for a layout, without any stars until they are set.</summary>
    public static UnitStarObj Row(float starSize = 22, int maxWidth = 0)
    {
        var row = new UnitStarObj { m_nStarWid = starSize, m_nMaxWidth = maxWidth };
        var stars = Kit.Each(out row.m_starTransList, MostStars, _ => IconParts.Sign(Icons.Star, starSize));
        row.m_star7 = Mark(7, Theme.OfGrade(4));
        row.m_star8 = Mark(8, Theme.OfGrade(6));
        return Kit.Box((maxWidth > 0 ? maxWidth : starSize * MostStars, starSize), [.. stars, row.m_star7, row.m_star8])
            .Add(row);

        Node Mark(int count, Color color) =>
            Kit.Plate(
                    Skin.Rounded,
                    (starSize * 2.4f, starSize),
                    Kit.Row(
                        gap: 2,
                        Kit.Icon(Icons.Star, starSize - 2),
                        Kit.Label($"{count}").Sized(starSize * 0.8f).Outlined()
                    )
                )
                .Tinted(color)
                .Node.Hidden();
    }
}
