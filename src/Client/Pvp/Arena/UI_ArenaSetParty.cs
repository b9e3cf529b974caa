namespace Vantorel.Client.Pvp.Arena;

/// <summary>The party that other players fight: kept on the server once it is saved.</summary>
public sealed partial class UI_ArenaSetParty : UIBase
{
    public override string? BarTitle => TextData.DungeonType[DungeonType.Rank];

    SetPartyUI? setPartyUI;

    public override CountedGoods[] Goods => [EnterTkType.ArnTk, PointType.ArenaCoin];

    public override void BringIn()
    {
        base.BringIn();
        if (m_bInit)
            return;
        m_bInit = true;
        Btn_SaveParty.set_Btn(Texts.Gloval.Ok, set_SaveParty);
        draw_SetPartyUI();
        StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.Arena_DefSetParty);
    }

    void draw_SetPartyUI()
    {
        if (setPartyUI != null)
            return;
        setPartyUI = SetPartyUI.MakeForDefence(m_PartyUITr, DungeonType.Rank, PartyType.ArenaDef, Call_PartyEnd);
    }

    /// <summary>
    /// Only a changed party is sent, and it is kept here only once the server has taken it: a refusal leaves the
    /// screen open with the party as it was on the server.
    /// </summary>
    void set_SaveParty()
    {
        if (setPartyUI == null || setPartyUI.check_PartySettingErr(true))
            return;
        int[] party = [.. setPartyUI.partyUnitList];
        if (party.SequenceEqual(UserMain.instance.get_monParties(PartyType.ArenaDef)))
        {
            UIManager.instance.TouchDeviceBackBtn();
            return;
        }
        NetManager.instance.Send_SetDfsPt(party, Recv_SetDfsPt);
    }

    void Recv_SetDfsPt(Reply _)
    {
        if (setPartyUI != null)
            setPartyUI.set_SavePartyInfo();
        UIManager.instance.TouchDeviceBackBtn();
    }

    void Call_PartyEnd()
    {
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }

    public override void backPopUp()
    {
        if (setPartyUI != null)
            setPartyUI.release();
    }
}
