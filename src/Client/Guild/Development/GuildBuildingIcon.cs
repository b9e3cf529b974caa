/*
 * Shows a guild building's picture for its kind and level and passes touches on to an optional
 * callback. setIcon can be called again on the same icon: it lets go of the former sprite through
 * m_asset before it shows the new one.
 */
using System.Globalization;

namespace Vantorel.Client.Guild.Development;

/// <summary>A guild building's picture, which grows through three stages, with its level beneath when small.</summary>
public sealed partial class GuildBuildingIcon : Behaviour
{
    public const string Path = "UI/ListItem/GuildBuildingIcon";
    /// <summary>
    /// Whole-number division gives the stage: level 7 gives 7 / 5 = 1, so a kind numbered 2 uses
    /// sprite 21.
    /// </summary>
    const int LevelsAStage = 5;
    /// <summary>
    /// Level 15 would give stage 3 and is held at 2.
    /// </summary>
    const int LastStage = 2;
    static readonly Vector3 LargeScale = new(0.87f, 0.87f, 1);

    readonly AssetHold m_asset = new();
    GuildBuildingType m_type;
    /// <summary>
    /// Replaced by each setIcon call; when that passes none, touching the icon does nothing.
    /// </summary>
    Delegate_Int? m_clickDel;

    public static GuildBuildingIcon Make(Node parent) => Resources.Instantiate<GuildBuildingIcon>(Path, parent);

    /// <summary>Kind x 10 + stage: below level 5 the first stage, from 10 the last.</summary>
    public static int SpriteNumber(GuildBuildingType type, int level) =>
        (int)type * 10 + Math.Clamp(level / LevelsAStage, 0, LastStage);

    public static string SpriteName(GuildBuildingType type, int level) =>
        string.Format(CultureInfo.InvariantCulture, TextData.GuildBuildigIconFromat, SpriteNumber(type, level));

    public void setIcon(GuildBuildingType type, int level, bool big, Delegate_Int? click = null)
    {
        m_asset.Release();
        (m_type, m_clickDel) = (type, click);
        Node.Name = $"{type}Lv{level}";
        m_asset.ShowSprite(m_Sprite, SpAssetType.GuildBuildig, SpriteName(type, level));
        m_LvText.Text = GuildEmblem.Level(level);
        m_LvPlate.SetActive(!big);
        // Set in both cases, because a reused icon may still carry the other scale.
        m_Sprite.Node.LocalScale = big ? LargeScale : Vector3.One;
    }

    void TouchIcon() => m_clickDel?.Invoke((int)m_type);

    public void Release() => m_asset.Release();

    protected override void OnDestroy() => m_asset.Release();
}
