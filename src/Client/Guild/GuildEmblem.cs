using System.Globalization;

namespace Vantorel.Client.Guild;

/// <summary>Guild emblems, numbered 1 to 20, from the guild emblem collection.</summary>
public static class GuildEmblem
{
    public static void Show(AssetHold hold, SpriteBase sprite, int emblem) =>
        hold.ShowSprite(
            sprite,
            SpAssetType.GuildEmblem,
            string.Format(CultureInfo.InvariantCulture, TextData.GuildEmblemIconFromat, emblem)
        );

    /// <summary>"Lv.3" and the like.</summary>
    public static string Level(int level) => string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level);

    /// <summary>A caption and its value, as "Members: 12/30".</summary>
    public static string Labelled(string caption, object value) => $"{caption}: {value}";

    public static string MembersOf(int count) => $"{count}/{DefineClass.GUD_MEM_MAX}";
}
