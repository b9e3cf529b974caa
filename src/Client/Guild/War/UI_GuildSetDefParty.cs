namespace Vantorel.Client.Guild.War;

public sealed record GuildSetDefPartyArgs(GuildWarBuildingData Building) : ScreenArgs(UI_InfoType.UI_GuildSetDefParty);

/// <summary>
/// Places the player's defence party in a building of our map while the war is prepared. The party is kept here only
/// once the server has taken it.
/// </summary>
public sealed partial class UI_GuildSetDefParty : UIBase<GuildSetDefPartyArgs>
{
    public override string? BarTitle => Texts.GuildBattleText.GuildWar;

    SetPartyUI? setPartyUI;

    static GuildManager Guilds => GuildManager.instance;

    public override CountedGoods[] Goods => [ETCType.GuildWarAtkTicket];
    protected override GuildSetDefPartyArgs Defaults => new(new GuildWarBuildingData(GudWarBuildType.East, true));

    public SetPartyUI? Editor => setPartyUI;
    public string Buff => m_BuffText.Text;

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            m_SaveBtn.Does(set_SaveParty);
            draw_SetPartyUI();
        }
        var building = Args.Building;
        // A post's buff grows with each defender, so it is shown with the player added.
        // Mended: the castle's buff is its own, by its standing posts, not a post's by an element it does not have.
        m_BuffText.Text =
            building.buildingType == GudWarBuildType.Castle
                ? WarView.BuffText(true, building)
                : Texts.GuildBuildBuff.PostBuff(
                    TextData.ElementType[(int)building.buffEleType],
                    WarView.Format(
                        Guilds.getGuildBattleBuffVal(true, GuildBuildingType.BaseWatchTower)
                            * (building.lifeUserNum + 1)
                    )
                );
    }

    void draw_SetPartyUI()
    {
        if (setPartyUI != null)
            return;
        setPartyUI = SetPartyUI.MakeForDefence(m_PartyUITr, DungeonType.GuildBattle, PartyType.GuildDef, Call_PartyEnd);
    }

    /// <summary>An unchanged party is sent too: saving is how a member places it.</summary>
    void set_SaveParty()
    {
        if (setPartyUI == null || setPartyUI.check_PartySettingErr(true))
            return;
        int[] party = [.. setPartyUI.partyUnitList];
        NetManager.instance.SendSetGudWarParties(
            party,
            PartyType.GuildDef,
            Args.Building.buildingType,
            reciveSaveParty
        );
    }

    void reciveSaveParty(Reply reply)
    {
        Guilds.updateGudwarDefList(true, Args.Building.buildingType, reply);
        if (setPartyUI != null)
            setPartyUI.set_SavePartyInfo();
        UIManager.instance.TouchDeviceBackBtn();
        UIManager.instance.refreshMenuControl();
    }

    /// <summary>A changed party asks to be saved; an unchanged one simply leaves.</summary>
    public override bool Check_BackKeyEvent()
    {
        WarView.LeavePartyEditor(setPartyUI != null && setPartyUI.m_bPartyChange, set_SaveParty, CloseUI);
        return false;
    }

    void Call_PartyEnd() => CloseUI();

    static void CloseUI()
    {
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }

    public override void backPopUp()
    {
        if (setPartyUI != null)
            setPartyUI.release();
    }

    [Sample]
    static GuildSetDefPartyArgs Sample() => new(new GuildWarBuildingData(GudWarBuildType.West, true));
}
