namespace Vantorel.Client.Pvp.Versus;

/// <summary>The battle about to start, and the rival's name and power text as its opener wrote them.</summary>
public sealed record BattleStartArgs(DungeonType Dungeon, string RivalName, string RivalPower) : PopupArgs
{
    /// <summary>The intro of a battle against another player, with the rival's power as every opener words it.</summary>
    public static BattleStartArgs Of(DungeonType mode, string rivalName, int rivalPower) =>
        new(mode, rivalName, PowerLine(rivalPower));

    /// <summary>The rival's power as every opener words it.</summary>
    internal static string PowerLine(int power) => TextData.FormatText("{0}: {1}", Texts.UnitUI.Power, power);

    /// <summary>The player's own power, which the intro words without the blank.</summary>
    internal static string OwnPowerLine(int power) => TextData.FormatText("{0}:{1}", Texts.UnitUI.Power, power);
}

/// <summary>
/// The two sides face to face before a battle against another player. The entrance ends by starting the battle's load;
/// the intro stays over the loading view and leaves by itself once the battle stands ready. Nothing closes it sooner.
/// </summary>
public sealed partial class BattleStartPop : PopupControl, IOpenedWith<BattleStartArgs>
{
    const float OffScreen = 1000;
    const float IconZ = -10;
    const float SlideSeconds = 0.7f;
    const float IconSeconds = 0.4f;
    const float GrowSeconds = 1;
    const float FirstIconDelay = 0.2f;
    const float IconDelayStep = 0.1f;
    const float DecorationDelayStep = 0.1f;
    const float DropScale = 10;

    /// <summary>A side shows two rows of three; the rumble adds a third party of three.</summary>
    const int RowHeroes = 3;
    const int Rows = 2;
    const int RumbleParty = 8;

    readonly List<UnitIconObj> unitIconLst = [];
    bool m_bEnd;
    DungeonType m_BattleDgnType;

    public bool Ending => m_bEnd;
    public IReadOnlyList<UnitIconObj> Icons => unitIconLst;

    public void Open(BattleStartArgs args)
    {
        if (NativeListener.isFold)
            foreach (var part in m_Trans)
                part.LocalScale = DefineClass.gJJumSamVector;
        m_BattleDgnType = args.Dungeon;
        var war = m_BattleDgnType == DungeonType.GuildBattle;
        foreach (var text in GuildNameTxts)
            text.Node.SetActive(war);
        if (war)
            ShowGuilds();
        ShowPlayer();
        ShowRival(args);
        Enter();
    }

    public override void Release()
    {
        base.Release();
        foreach (var icon in unitIconLst)
            if (icon != null)
                Destroy(icon.Node);
        unitIconLst.Clear();
    }

    /// <summary>The back key cannot close the intro.</summary>
    public override void TouchBackButton() { }

    protected override void OnUpdate()
    {
        if (!m_bEnd)
            Check_LodingEnd();
    }

    /// <summary>
    /// An arena battle about to start: the player's arena party, or their main party while they have none, against the
    /// opponent of the arena entry's sample. The opponent is let go once the intro shows, so that its entrance ends
    /// without a battle.
    /// </summary>
    [Sample]
    static StagedSample Sample()
    {
        var arena = ArenaManager.instance;
        ArenaUser? rival = null;
        void Prepare(Action ready) =>
            ArenaBattleEnterUI.SampleOpponent(opponent =>
            {
                rival = opponent;
                ready();
            });
        void Open()
        {
            var player = UserMain.instance;
            var party = player.get_monParties(PartyType.ArenaAtk);
            GameData.battlePartyList =
            [
                .. party.Exists(hero => hero != 0) ? party : player.get_monParties(PartyType.MainParty),
            ];
            arena.SelectArnUser = rival;
            PopUpManager.instance.addPopDialog(
                PopUpUI.BattleStartPop,
                BattleStartArgs.Of(DungeonType.Rank, rival?.nkNm ?? "", rival?.power ?? 0)
            );
        }
        return new(Prepare, Open, () => arena.SelectArnUser = null);
    }

    /// <summary>Where a hero of the player's party stands, by its slot.</summary>
    public static Vector3 PlayerPlace(int slot) =>
        slot < RowHeroes * Rows
            ? new(-40 + 100 * (slot % RowHeroes), 246 - 100 * (slot / RowHeroes), IconZ)
            : new(260 + 100 * ((slot - 6) % RowHeroes), 196 - 100 * ((slot - 6) / RowHeroes), IconZ);

    /// <summary>Where a hero of the rival's party stands, by its slot.</summary>
    public static Vector3 RivalPlace(int slot) =>
        slot < RowHeroes * Rows
            ? new(-35 + 100 * (slot % RowHeroes), -76 - 100 * (slot / RowHeroes), IconZ)
            : new(-335 + 100 * (slot % RowHeroes), -126, IconZ);

