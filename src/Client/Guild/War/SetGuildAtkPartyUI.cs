namespace Vantorel.Client.Guild.War;

/// <summary>
/// The three attack parties of three heroes each. They are kept here only once the server has taken them, so a
/// refusal leaves the parties the server has.
/// </summary>
public sealed partial class SetGuildAtkPartyUI : UIBase
{
    public override string? BarTitle => Texts.GuildBattleText.ChooseParties;

    SetNineParty? m_editor;

    static GuildManager Guilds => GuildManager.instance;

    public override CountedGoods[] Goods => [ETCType.GuildWarAtkTicket];

    public SetNineParty? Editor => m_editor;

    public override void BringIn()
    {
        base.BringIn();
        if (m_editor == null)
        {
            m_editor = Resources.Instantiate<SetNineParty>(SetNineParty.Path, m_PartyTr);
            m_BuffText.Text = Texts.GuildBuildBuff.AttackBuff(
                WarView.Percent(Guilds.getGuildBattleBuffVal(true, GuildBuildingType.AtkLab))
            );
            m_SaveBtn.Does(TouchSave);
        }
        m_editor.Init(PartyType.GuildAtk);
    }

    /// <summary>Without a change the screen closes; with one it asks first.</summary>
    public override bool Check_BackKeyEvent()
    {
        WarView.LeavePartyEditor(m_editor != null && m_editor.m_bPartyChange, Save, closeUI);
        return false;
    }

    void TouchSave()
    {
        if (m_editor != null && !m_editor.m_bPartyChange)
            closeUI();
        else
            Save();
    }

    void Save()
    {
        if (m_editor == null || check_PartySettingErr(true))
            return;
        int[] party = [.. m_editor.partyUnitList];
        NetManager.instance.SendSetGudWarParties(party, PartyType.GuildAtk, GudWarBuildType.None, _ => Saved(party));
    }

    void Saved(int[] party)
    {
        UserMain.instance.set_monParties(PartyType.GuildAtk, party);
        if (m_editor != null)
            m_editor.m_bPartyChange = false;
        closeUI();
    }

    /// <summary>True when all nine places are empty.</summary>
    public bool check_PartySettingErr(bool show)
    {
        var empty = m_editor == null || m_editor.partyUnitList.All(hero => hero == 0);
        if (empty && show)
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.PartyNotReady);
        return empty;
    }

    public static void closeUI()
    {
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }

    public override void backPopUp()
    {
        if (m_editor != null)
            m_editor.release();
    }

    [Sample]
    static StagedSample Sample() =>
        WarSamples.WithAttackParties(() => UIManager.instance.Replace(UI_InfoType.SetGuildAtkPartyUI));
}
