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

    /// <summary>Shows a picture behind the current screen, or hides it for <see cref="UIBGType.None"/>.</summary>
    public void setUIBack(UIBGType type)
    {
        BackPictureOwner = type > UIBGType.None ? NowUiBase() : null;
        m_uiBackObj.SetActive(type > UIBGType.None);
        if (type <= UIBGType.None || type == m_nowBackType)
            return;
        m_nowBackType = type;
        m_uiBackSprite.Color = type == UIBGType.GuildWar ? uiBackGrayColor : Color.White;
        backPicture.ShowTexture(m_uiBackSprite, TextData.TextureAssetPath(SpAssetType.UIBG, (int)type));
    }

    /// <summary>The guild war's map mirrors its picture for the enemy's side.</summary>
    public void setUIBackScale(Vector3 scale) => m_uiBackObj.LocalScale = scale;
}
