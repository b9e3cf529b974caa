namespace Vantorel.Client.Pvp.Rumble;

/// <summary>The panel over the rumble's home that shows the nine and starts a run.</summary>
public sealed class RumbleEnterUI : Behaviour
{
    public const string Path = "UI/GrandRumble/RumbleEnterUI";
    const int Slots = 9;
    const int PerRow = 3;
    const float ColumnPitch = 150;
    const float RowPitch = 130;

    readonly List<UnitIconObj> UnitIconList = [];
    RPGTextMesh m_InfoText,
        m_EmptyText;
    UIBtn m_EnterBtn,
        m_PartySetBtn,
        m_CloseBtn;
    Node UnitTrans;
    bool m_bInit;

    public void Init()
    {
        if (m_bInit)
            return;
        m_bInit = true;
        m_EnterBtn.set_Btn(Touch_battleStart);
        m_PartySetBtn.set_Btn(Texts.Rumble.Party, Touch_PartySetting);
        m_CloseBtn.set_Btn(() => Node.SetActive(false));
        m_InfoText.Text = Texts.Rumble.EnterInfo;
        m_EmptyText.Text = Texts.Gloval.PartyIncomplete;
    }

    public void SetData()
    {
        if (m_EnterBtn.btnText != null)
            m_EnterBtn.btnText.Text = Texts.ArenaUI.Fight;
        var stored = UserMain.instance.get_monParties(PartyType.Rumble);
        m_EmptyText.Node.SetActive(stored.Count != Slots);
        for (var i = 0; i < stored.Count; i++)
        {
            var hero = UserMain.instance.get_UnitData(stored[i]);
            if (UnitIconList.Count <= i)
                UnitIconList.Add(
                    UIManager.instance.MakeUnitIconObj(
                        UnitTrans,
                        new(i % PerRow * ColumnPitch, -(i / PerRow) * RowPitch, -1)
                    )
                );
            var icon = UnitIconList[i];
            icon.Node.Name = $"Hero{i + 1}";
            icon.Node.SetActive(hero is not null);
            if (hero is null)
                continue;
            if (icon.unitData != hero)
                icon.set_UnitData(hero);
            RumbleManager.instance.Chk_UnitIconBuf(icon);
        }
        for (var i = stored.Count; i < UnitIconList.Count; i++)
            UnitIconList[i].Node.SetActive(false);
    }

    /// <summary>
    /// An incomplete party opens the party screen; without a ticket, the check offers one. Otherwise the match
    /// starts: this panel, showing the nine with the way to change them, is the one confirmation asked.
    /// </summary>
    void Touch_battleStart()
    {
        if (RumbleManager.player is null || RumbleManager.player.get_BreakTime())
            return;
        if (!RumbleManager.HasFullParty)
        {
            UIManager.instance.Replace(UI_InfoType.SetRumblePartyUI);
            return;
        }
        if (!UserMain.instance.check_havegoods(ItemDBType.EnterTk, (int)EnterTkType.RumbleTk, 1))
            return;
        NetManager.instance.Send_RumbStart(Recv_RumbStart);
    }

    static void Recv_RumbStart(Reply reply)
    {
        RumbleManager.instance.Recv_RumbStart(reply);
        UIManager.instance.Replace(UI_InfoType.RumblePartyPickUI);
    }

    static void Touch_PartySetting() => UIManager.instance.Replace(UI_InfoType.SetRumblePartyUI);

    public void Release()
    {
        foreach (var icon in UnitIconList)
            Destroy(icon.Node);
        UnitIconList.Clear();
    }

    [Template(Path)]
    Node Layout() =>
        Kit.Group(
            Kit.Dim(),
            Kit.Panel(
                    (560, 620),
                    Kit.Column(
                        gap: 12,
                        Kit.Title(Texts.Rumble.Party, 440),
                        m_InfoText = Kit.Body(wrap: 480, lines: 2).Sized(16),
                        Kit.Box(
                            (460, 370),
                            (UnitTrans = Kit.Slot()).At(-ColumnPitch, RowPitch),
                            (m_EmptyText = Kit.Body(wrap: 420, lines: 2).Colored(Theme.Bad)).Anchor(Edge.Bottom, y: 0)
                        ),
                        Kit.Row(
                            gap: 16,
                            m_PartySetBtn = Kit.Button(width: 200, height: 56).Named("EditParty"),
                            m_EnterBtn = Kit.PrimaryButton(width: 200, height: 56).Named("Start")
                        )
                    )
                )
                .Holding((m_CloseBtn = Kit.CloseButton()).Node.Anchor(Edge.TopRight))
        );
}
