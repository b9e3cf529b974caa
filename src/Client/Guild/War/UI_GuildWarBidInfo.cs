/*
 * Shows one building of the guild war map with its shield, buff, seat count and defenders. BringIn
 * copies the side being viewed from the guild manager, wires and dresses the screen once, then
 * calls refreshValue, which rewrites the figures and rows and ends by choosing whether the place
 * button shows. Defender rows are pooled in m_rows: made on demand, reused on later refreshes,
 * hidden when spare and released in backPopUp.
 */
namespace Vantorel.Client.Guild.War;

public sealed record GuildWarBidInfoArgs(GuildWarBuildingData Building) : ScreenArgs(UI_InfoType.UI_GuildWarBidInfo);

/// <summary>
/// A building of the war map and its defenders, over the map: here members place their defence while the war is
/// prepared and pick a defender to attack while it is on.
/// </summary>
public sealed partial class UI_GuildWarBidInfo : UIBase<GuildWarBidInfoArgs>
{
    const int OwnBack = 31;
    const int EnemyBack = 30;
    const int CastleIcon = 3;
    const int PostIcon = 4;
    const float RowPitch = 140;
    const float ListHeight = 500;

    readonly List<GuildWarMemListIcon> m_rows = [];
    /// <summary>
    /// Taken from the guild manager at each BringIn; the refresh methods read this copy, so a later
    /// change of the manager's side does not reach them until then.
    /// </summary>
    bool m_bMyTown;

    static GuildManager Guilds => GuildManager.instance;

    public override ScreenFrame? Frame => null;
    public override CountedGoods[] Goods => [ETCType.GuildWarAtkTicket];
    protected override GuildWarBidInfoArgs Defaults => new(new GuildWarBuildingData(GudWarBuildType.East, true));

    public GuildWarBuildingData Building => Args.Building;
    public IReadOnlyList<GuildWarMemListIcon> Rows => m_rows;
    public bool CanPlace => m_PlaceBtn.Node.IsActiveSelf;
    public string Buff => m_BuffText.Text;
    public string Count => m_CountText.Text;

    public override void BringIn()
    {
        base.BringIn();
        m_bMyTown = Guilds.isMyTown;
        if (!m_bInit)
        {
            m_bInit = true;
            m_CloseBtn.Does(TouchCloseBtn);
            m_PlaceBtn.Does(TouchPlaceBtn);
            foreach (var back in m_Backs)
                back.Color = m_bMyTown ? Color.White : new(220 / 255f, 80 / 255f, 80 / 255f, 1);
            var type = Building.buildingType;
            m_NameText.Text = WarView.BuildingName(type);
            m_BackIcon.SetSprite(TextData.FormatText(TextData.GuildIcon, m_bMyTown ? OwnBack : EnemyBack));
            m_BuildingIcon.SetSprite(
                TextData.FormatText(TextData.GuildIcon, type == GudWarBuildType.Castle ? CastleIcon : PostIcon)
            );
            m_BuffTitle.Text = Texts.GuildBuildBuff.WatchTower;
        }
        refreshValue();
    }

    public override void refreshValue()
    {
        base.refreshValue();
        var building = Building;
        var castle = building.buildingType == GudWarBuildType.Castle;
        m_TotalShieldText.Text = WarView.Number(building.totalShield);
        m_BuffText.Text = WarView.BuffText(m_bMyTown, building);
        m_CountText.Text = $"({building.lifeUserNum}/{WarView.Seats(building.buildingType)})";
        m_StateStrip.Node.SetActive(castle);
        if (castle)
            m_StateStrip.updateBuildingIcon(Guilds.guildWarSta, m_bMyTown ? TeamType.Hero : TeamType.Monster);
        updateMemberList();
        // All three conditions must hold. A player already placed in the east post sees no button
        // there, but does see it in the castle.
        m_PlaceBtn.Node.SetActive(
            m_bMyTown && Guilds.guildWarSta == GuildWarState.Ready && Guilds.UserGudWarBldIdx != building.buildingType
        );
    }

    void updateMemberList()
    {
        var defenders = Building.defMemList;
        for (var i = 0; i < defenders.Count; i++)
        {
            // Rows are only ever added at the end, so m_rows[i] stays at the position made for i.
            // With five rows from an earlier refresh and three defenders now, rows 0 to 2 are
            // refilled and the next loop hides 3 and 4.
            if (m_rows.Count <= i)
                m_rows.Add(makeMemListItem(i));
            m_rows[i].Node.SetActive(true);
            m_rows[i].Node.Name = $"Defender{i}";
            m_rows[i].setMemberData(m_bMyTown, defenders[i], Building.buildingType, TouchPlaceBtn);
        }
        for (var i = defenders.Count; i < m_rows.Count; i++)
            m_rows[i].Node.SetActive(false);
        m_EmptyText.Node.SetActive(defenders.Count == 0);
        // Three defenders need 420 and fit the 500 in view; four need 560 and have to scroll.
        m_Scroll.ContentLength = RowPitch * defenders.Count;
    }

    GuildWarMemListIcon makeMemListItem(int number)
    {
        var row = GuildWarMemListIcon.Make(m_Scroll.Content);
        // Positions are row centres measured from the middle of the list: row 0 sits at 250 - 70 =
        // 180, row 1 at 40, row 2 at -100.
        row.Node.LocalPosition = new(0, ListHeight / 2 - RowPitch * (number + 0.5f), 0);
        return row;
    }

    /// <summary>The defence party covers the map, so this screen steps aside until it comes back.</summary>
    void TouchPlaceBtn()
    {
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(new GuildSetDefPartyArgs(Building));
    }

    static void TouchCloseBtn()
    {
        UIManager.instance.release_UI();
        UIManager.instance.refreshMenuControl();
    }

    public override void backPopUp()
    {
        // Spare hidden rows are released too, since the pool still holds them.
        foreach (var row in m_rows)
            row.Release();
    }

    [Sample]
    static GuildWarBidInfoArgs Sample() => new(new GuildWarBuildingData(GudWarBuildType.Castle, true));
}
