/*
 * Shows one guild building in a list and opens its information or upgrade popup. Set_ItemData
 * binds the row to a building kind, and the handlers then work from that kind and the level the
 * guild data holds at the moment.
 */
namespace Vantorel.Client.Guild.Development;

/// <summary>One building of the development screen: its picture, name and level, and its information and upgrade.</summary>
public sealed partial class GudBuildListItem : Behaviour
{
    public const string Path = "UI/ListItem/GudBuildListItem";

    GuildBuildingType m_type;
    Delegate_Void? m_refreshDel;

    static GuildManager Guilds => GuildManager.instance;

    public static GudBuildListItem Make(Node parent) => Resources.Instantiate<GudBuildListItem>(Path, parent);

    public void Set_refreshDel(Delegate_Void refresh) => m_refreshDel = refresh;

    public void Set_ItemData(GuildBuildingType type)
    {
        m_type = type;
        Node.Name = $"Building{(int)type}";
        var level = Level;
        m_icon.setIcon(type, level, big: true);
        m_NameText.Text = GuildTexts.BuildingName(type);
        m_LvText.Text = GuildEmblem.Level(level);
        m_UpgradeBtn.Node.SetActive(
            Guilds.getGuildMyInfo() is { } me && Guilds.ChackAuth(me.gudClass, GuildAuth.Develop)
        );
    }

    /// <summary>
    /// Read afresh on each use, so a popup opened after an upgrade gets the new level; without
    /// guild data it falls back to 1.
    /// </summary>
    int Level => Guilds.myGuildData?.getBuildingLv(m_type) ?? 1;

    void TouchUpgradeBtn() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.GuildBuildUpgradePop,
            new GuildBuildUpgradeArgs(m_type) { Answered = UpgradeDel }
        );

    /// <summary>
    /// GuildBuildUpgradePop can answer Yes several times while it stays open, once for each
    /// upgrade. Another result leaves the row as it is but still runs the refresh.
    /// </summary>
    void UpgradeDel(PopResult result, object? _)
    {
        if (result == PopResult.Yes)
        {
            m_LvText.Text = GuildEmblem.Level(Level);
            m_icon.setIcon(m_type, Level, big: true);
        }
        m_refreshDel?.Invoke();
    }

    void TouchInfoBtn() =>
        PopUpManager.instance.addPopDialog(PopUpUI.GudBuildInfoPop, new GudBuildInfoArgs(m_type, Level));
}
