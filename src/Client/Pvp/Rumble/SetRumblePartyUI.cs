namespace Vantorel.Client.Pvp.Rumble;

/// <summary>The nine of the rumble, three parties of three, kept on the server once saved.</summary>
public sealed partial class SetRumblePartyUI : UIBase
{
    public override string? BarTitle => TextData.DungeonType[DungeonType.Rumble];

    const int Slots = 9;

    public override CountedGoods[] Goods => [EnterTkType.RumbleTk, PointType.Rumble];

    public override void BringIn()
    {
        base.BringIn();
        m_setPartyUI.Init(PartyType.Rumble);
        if (m_bInit)
            return;
        m_bInit = true;
        for (var i = 0; i < m_partyTItles.Length; i++)
            m_partyTItles[i].Text = $"{Texts.GuildBattleText.Party} {i + 1}";
        (m_buffTitle[0].Text, m_buffTitle[1].Text) = (Texts.Rumble.TodayHero, Texts.Rumble.SeasonHeroes);
        var rumble = RumbleManager.instance;
        m_buffVal[0].Text = Texts.Rumble.FeaturedBoost(rumble.getDefineVal(RblInfoIdx.TodayMonBufVal));
        m_buffVal[1].Text = Texts.Rumble.FeaturedBoost(rumble.getDefineVal(RblInfoIdx.SeasonMonBufVal));
        m_partyCompleteBtn.set_Btn(Texts.Rumble.SaveParty, TouchSetPtComBtn);
    }

    public IReadOnlyList<int> Slotted => m_setPartyUI.partyUnitList;

    string? m_shownLock;

    /// <summary>Save looks shut while a slot of the nine is empty, as the server takes no party with a gap.</summary>
    protected override void OnUpdate()
    {
        var shut = m_setPartyUI.NotReadyLock;
        if (shut?.Message == m_shownLock)
            return;
        m_shownLock = shut?.Message;
        m_partyCompleteBtn.SetLocked(shut);
    }

    void TouchSetPtComBtn()
    {
        if (!EntryLock.Passes(m_setPartyUI.NotReadyLock))
            return;
        NetManager.instance.Send_SetRumbPt([.. m_setPartyUI.partyUnitList], reciveRumblePartyData);
    }

    /// <summary>Kept here only once the server has taken it: a refusal leaves the edit open and the stored party as it was.</summary>
    void reciveRumblePartyData(Reply _)
    {
        UserMain.instance.set_monParties(PartyType.Rumble, m_setPartyUI.partyUnitList);
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }

    public override void Check_ReturnKeyEvent() => TouchSetPtComBtn();

    bool Unchanged =>
        m_setPartyUI.partyUnitList.SequenceEqual(UserMain.instance.get_monParties(PartyType.Rumble))
        && UserMain.instance.get_monParties(PartyType.Rumble).Count == Slots;

    public override bool Check_BackKeyEvent()
    {
        if (Unchanged)
            return true;
        RumbleManager.instance.addRumblePartyAlerPopUp(false);
        return false;
    }

    public override bool Check_HomeBtnBack()
    {
        if (Unchanged)
            return true;
        RumbleManager.instance.addRumblePartyAlerPopUp(true);
        return false;
    }

    public override void backPopUp() => m_setPartyUI.backPopUp();
}
