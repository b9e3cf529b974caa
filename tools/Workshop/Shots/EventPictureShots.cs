using System.Globalization;
using System.Text;
using Vantorel.Desktop.Pictures;

namespace Vantorel.Workshop.Shots;

/// <summary>
/// Paints the events' pictures that the local server hands out, into content/web/events: a banner, a picture for the
/// lobby's carousel and, for summons and the wheel, a large one. Run it again after changing a picture here.
/// </summary>
static class EventPictureShots
{
    /// <param name="Title">Painted into the picture, unless the screen writes the event's name over it itself.</param>
    /// <param name="Large">Whether it is a summon's or the wheel's, which have a large picture.</param>
    /// <param name="Kinds">The pictures it has, where they are not the usual banner and carousel picture.</param>
    sealed record Scene(
        string Name,
        string Title,
        string Sky,
        string Glow,
        string Hills,
        int Lanterns,
        bool Moon,
        bool Large = false,
        (string Suffix, int Width, int Height)[]? Kinds = null
    );

    static readonly Scene[] s_scenes =
    [
        new("festival-days", "Festival Days", "#283359", "#F2A93B", "#3A4878", 7, false),
        new("lantern-hunt", "Lantern Hunt", "#1B2340", "#F06A3C", "#283359", 4, true),
        new("lantern-festival", "Lantern Festival", "#12172B", "#F2C75C", "#1B2340", 9, true),
        new("summon-festival", "Twin Flames", "#3A2A5E", "#F0574F", "#283359", 5, false, Large: true),
        new("lucky-wheel", "Lucky Wheel", "#1B2340", "#8FE6FF", "#283359", 3, true, Large: true),
        // The defence's banner stands in a narrower well, under the event's name and its time left.
        new("lanterns-vigil", "", "#12172B", "#F2A93B", "#283359", 0, false, Kinds: [("", 1008, 200)]),
    ];

    /// <summary>By kind: the suffix and the size in pixels, twice the size the screens show them at.</summary>
    static readonly (string Suffix, int Width, int Height)[] s_kinds =
    [
        ("", 1808, 344),
        ("-list", 480, 160),
        ("-popup", 1168, 640),
    ];

    [Shots]
    static void EventPictures(Studio studio)
    {
        var folder = Repo.PathOf("content/web/events");
        foreach (var scene in s_scenes)
        foreach (
            var (suffix, width, height) in scene.Kinds ?? s_kinds.Where(kind => scene.Large || kind.Suffix != "-popup")
        )
        {
            var pixels = SpriteImage.Rasteriser!.Rasterise(Svg(scene, width, height), width, height);
            Imaging.SavePng(new Texture(width, height, pixels), Path.Combine(folder, scene.Name + suffix + ".png"));
        }
        studio.Shot("event-pictures");
    }

    static string Svg(Scene scene, int width, int height)
    {
        var svg = new StringBuilder();
        string N(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);
        svg.Append(
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">
            <defs><linearGradient id="sky" x1="0" y1="0" x2="0" y2="1">
            <stop offset="0" stop-color="{scene.Sky}"/><stop offset="1" stop-color="{scene.Glow}"/></linearGradient></defs>
            <rect width="{width}" height="{height}" fill="url(#sky)"/>
            """
        );
        var unit = height / 10.0;
        if (scene.Moon)
            svg.Append(
                $"""<circle cx="{N(width * 0.86)}" cy="{N(unit * 2.6)}" r="{N(unit * 1.5)}" fill="#F6F1E4" stroke="#12172B" stroke-width="{N(unit * 0.12)}"/>"""
            );
        var random = new Random(scene.Name.Length * 31 + scene.Lanterns);
        for (int star = 0; star < 24; star++)
            svg.Append(
                $"""<circle cx="{N(random.NextDouble() * width)}" cy="{N(random.NextDouble() * unit * 4)}" r="{N(unit * 0.06 + random.NextDouble() * unit * 0.06)}" fill="#F6F1E4" opacity="0.8"/>"""
            );
        // Two bands of hills, the far one paler.
        foreach (var (rise, colour, opacity) in new[] { (6.2, scene.Hills, 0.6), (7.6, "#12172B", 0.9) })
        {
            svg.Append($"""<path d="M0 {N(height)} L0 {N(unit * rise)} """);
            for (int step = 1; step <= 8; step++)
                svg.Append(
                    $"Q{N(width * (step - 0.5) / 8)} {N(unit * (rise - 1 + random.NextDouble()))} {N(width * step / 8.0)} {N(unit * rise)} "
                );
            svg.Append($"""L{N(width)} {N(height)} Z" fill="{colour}" opacity="{N(opacity)}"/>""");
        }
        // Paper lanterns on a string that sags between the edges.
        svg.Append(
            $"""<path d="M0 {N(unit * 0.8)} Q{N(width / 2.0)} {N(unit * 2.6)} {N(width)} {N(unit * 0.8)}" fill="none" stroke="#12172B" stroke-width="{N(unit * 0.08)}"/>"""
        );
        for (int lantern = 0; lantern < scene.Lanterns; lantern++)
        {
            var t = (lantern + 0.5) / scene.Lanterns;
            var x = width * t;
            var y = unit * (0.8 + 1.8 * 4 * t * (1 - t) * 0.5) + unit * 0.9;
            var r = unit * 0.7;
            svg.Append(
                $"""
                <line x1="{N(x)}" y1="{N(y - r * 1.6)}" x2="{N(x)}" y2="{N(y - r)}" stroke="#12172B" stroke-width="{N(
                    unit * 0.06
                )}"/>
                <ellipse cx="{N(x)}" cy="{N(y)}" rx="{N(r)}" ry="{N(
                    r * 1.15
                )}" fill="{scene.Glow}" stroke="#12172B" stroke-width="{N(unit * 0.1)}"/>
                <ellipse cx="{N(x)}" cy="{N(y)}" rx="{N(r * 0.45)}" ry="{N(
                    r * 1.15
                )}" fill="none" stroke="#12172B" stroke-width="{N(unit * 0.05)}" opacity="0.6"/>
                <rect x="{N(x - r * 0.45)}" y="{N(y - r * 1.3)}" width="{N(r * 0.9)}" height="{N(
                    r * 0.3
                )}" fill="#3A2306"/>
                <rect x="{N(x - r * 0.45)}" y="{N(y + r * 1.0)}" width="{N(r * 0.9)}" height="{N(
                    r * 0.3
                )}" fill="#3A2306"/>
                """
            );
        }
        // The title, with an ink outline under it.
        if (scene.Title.Length == 0)
            return svg.Append("</svg>").ToString();
        var size = Math.Min(unit * 2.2, width / (scene.Title.Length * 0.62));
        var baseline = unit * 7.4;
        foreach (
            var layer in new[]
            {
                $"""stroke="#12172B" stroke-width="{N(size * 0.14)}" fill="#12172B" """,
                "fill=\"#F6F1E4\"",
            }
        )
            svg.Append(
                $"""<text x="{N(width / 2.0)}" y="{N(baseline)}" text-anchor="middle" font-family="serif" font-weight="bold" font-size="{N(size)}" {layer}>{scene.Title}</text>"""
            );
        svg.Append("</svg>");
        return svg.ToString();
    }
}
