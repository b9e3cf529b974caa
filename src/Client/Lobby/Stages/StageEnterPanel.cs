namespace Vantorel.Client.Lobby.Stages;

/// <summary>
/// The panel beside the party editor before a stage's battle, as every kind of stage shows it: a header, the boss and the
/// other monsters, the rewards, the recommended power and the way in. The header and the way in are each screen's own.
/// </summary>
static class StageEnterPanel
{
    public const float Inner = 488;
    const float RewardScale = 0.95f;

    /// <summary>
    /// The room between the recommended power and the way in, where a shut Start or Auto-repeat tells why: below them
    /// the screen ends, and with less room their reason lay over the power's words.
    /// </summary>
    const float ReasonRoom = 64;

    const float Gap = 6;

    public static Node Make(Node header, Node foes, Node rewards, Node power, Node departure) =>
        Kit.Panel(
                (520, 624),
                Kit.Column(gap: Gap, header, foes, rewards, power, Kit.Slot(Inner, ReasonRoom - 2 * Gap), departure)
            )
            .Anchor(Edge.Right);

    /// <summary>The panel whose rewards are under a fixed title and whose texts other than the header's stay as built.</summary>
    public static Node Make(
        Node header,
        string rewardsCaption,
        out UnitIconObj boss,
        out UIScroll monsters,
        out UIScroll rewards,
        out RPGTextMesh power,
        Node departure
    ) =>
        Make(
            header,
            Foes(out boss, out _, out monsters),
            Rewards(rewardsCaption, out _, out rewards),
            Power(out _, out power),
            departure
        );

    const float FoePitch = 96;

    /// <summary>The foes beside the boss that show whole; a fourth was cut by the well's edge, the rest are scrolled to.</summary>
    const int FoesShown = 3;

    public static Node Foes(out UnitIconObj boss, out RPGTextMesh title, out UIScroll monsters)
    {
        var holder = Kit.Box((136, 136));
        boss = UIManager.instance.MakeUnitIconObj(holder).Named("Boss");
        return Kit.Well(
            (Inner, 150),
            holder.Holding(Kit.Icon(Icons.Skull, 30).Anchor(Edge.Bottom, y: 2).InFront()).Anchor(Edge.Left, 8),
            title = Kit.Label(Texts.StageUI.Foes, 300, Align.Start).Anchor(Edge.TopLeft, 154, 12),
            monsters = Kit.List((FoesShown * FoePitch + 2 * Kit.ListEndGap, 108), FoePitch, axis: Axis.X)
                .Anchor(Edge.BottomRight, 10, 8)
        );
    }

    /// <summary>The rewards' title and their row; <paramref name="more"/> stands over the row.</summary>
    public static Node Rewards(string caption, out RPGTextMesh title, out UIScroll rewards, params Piece[] more) =>
        Kit.Well(
            (Inner, 150),
            [
                title = Kit.Label(caption, 380, Align.Start).Anchor(Edge.TopLeft, y: 12),
                rewards = Kit.List((Inner - 16, 104), pitch: 90, axis: Axis.X).Anchor(Edge.Bottom, y: 8),
                .. more,
            ]
        );

    public static Node Power(out RPGTextMesh title, out RPGTextMesh power) =>
        Kit.Well(
            (Inner, 48),
            Kit.Icon(Icons.Swords, 28).Anchor(Edge.Left),
            title = Kit.Caption(Texts.Gloval.RecommendedPower, 260, Align.Start).Sized(18).Anchor(Edge.Left, 54),
            power = Kit.Heading(width: 140, align: Align.End).Anchor(Edge.Right)
        );

    /// <summary>The monsters beside the boss, those of its element first.</summary>
    public static int[] BossElementFirst(int boss, IEnumerable<UnitTableData> others)
    {
        var bossElement = TableDataManager.Instance.DicUnitTable.GetValueOrDefault(boss)?.elementType ?? Element.None;
        return
        [
            .. others
                .OrderBy(monster => monster, new UnitTableCompareStageInfo(bossElement))
                .Select(monster => monster.tableID),
        ];
    }

    /// <summary>The boss stands larger when it comes alone.</summary>
    public static void ShowBoss(UnitIconObj icon, int boss, bool besideOthers)
    {
        icon.set_UnitData(boss, starsOn: false);
        icon.Node.Scaled(besideOthers ? 1.1f : 1.5f);
    }

    public static void ShowMonsters(UIScroll list, IReadOnlyList<int> monsters)
    {
        Refill(list, monsters.Count);
        foreach (var (index, monster) in monsters.Index())
            UIManager
                .instance.MakeUnitIconObj(list.Content, list.get_ListItemPos(index))
                .Named($"Monster{index + 1}")
                .set_UnitData(monster, starsOn: false);
    }

    /// <summary>A reward's icon in its place on the row, a little smaller than the row's pitch.</summary>
    public static ItemIconObj RewardIcon(UIScroll list, int index) =>
        UIManager
            .instance.MakeItemIconObj(list.Content, list.get_ListItemPos(index))
            .Named($"Reward{index + 1}")
            .Scaled(RewardScale);

    /// <summary>The list is emptied and made ready for so many icons, scrolled to its start.</summary>
    public static void Refill(UIScroll list, int count)
    {
        foreach (var icon in list.Content)
            EngineObject.Destroy(icon);
        list.init(count);
        list.Value = 0;
    }
}
