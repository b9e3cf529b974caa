namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>The band that unfolds over a result and lays out what was won. It destroys itself once it is closed.</summary>
public sealed class ResultGetItem : Behaviour
{
    public const string Path = "UI/Result/ResultGetItem";

    /// <summary>The band inside a popup of <see cref="InsetWidth"/>, which has its own button and keeps it till it closes.</summary>
    public const string InsetPath = "UI/Result/ResultGetItemInset";

    public const float InsetWidth = 780;
    public const string Sparkle = "GetItemEffect";

    const float m_fItemWid = 96;

    /// <summary>What the chest and its title take at the band's left, and as much at its right.</summary>
    const float SideRoom = 220;
    const float FoldSeconds = 0.5f;
    const float ITEMANI_TIME = 0.02f;
    const float ITEMPUNCH_TIME = 0.35f;

    static readonly Vector3 m_vCloseScale = new(1, 0, 1);

    readonly List<ItemIconObj> m_GetItemIconList = [];
    Node m_GetItemBackObj,
        m_GetItemTr;
    RPGTextMesh m_NothingText;
    Node m_CloseBtn;
    bool m_bEmbedded;
    float m_fRoom;

    /// <summary>Every item is out, and the window waits to be closed.</summary>
    public bool IsWaiting { get; private set; }

    public void set_Init(IEnumerable<ItemData> items)
    {
        var shown = items.Where(IsShown).ToList();
        foreach (var (index, item) in shown.Index())
        {
            var place = new Vector3(m_fItemWid * (index - (shown.Count - 1) / 2f), 0, 0);
            m_GetItemIconList.Add(UIManager.instance.MakeItemIconObj(m_GetItemTr, place));
            m_GetItemIconList[^1].ShowAmount(item);
        }
        m_GetItemTr.Scaled(MathF.Min(1.25f, m_fRoom / (m_fItemWid * shown.Count)));
        m_NothingText.Node.SetActive(shown.Count == 0);
    }

    public void set_Open() => StartRoutine(Open());

    public void set_Close()
    {
        IsWaiting = false;
        StopAllRoutines();
        Tween.Cancel(m_GetItemBackObj);
        Tween.Scale(m_GetItemBackObj, m_vCloseScale, FoldSeconds).Ease(Easing.OutCubic).OnComplete(() => Destroy(Node));
    }

    protected override void OnUpdate()
    {
        if (Input.KeyDown(Key.Escape) || Input.KeyDown(Key.Return))
            CloseEvent();
    }

    /// <summary>A story stage's stamina comes from a level-up, which has its own popup.</summary>
    static bool IsShown(ItemData item) =>
        item.itemDBType switch
        {
            ItemDBType.Ticket or ItemDBType.Item or ItemDBType.EnterTk => true,
            ItemDBType.Money => item.itemID != (int)PointType.ActionPoint || !GameData.SelectedDungeonData.isScenario,
            _ => false,
        };

    IEnumerator<Wait> Open()
    {
        m_GetItemIconList.ForEach(icon => icon.Hidden());
        m_GetItemBackObj.LocalScale = m_vCloseScale;
        Tween.Scale(m_GetItemBackObj, Vector3.One, FoldSeconds).Ease(Easing.OutCubic);
        SoundManager.instance.playFxSound(SoundIndex.FX_Result_item);
        yield return Wait.Seconds(FoldSeconds);

        foreach (var icon in m_GetItemIconList)
        {
            yield return Wait.Seconds(ITEMANI_TIME);
            icon.Node.Scaled(0.3f).SetActive(true);
            Tween.Scale(icon.Node, Vector3.One, ITEMPUNCH_TIME).Ease(Easing.OutBounce);
            EffectManager.instance.addUIOneShotEffect(Sparkle, icon.Node, DefineClass.gUIZFrontPos);
        }
        IsWaiting = true;
    }

    void CloseEvent()
    {
        if (IsWaiting && !m_bEmbedded)
            set_Close();
    }

    /// <summary>How far above the band's middle Collect stands.</summary>
    const float CollectRise = 12;

    [Template(Path)]
    Node Layout() => Build(Kit.ScreenSize.Width, embedded: false);

    [Template(InsetPath)]
    Node Inset() => Build(InsetWidth, embedded: true);

    Node Build(float width, bool embedded)
    {
        const float Height = 156;
        (m_bEmbedded, m_fRoom) = (embedded, width - 2 * SideRoom);
        var band = Ornaments.Band(
            width,
            Height,
            Kit.Icon(Skin.Glow, 300).Tinted(Theme.Accent.WithAlpha(0.4f)),
            Kit.Column(
                    gap: 0,
                    Kit.Icon(Icons.OpenChest, 72),
                    Kit.Title(Texts.ArenaUI.Rewards, 170).Colored(Theme.Accent)
                )
                .Anchor(Edge.Left, 28),
            m_GetItemTr = Kit.Slot(),
            m_NothingText = Kit.Caption(Texts.PopUp.NothingGained).Sized(20),
            // The result's own buttons wait for the band to close: each wears the lock that says so under the pointer,
            // which is said once, there, and not again under Collect. Collect stands high in the band, leaving its foot
            // above the ways on to their reasons.
            m_CloseBtn = Kit.PrimaryButton(Texts.InGame.Collect, 180, 64)
                .Does(CloseEvent)
                .Node.Anchor(Edge.Right, 14, CollectRise)
        );
        m_CloseBtn.SetActive(!embedded);
        m_GetItemBackObj = Kit.TouchArea((width, Height), band).Answers(CloseEvent).Node;
        return Kit.Group(m_GetItemBackObj).At(0, -190).InFront(20);
    }
}