    /// <summary>How long a hero waits before it drops into its place.</summary>
    public static float IconDelay(int slot) => FirstIconDelay + IconDelayStep * slot;

    void ShowGuilds()
    {
        var guilds = GuildManager.instance;
        GuildNameTxts[0].Text = TextData.FormatText(
            "{0} - {1}",
            guilds.myGuildData?.name ?? "",
            URLData.ServerData?.Name ?? ""
        );
        var rival = guilds.enemyGuildData;
        var server = NetManager.instance.Servers.FirstOrDefault(server => server.Index == rival?.SerIdx);
        GuildNameTxts[1].Text = server is null
            ? rival?.name ?? ""
            : TextData.FormatText("{0} - {1}", rival?.name ?? "", server.Name);
    }

    void ShowPlayer()
    {
        var power = 0;
        foreach (var (slot, index) in GameData.battlePartyList.Index())
        {
            if (index == 0 || UserMain.instance.get_UnitData(index) is not { } hero)
                continue;
            power += hero.power;
            var place = PlayerPlace(slot);
            DropIn(TransLst[0], hero, new(-OffScreen, place.Y, IconZ), place, IconDelay(slot));
        }
        TextLst[0].Text = UserMain.instance.playerNickName;
        TextLst[2].Text = BattleStartArgs.OwnPowerLine(power);
    }

    void ShowRival(BattleStartArgs args)
    {
        TextLst[1].Text = args.RivalName;
        TextLst[3].Text = args.RivalPower;
        m_ememyWildObj.SetActive(false);
        if (BattleManager.RivalParty(m_BattleDgnType) is not { } party)
            return;
        var nine = m_BattleDgnType == DungeonType.Rumble && party.Count >= RumbleParty;
        foreach (var (slot, hero) in party.Index())
        {
            if (hero == null)
                continue;
            if (slot < RowHeroes * Rows || nine)
            {
                var place = RivalPlace(slot);
                DropIn(TransLst[1], hero, new(OffScreen, place.Y, IconZ), place, IconDelay(slot));
            }
            else
            {
                m_ememyWildObj.SetActive(true);
                unitIconLst.Add(Icon(m_ememyWildObj, hero, Vector3.Zero));
            }
        }
    }

    void DropIn(Node side, UnitData hero, Vector3 from, Vector3 to, float delay)
    {
        var icon = Icon(side, hero, from);
        unitIconLst.Add(icon);
        TransAni.position(icon.Node).set(to, IconSeconds, TransType.easeInBounce, delay);
    }

    static UnitIconObj Icon(Node parent, UnitData hero, Vector3 at)
    {
        // The intro answers no touch: its heroes are pictures, not buttons.
        var icon = UIManager.instance.MakeUnitIconObj(parent, at);
        icon.set_UnitData(hero);
        icon.set_ColliderOn(false);
        return icon;
    }

    void Enter()
    {
        TransLst[2].LocalPosition = new(-OffScreen, 0, 0);
        TransLst[3].LocalPosition = new(OffScreen, 0, 0);
        TransAni.position(TransLst[2]).set(Vector3.Zero, SlideSeconds, TransType.easeInOutExpo);
        TransAni
            .position(TransLst[3])
            .set(
                Vector3.Zero,
                SlideSeconds,
                TransType.easeInOutExpo,
                _ => BattleManager.instance.start_PVPBattle(m_BattleDgnType)
            );
        Decorate(entering: true);
    }

    void Check_LodingEnd()
    {
        if (
            BattleManager.instance.battleState is BattleState.InitBattle or BattleState.MoveBattle
            && !UIManager.instance.loadingLock
        )
        {
            m_bEnd = true;
            LoadingEnd();
        }
    }

    void LoadingEnd()
    {
        TransAni.position(TransLst[2]).set(new(-OffScreen, 0, 0), SlideSeconds, TransType.easeInOutExpo);
        TransAni.position(TransLst[3]).set(new(OffScreen, 0, 0), SlideSeconds, TransType.easeInOutExpo, _ => Release());
        Decorate(entering: false);
    }

    /// <summary>Drops the three middle pieces in one after another and grows the two outer ones, or the reverse.</summary>
    void Decorate(bool entering)
    {
        foreach (var (index, piece) in AniObjLst.Index())
        {
            var outer = index == 0 || index == AniObjLst.Length - 1;
            if (entering)
                piece.LocalScale = new(outer ? 0 : DropScale);
            if (outer)
                TransAni.Scale(piece).set(new(entering ? 1 : 0), GrowSeconds, TransType.easeInOutExpo);
            else
                TransAni
                    .Scale(piece)
                    .set(
                        new(entering ? 1 : DropScale),
                        SlideSeconds,
                        TransType.easeInOutExpo,
                        DecorationDelayStep * index
                    );
        }
    }
}
