namespace Vantorel.Client.UI.Screens;

/// <summary>The pictures behind the menus. A member's value is the number of its picture.</summary>
public enum UIBGType
{
    None,
    UnitFire,
    UnitWater,
    UnitWind,
    UnitLight,
    UnitDark,
    Guild,
    GuildWar,
    Dungeon,
    Maze,
    Max,

    /// <summary>Behind the package shop's passes.</summary>
    Packages = 100,
    StaminaPasses = 101,
}

public sealed partial class UIManager
{
    static readonly Color uiBackGrayColor = new(0.7f, 0.7f, 0.7f);

    readonly AssetHold backPicture = new();
    UIBGType m_nowBackType;

    /// <summary>The screen that laid the picture behind itself: the picture is its ground, not another's.</summary>
    public UIBase? BackPictureOwner { get; private set; }

    /// <summary>Whether the plain backdrop stands behind the screens, hiding the lobby and its map.</summary>
    public bool ShowsBackdrop => m_uiBaseBack.IsActiveSelf;

    /// <summary>Whether a picture stands behind the screens.</summary>
    public bool ShowsBackPicture => m_uiBackObj.IsActiveSelf;

    /// <summary>Whether the picture that stands behind the screens is drawn: it is hidden while it is still being painted.</summary>
    public bool BackPictureDrawn => ShowsBackPicture && m_uiBackSprite.Node.IsActiveSelf;

    /// <summary>
    /// Shows a picture behind a screen, or hides it for <see cref="UIBGType.None"/>. A screen that lays its own picture
    /// names itself: it may lay it as it comes in, before it is the screen on top, or from a reply while another stands
    /// over it, and the picture is its ground all the same, not the one's that happened to be on top.
    /// </summary>
    public void setUIBack(UIBGType type, UIBase? owner = null)
    {
        BackPictureOwner =
            type <= UIBGType.None ? null
            : owner != null ? owner
            : NowUiBase();
        m_uiBackObj.SetActive(type > UIBGType.None);
        if (type <= UIBGType.None || type == m_nowBackType)
            return;
        m_nowBackType = type;
        m_uiBackSprite.Color = type == UIBGType.GuildWar ? uiBackGrayColor : Color.White;
        backPicture.ShowTexture(m_uiBackSprite, TextData.TextureAssetPath(SpAssetType.UIBG, (int)type));
    }

    /// <summary>
    /// The pictures that the lobby's nearest ways lay behind their screens: the dungeons' (the content menu's dungeons, the
    /// event dungeon, the altar) and the hero page's, one an element. Each takes long enough to paint that a first
    /// opening, which asks for it then, showed its screen without it for some frames; once the lobby stands they are
    /// painted on other threads and held for as long as the assets last, some 0.9 MiB each, so that a first opening
    /// finds its picture painted and shows it in its first picture, as a later one does.
    /// </summary>
    static readonly UIBGType[] s_backsAhead =
    [
        UIBGType.Dungeon,
        UIBGType.UnitFire,
        UIBGType.UnitWater,
        UIBGType.UnitWind,
        UIBGType.UnitLight,
        UIBGType.UnitDark,
    ];

    static AssetManager? s_backsHeldBy;

    internal static void PaintBacksAhead()
    {
        if (s_backsHeldBy == AssetManager.instance)
            return;
        s_backsHeldBy = AssetManager.instance;
        foreach (var type in s_backsAhead)
            AssetManager.instance.LoadingUIBG(
                (int)type,
                name => AssetManager.instance.getAssetTexture(name)?.PaintAhead(magnification: 1)
            );
    }

    /// <summary>The guild war's map mirrors its picture for the enemy's side.</summary>
    public void setUIBackScale(Vector3 scale) => m_uiBackObj.LocalScale = scale;
}
