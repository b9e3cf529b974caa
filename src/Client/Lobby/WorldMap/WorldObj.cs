namespace Vantorel.Client.Lobby.WorldMap;

/// <summary>The label of a story world: its name, its stars or its lock, and the chest that waits there.</summary>
public sealed class WorldObj : Behaviour
{
    RPGTextMesh m_worldName,
        m_worldStarText;
    Node m_face,
        m_starInfoObj,
        m_lockObj,
        m_starRewardOn;
    Sprite m_rewardBoxSprite;

    /// <summary>Greys the road that leads here.</summary>
    Node m_BlockImg;

    public bool isOpenWorld { get; private set; }

    const float NameAt = -34;
    const float NameHeight = 40;
    const float StarsAt = -64;
    const float StarsHeight = 28;
    const float LockAt = -68;
    const float LockSize = 40;

    /// <summary>From the foot of the stars or the lock to the top of the name plate, in world units.</summary>
    public (float Low, float High) Span()
    {
        var y = Node.Position.Y;
        return (y + (isOpenWorld ? StarsAt - StarsHeight / 2 : LockAt - LockSize / 2), y + NameAt + NameHeight / 2);
    }

    const float NameWidth = 196;
    const float ChestAt = 96;
    const float ChestGlow = 110;

    /// <summary>What the label covers, centred on the map's point <paramref name="centre"/>, in world units.</summary>
    public Rect Area(Vector2 centre)
    {
        var (low, high) = Span();
        float right = m_starRewardOn.IsActiveSelf ? ChestAt + ChestGlow / 2 : NameWidth / 2;
        return Rect.FromCorners(
            new(Node.Position.X - NameWidth / 2 - centre.X, low - centre.Y),
            new(Node.Position.X + right - centre.X, high - centre.Y)
        );
    }

    /// <summary>Hides the label while it lies under something that stands over the map; its site stays where it is.</summary>
    public bool Veiled
    {
        get => !m_face.IsActiveSelf;
        set => m_face.SetActive(!value);
    }

    public static WorldObj Make(Node greyRoad)
    {
        var label = new WorldObj { m_BlockImg = greyRoad };
        return label.Layout().Add(label);
    }

    /// <summary>A site without a world has no label and never opens.</summary>
    public void setWorldObj(WorldTableData? world)
    {
        var player = UserMain.instance;
        isOpenWorld =
            world != null
            && world.worldIndex < player.get_NowStage(world.dungeonType).stageIndex
            && player.playerLv >= world.enterLevel;
        Node.SetActive(world != null);
        m_starInfoObj.SetActive(isOpenWorld);
        m_lockObj.SetActive(!isOpenWorld);
        m_BlockImg.SetActive(!isOpenWorld);
        if (world == null)
            return;

        m_worldName.Colored(isOpenWorld ? Theme.Text : Theme.Secondary).Text = world.worldName;
        m_worldStarText.Text = $"{player.get_WorldStarNum(world.worldIndex)}/{world.maxStarNum}";
        int bestChest = Array.LastIndexOf(
            player.get_starRewardState(world.dungeonType, world.worldNum),
            StarRewardSta.On
        );
        m_starRewardOn.SetActive(bestChest >= 0);
        if (bestChest >= 0)
            m_rewardBoxSprite.SetSprite(StageSelectUI.ChestSprite(bestChest, opened: false));
    }

    Node Layout() =>
        Kit.Slot()
            .Holding(
                m_face = Kit.Slot()
                    .Holding(
                        Kit.Plate(Skin.Glass, (NameWidth, NameHeight), m_worldName = Kit.Title(width: 176).Sized(19))
                            .At(0, NameAt),
                        m_starInfoObj = Kit.Plate(
                                Skin.Pill,
                                (96, StarsHeight),
                                Kit.Icon(Icons.Star, 22).Anchor(Edge.Left, 6),
                                m_worldStarText = Kit.Label(width: 58).Sized(15).Colored(Theme.Accent).At(12, 0)
                            )
                            .At(0, StarsAt)
                            .Node,
                        m_lockObj = Kit.Icon(Skin.Medallion, LockSize)
                            .Holding(Kit.Icon(Icons.Lock, 24))
                            .At(0, LockAt)
                            .Node,
                        m_starRewardOn = Kit.Icon(Skin.Glow, ChestGlow)
                            .Tinted(Theme.Accent)
                            .Holding(m_rewardBoxSprite = Kit.Icon(size: 48))
                            .At(ChestAt, -6)
                            .Node
                    )
            );
}
