namespace Vantorel.Client.Guild.War;

/// <summary>Picks which two of the three saved attack parties make the attack: the main party and the sub party.</summary>
public sealed partial class GuildAtkPartySelectView : Behaviour
{
    public const string Path = "UI/Guild/GuildAtkPartySelectView";
    const int Parties = 3;

    readonly UnitIconObj?[] m_icons = new UnitIconObj?[Parties * 3];
    readonly int[] m_heroes = new int[Parties * 3];
    int[] m_select = [0, 0];
    Delegate_Void? m_update;
    bool m_bInit;

    static GuildManager Guilds => GuildManager.instance;

    public int Main => m_select[0];
    public int Sub => m_select[1];

    public static GuildAtkPartySelectView Make(Node parent) =>
        Resources.Instantiate<GuildAtkPartySelectView>(Path, parent);

    public void init(Delegate_Void update)
    {
        m_update = update;
        if (!m_bInit)
        {
            m_bInit = true;
            m_CloseBtn.Does(BackKey);
            foreach (var (index, button) in m_PartyBtn.Index())
                button.Does(() => selectPartySlot(index + 1));
            var saved = UserMain.instance.get_monParties(PartyType.GuildAtk);
            for (var slot = 0; slot < m_heroes.Length; slot++)
            {
                var hero = UserMain.instance.get_UnitData(saved.ElementAtOrDefault(slot));
                m_heroes[slot] = hero?.idx ?? 0;
                if (hero == null)
                    continue;
                var icon = m_icons[slot] = UIManager.instance.MakeUnitIconObj(m_IconTr[slot]);
                icon.set_UnitData(hero);
                icon.set_ColliderOn(false);
            }
            // Nothing saved: the empty parties say why, as the war map does.
            m_EmptyText.Node.SetActive(!GuildManager.HasAttackParty);
            for (var party = 0; party < Parties; party++)
                m_PowerText[party].Text = UtilMain.NumAddComma(
                    m_heroes.Skip(party * 3).Take(3).Sum(index => UserMain.instance.get_UnitData(index)?.power ?? 0)
                );
        }
        m_select = [.. Guilds.getSelectAtkPartyIndex()];
        Refresh();
    }

    /// <summary>The cross is the screen's back key: the entry screen first closes this choice, and stays.</summary>
    static void BackKey()
    {
        var screen = UIManager.instance.NowUiBase();
        if (screen != null && screen.Check_BackKeyEvent())
            UIManager.instance.TouchDeviceBackBtn();
    }

    public void Refresh()
    {
        for (var mark = 0; mark < 2; mark++)
        for (var party = 0; party < Parties; party++)
            m_Marks[mark][party].SetActive(m_select[mark] == party + 1);
        for (var party = 1; party <= Parties; party++)
            m_PartyBtn[party - 1].SetLocked(ChoiceLock(party));
    }

    EntryLock? m_emptyLock;

    /// <summary>
    /// A party without a hero cannot be chosen, since the attack would have no line-up; one already chosen can still be let go.
    /// </summary>
    EntryLock? ChoiceLock(int party) =>
        party == m_select[0] || party == m_select[1] || m_heroes.Skip((party - 1) * 3).Take(3).Any(hero => hero > 0)
            ? null
            : m_emptyLock ??= new(Texts.GuildBattleText.EmptyAttackParty);

    /// <summary>Whether the button of a party, from 1, wears its lock.</summary>
    public bool IsShut(int party) => m_PartyBtn[party - 1].IsLocked;

    /// <summary>
    /// A chosen party is let go; another fills the main place, then the sub place; with both taken nothing changes. A
    /// party without a hero says so and is not chosen.
    /// </summary>
    public void selectPartySlot(int party)
    {
        var (main, sub) = (m_select[0], m_select[1]);
        if (!EntryLock.Passes(ChoiceLock(party)))
            return;
        if (party == main)
            main = 0;
        else if (party == sub)
            sub = 0;
        else if (main == 0)
            main = party;
        else if (sub == 0)
            sub = party;
        else
            return;
        m_select = [main, sub];
        Guilds.setSelectAtkPartyIndex(main, sub);
        Refresh();
        m_update?.Invoke();
    }

    public void Release()
    {
        for (var slot = 0; slot < m_icons.Length; slot++)
        {
            var icon = m_icons[slot];
            if (icon != null)
                Destroy(icon.Node);
            m_icons[slot] = null;
        }
        m_bInit = false;
    }
}
