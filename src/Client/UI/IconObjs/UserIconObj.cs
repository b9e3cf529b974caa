using static Vantorel.Client.UI.IconObjs.IconParts;

namespace Vantorel.Client.UI.IconObjs;

public delegate void UserIconClickDel(int tableID, bool isLock, bool isOn);

/// <summary>A player's portrait, which is that of a hero.</summary>
public sealed class UserIconObj : Behaviour
{
    /// <summary>Only the portraits below this id are offered in scrolling lists, where a drag is no tap.</summary>
    const uint ListedPortraits = 128;

    readonly AssetHold portrait = new();
    Sprite m_UnitImg;
    SlicedSprite m_Border;
    Button m_UnitItem;
    UserIconClickDel? m_clickDel;
    bool m_bIsLock;

    public int m_TableID { get; set; }

    /// <summary>An icon for a layout.</summary>
    public static UserIconObj Make()
    {
        var icon = new UserIconObj();
        return icon.Layout().Add(icon);
    }

    public void Set_UserIcon(int tableID, UserIconClickDel? clickDel = null) =>
        Set_UserIcon(tableID, 1, true, clickDel);

    /// <param name="clickDel">Without one the icon takes no presses.</param>
    public void Set_UserIcon(int tableID, float size, bool isLock, UserIconClickDel? clickDel)
    {
        var hero = TableDataManager.Instance.get_UnitTable(tableID);
        (m_TableID, m_bIsLock, m_clickDel) = (tableID, isLock, clickDel);
        m_UnitItem.Collider.Enabled = clickDel != null;
        portrait.ShowSprite(m_UnitImg, SpAssetType.Hero, hero.iconID);
        m_Border.SetSprite(TextData.getSpriteName(TextData.Frame_thumbnail, (int)hero.elementType));
        Node.LocalScale = new(size, size, 1);
    }

    /// <summary>Gives back the portrait. Destroying the icon does so too.</summary>
    public void Release_Asset() => portrait.Release();

    protected override void OnDestroy() => Release_Asset();

    Node Layout()
    {
        m_UnitItem = Kit.TouchArea(
                Square,
                m_Border = Kit.Plate(TextData.getSpriteName(TextData.Frame_thumbnail, (int)Element.None), Square),
                m_UnitImg = Kit.Icon(size: Side - 8).Hidden()
            )
            .Named("Portrait");
        _ = new IconPress(m_UnitItem, () => (uint)m_TableID < ListedPortraits && Input.MouseAxes != Vector2.Zero)
        {
            Tapped = () => m_clickDel?.Invoke(m_TableID, m_bIsLock, true),
        };
        return m_UnitItem.Node;
    }
}
