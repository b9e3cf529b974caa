namespace Vantorel.Client.Lobby.WorldMap;

/// <summary>The label of a world on the combination map: how many of its dungeons are open or done, and whose is next.</summary>
public sealed class CombieWorldObj : Behaviour
{
    const float m_nUnitIconWid = 100;
    const float IconScale = 0.73f;
    const float PairWidth = 171;
    const float TrioWidth = 244;
    const float PanelHeight = 100;

    RPGTextMesh m_worldName,
        m_combieInfoText;
    SlicedSprite m_enableCombieInfoBack;
    Node m_unitIconTr,
        m_3combieChainIcon;
    readonly List<UnitIconObj> m_pUnitIconList = [];

    /// <summary>The featured combination; 0 for none.</summary>
    public int m_nSelectCombieIdx { get; private set; }

    static UserMain Player => UserMain.instance;
    static TableDataManager Tables => TableDataManager.Instance;

    public static CombieWorldObj Make()
    {
        var label = new CombieWorldObj();
        return label.Layout().Add(label);
    }

    /// <summary>Features the open combination that has come least far, and of those the one with the most seasoned hero.</summary>
    public void setWorldObj(int world)
    {
        var all = Tables.get_worldCombieIdxList(world) ?? [];
        var open = all.FindAll(Player.m_onCombieIdxList.Contains);
        int done = all.Except(open)
            .Count(index => Player.get_PartyCombieLevel(index) == DefineClass.MAX_COMBIDUNGEONNUM);
        m_worldName.Text = Tables.get_WorldTableData(DungeonType.DungeonEasy, world)?.worldName ?? "";
        m_combieInfoText.Text = $"{open.Count + done}/{all.Count}";
        m_nSelectCombieIdx = open.OrderBy(Player.get_PartyCombieLevel).ThenByDescending(BestLevel).FirstOrDefault();
        setCombieInfoUI(MembersOf(m_nSelectCombieIdx));
    }

    /// <summary>Gives back the portraits of the featured combination; destroying the icons does so too.</summary>
    public void ReleaseIcons()
    {
        foreach (var icon in m_pUnitIconList)
            icon.Release();
    }

    static int[] MembersOf(int combination) =>
        Array.FindAll(Tables.get_PartyCombieTableData(combination)?.aCombieUnit ?? [], unit => unit > 0);

    static int BestLevel(int combination) =>
        MembersOf(combination).Select(unit => Player.get_UnitDataByTableID(unit)?.level ?? 0).Append(1).Max();

    void setCombieInfoUI(int[] members)
    {
        m_enableCombieInfoBack.Node.SetActive(members.Length > 0);
        m_enableCombieInfoBack.Size = new(members.Length == 2 ? PairWidth : TrioWidth, PanelHeight);
        m_3combieChainIcon.SetActive(members.Length == 3);
        m_unitIconTr.At(-(members.Length - 1) * m_nUnitIconWid * IconScale / 2, 0);
        while (m_pUnitIconList.Count < members.Length)
            m_pUnitIconList.Add(
                UIManager.instance.MakeUnitIconObj(m_unitIconTr, new(m_nUnitIconWid * m_pUnitIconList.Count, 0, 0))
            );

        foreach (var (index, icon) in m_pUnitIconList.Index())
        {
            icon.Node.SetActive(index < members.Length);
            if (index >= members.Length)
                continue;

            icon.set_UnitData(members[index], starsOn: false);
            icon.set_ColliderOn(false);
            icon.Node.SetLayerRecursively(Node.Layer);
        }
    }

    /// <summary>Where the panel of the featured combination may stand, from the label's origin at the world's site.</summary>
    public Rect? PanelAt(Vector2 offset) =>
        m_enableCombieInfoBack.Node.IsActiveSelf
            ? Rect.FromCorners(
                offset - m_enableCombieInfoBack.Size / 2,
                offset + m_enableCombieInfoBack.Size / 2 + new Vector2(0, CrownRise)
            )
            : null;

    /// <summary>The places a panel may take, in the order they are tried: above the boss, right and left of it, below the name.</summary>
    public Vector2[] PanelPlaces()
    {
        var aside = BossHalfWidth + Gap + m_enableCombieInfoBack.Size.X / 2;
        return [new(0, PanelAbove), new(aside, BossMiddle), new(-aside, BossMiddle), new(0, PanelBelow)];
    }

    public void PlacePanel(Vector2 offset) =>
        m_enableCombieInfoBack.Node.LocalPosition = new(
            offset.X,
            offset.Y,
            m_enableCombieInfoBack.Node.LocalPosition.Z
        );

    /// <summary>What the label and the boss that the map paints over it take, from the label's origin.</summary>
    public static Rect[] Taken =>
        [
            Rect.FromCorners(new(-NameWidth / 2, NameLow), new(NameWidth / 2, NameHigh)),
            Rect.FromCorners(new(-BossHalfWidth, NameHigh), new(BossHalfWidth, BossTop)),
        ];

    // From the label's origin: the name with its count below it, and the boss that the map paints over them.
    const float PanelAbove = 170;
    const float Gap = 8;
    const float NameWidth = 196;
    const float NameHigh = -14;
    const float NameLow = -78;
    const float BossHalfWidth = 95;
    const float BossTop = PanelAbove - PanelHeight / 2 - 4;
    const float BossMiddle = 55;
    const float PanelBelow = NameLow - Gap - CrownRise - PanelHeight / 2;

    /// <summary>How far the crown of a trio rises over the panel's top edge.</summary>
    const float CrownRise = 34;

    Node Layout() =>
        Kit.Slot()
            .Holding(
                Kit.Plate(Skin.Glass, (196, 40), m_worldName = Kit.Title(width: 176).Sized(19)).At(0, -34),
                Kit.Plate(
                        Skin.Pill,
                        (88, 28),
                        Kit.Icon(Icons.Friends, 22).Anchor(Edge.Left, 8),
                        m_combieInfoText = Kit.Label(width: 48).Sized(15).Colored(Theme.Accent).At(12, 0)
                    )
                    .At(0, -64),
                m_enableCombieInfoBack = Kit.Plate(
                        Skin.Glass,
                        (TrioWidth, PanelHeight),
                        m_unitIconTr = Kit.Slot().Scaled(IconScale),
                        m_3combieChainIcon = Kit.Icon(Icons.Crown, 32).Anchor(Edge.Top, y: -18).Node
                    )
                    .At(0, PanelAbove)
            );
}
