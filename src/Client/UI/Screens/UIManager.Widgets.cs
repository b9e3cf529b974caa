namespace Vantorel.Client.UI.Screens;

// The widgets that every screen shares. Whoever asks for an icon owns it.
public sealed partial class UIManager
{
    /// <summary>How long a change of a hero's battle power stays on the screen.</summary>
    public const float PowerChangeSeconds = 1.5f;

    ItemInfoObj? m_ItemInfoObj;
    SkillInfoObj? m_SkillInfoObj;
    GetItemInfoObj? m_GetItemInfoObj;
    FluctuatePowerUI? UnitFluctuatePowerUI;
    Routine? UnitFluctuatePowerCo;
    NoticePopUp? m_pNotice;
    QuestClearInfo? m_QuestClearInfoObj;

    /// <summary>The battle's screen, which enters itself here while it is open.</summary>
    public InGameUI? m_pGameUI { get; set; }

    public ItemIconObj MakeItemIconObj(Node parent, Vector3 localPos = default) =>
        MakeIconObj<ItemIconObj>(parent, localPos);

    public UnitIconObj MakeUnitIconObj(Node parent, Vector3 localPos = default) =>
        MakeIconObj<UnitIconObj>(parent, localPos);

    public SkillIconObj MakeSkillIconObj(Node parent, Vector3 localPos = default) =>
        MakeIconObj<SkillIconObj>(parent, localPos);

    public UnitListIcon2 MakeUnitListIcon2Obj(Node parent, Vector3 localPos = default) =>
        MakeIconObj<UnitListIcon2>(parent, localPos);

    /// <summary>
    /// Grows a scroll's pool of hero cards to <paramref name="count"/>: each is hidden until the scroll binds it, drawn
    /// at <paramref name="scale"/> and answers <paramref name="touched"/>.
    /// </summary>
    /// <remarks>
    /// Given <paramref name="keptFor"/>, the cards that the kind's last list gave back (<see cref="KeepUnitListIcons"/>)
    /// are taken first, and only the rest are built.
    /// </remarks>
    public void GrowUnitListIcons(
        List<UnitListIcon2> pool,
        Node content,
        int count,
        UnitListIcon_ClickDel touched,
        Vector3? scale = null,
        UI_InfoType keptFor = UI_InfoType.Max
    )
    {
        while (pool.Count < count)
        {
            var icon = TakeKept<UnitListIcon2>(keptFor, content);
            if (icon == null)
                icon = MakeUnitListIcon2Obj(content);
            if (scale is { } size)
                icon.Node.LocalScale = size;
            icon.Node.SetActive(false);
            icon.initUnitIcon(touched);
            pool.Add(icon);
        }
    }

    /// <summary>
    /// Takes the cards of a screen that is closing out of its tree and keeps them out of sight for the kind's next
    /// opening to bind rather than build; each gives back its portrait now, since the next list shows whom it lists then.
    /// </summary>
    public void KeepUnitListIcons(UI_InfoType kind, List<UnitListIcon2> pool) =>
        Keep(kind, pool, card => card.PutAway());

    /// <summary>An item icon that the kind's last grid gave back (<see cref="KeepItemIcons"/>), or a new one.</summary>
    public ItemIconObj TakeItemIconObj(UI_InfoType keptFor, Node parent)
    {
        var icon = TakeKept<ItemIconObj>(keptFor, parent);
        return icon != null ? icon : MakeItemIconObj(parent);
    }

    /// <summary>As <see cref="KeepUnitListIcons"/>, for a grid's item icons, which show nothing while they wait.</summary>
    public void KeepItemIcons(UI_InfoType kind, List<ItemIconObj> icons) =>
        Keep(kind, icons, icon => icon.Set_InvenEmptyData());

    /// <summary>The most icons of one sort kept for one kind of screen: a list's pool, with room to spare.</summary>
    public const int KeptIcons = 64;

    /// <summary>
    /// By the icons' type, then by the kind of screen: keyed by reference and indexed by number, so that the first
    /// screen to keep or take icons compiles no code for a key of the game's own.
    /// </summary>
    readonly Dictionary<Type, List<Behaviour>?[]> m_KeptIcons = [];
    Node? m_keptIconsNode;

    List<Behaviour>? KeptOf<T>(UI_InfoType kind, bool make)
    {
        if (!m_KeptIcons.TryGetValue(typeof(T), out var byKind))
        {
            if (!make)
                return null;
            m_KeptIcons[typeof(T)] = byKind = new List<Behaviour>?[(int)UI_InfoType.Max + 1];
        }
        return make ? byKind[(int)kind] ??= [] : byKind[(int)kind];
    }

    /// <summary>Icons past <see cref="KeptIcons"/> are destroyed with the screen that made them.</summary>
    void Keep<T>(UI_InfoType kind, List<T> icons, Action<T> putAway)
        where T : Behaviour
    {
        var kept = KeptOf<T>(kind, make: true)!;
        kept.RemoveAll(icon => icon == null);
        if (m_keptIconsNode == null)
        {
            m_keptIconsNode = new Node("Kept icons", Node);
            m_keptIconsNode.SetActive(false);
        }
        foreach (var icon in icons)
        {
            if (icon == null)
                continue;
            putAway(icon);
            if (kept.Count >= KeptIcons)
                Destroy(icon.Node);
            else
            {
                icon.Node.SetParent(m_keptIconsNode, keepWorldPose: false);
                kept.Add(icon);
            }
        }
        icons.Clear();
    }

    T? TakeKept<T>(UI_InfoType kind, Node parent)
        where T : Behaviour
    {
        var kept = KeptOf<T>(kind, make: false);
        while (kept is [.., var last])
        {
            kept.RemoveAt(kept.Count - 1);
            if (last == null)
                continue;
            last.Node.SetParent(parent, keepWorldPose: false);
            return (T)last;
        }
        return null;
    }

    public CombieIconObj MakeCombieIconObj(Node parent, Vector3 localPos = default) =>
        MakeIconObj<CombieIconObj>(parent, localPos);

    /// <summary>Makes the icon whose template is "UI/IconObj/" followed by the name of its class.</summary>
    public T MakeIconObj<T>(Node parent, Vector3 localPos = default)
        where T : Behaviour => Make<T>(TextData.FormatText(TextData.IconObjPath, typeof(T).Name), parent, localPos);

    public FilterBtnObj make_FilterBtnObj(Node parent) => Make<FilterBtnObj>(FilterBtnObj.Path, parent);

    public SetPartyUI Make_SetPartyUI(Node? parent) => MakePartyEditor("UI/UnitUI/SetPartyUI", parent);

    public SetPartyUI Make_SetSoulTowerDfPartyUI(Node? parent) =>
        MakePartyEditor("UI/UnitUI/SetSoulTowerDfPartyUI", parent);

    public AcquisitionPosWindow MakeAcquistionPosWindow(Node parent, Vector3 localPos = default)
    {
        var window = Make<AcquisitionPosWindow>(AcquisitionPosWindow.Path, parent, localPos);
        if (window.Node.Position.Z > UIDepth.AcquisitionWindow)
            StandOverScreen(window.Node);
        return window;
    }

    /// <summary>
    /// Stands a window that a screen made under one of its own anchors in the middle of the screen, nearer than the
    /// screen's top bar and its figures (it keeps its own depth when that is nearer still), so that it shows whole and its
    /// dim covers all of the screen.
    /// </summary>
    public static void StandOverScreen(Node window) =>
        window.Position = UIDepth.Origin with { Z = MathF.Min(window.Position.Z, UIDepth.AcquisitionWindow) };

    public void make_ItemInfo(ItemData data, Node anchor) => ShowItemPanel().set_InfoObj(data, anchor);

    public void make_CombieInfo(int nCombieIdx, Node anchor) => ShowItemPanel().setPartyCombieBuff(nCombieIdx, anchor);

    public void release_ItemInfo() => Hide(m_ItemInfoObj);

    /// <summary>Does nothing on the screens that describe skills themselves.</summary>
    public void make_SkillInfo(int Lv, int Slot, int Idx, Node anchor)
    {
        if (NowKind is not (UI_InfoType.UnitInfo or UI_InfoType.UnitSkillView))
            Show(ref m_SkillInfoObj, SkillInfoObj.Path).set_InfoObj(Lv, Slot, Idx, anchor);
    }

    public void release_SkillInfo() => Hide(m_SkillInfoObj);

    public void make_QuestClearInfo(List<int> questIndexList) =>
        Show(ref m_QuestClearInfoObj, QuestClearInfo.Path, new(0, 0, UIDepth.Banner)).set_Init(questIndexList);

    /// <summary>
    /// What a claim brought, as every claim shows it: its gains, stacks of one item as one entry, in the list or the
    /// banner. A claim whose reply brought nothing to the player (a guild's own goods) shows nothing.
    /// </summary>
    public void ShowGains(Reply reply) => make_GetItemPopup(Gains.Gathered(reply.Gains));

    /// <summary>Lists several received items in a popup; one alone gets a short banner.</summary>
    public void make_GetItemPopup(List<ItemData> pGetList)
    {
        if (pGetList is [var only])
            make_GetItemPopup(only);
        else if (pGetList.Count > 1)
            PopUpManager.instance.addPopDialog(PopUpUI.AllGetItemPop, new AllGetItemArgs(pGetList));
    }

    public void make_GetItemPopup(ItemData data, SoundIndex fx = SoundIndex.NONE)
    {
        if (fx == SoundIndex.NONE)
            fx = data.itemDBType == ItemDBType.Money ? SoundIndex.FX_Result_item : SoundIndex.FX_Buy;
        SoundManager.instance.playFxSound(fx);
        Show(ref m_GetItemInfoObj, GetItemInfoObj.Path, new(0, 0, UIDepth.Banner)).set_RewardItem(data);
    }

    public void CreateFluctuatePowerUI(int curPower, int savePower)
    {
        if (curPower == savePower)
            return;
        var path = TextData.FormatText(TextData.UnitUIWindowPath, nameof(FluctuatePowerUI));
        Show(ref UnitFluctuatePowerUI, path, new(0, -160, UIDepth.PowerChange)).Set_UnitPower(curPower, savePower);
        StopRoutine(UnitFluctuatePowerCo);
        UnitFluctuatePowerCo = After(PowerChangeSeconds, () => Hide(UnitFluctuatePowerUI));
    }

    public void showNotice(NoticeInfo pData) =>
        Show(ref m_pNotice, "UI/NoticePopUp", new(0, 0, UIDepth.Notice)).setNoticeData(pData);

    /// <summary>Closes the server's notice, and says whether one was open.</summary>
    public bool CloseNotice()
    {
        if (m_pNotice == null || !m_pNotice.IsRunning)
            return false;

        m_pNotice.TouchYesButton();
        return true;
    }

    public void UpdatePlayerInfo()
    {
        if (NowKind == UI_InfoType.Lobby_Menu)
            refreshMenuControl(UI_InfoType.Lobby_Menu);
        else
            TopUIcont.UserInfoUpdate();
    }

    ItemInfoObj ShowItemPanel() => Show(ref m_ItemInfoObj, ItemInfoObj.Path);

    SetPartyUI MakePartyEditor(string path, Node? parent) =>
        Make<SetPartyUI>(path, parent != null ? parent : NowUiBase()!.Node);

    /// <summary>Shows a widget of the manager's own, which is made on first use.</summary>
    T Show<T>(ref T? widget, string path, Vector3 localPos = default)
        where T : Behaviour
    {
        if (widget == null)
            widget = Make<T>(path, Node, localPos);
        widget.Node.SetActive(true);
        return widget;
    }

    static void Hide(Behaviour? widget)
    {
        if (widget != null)
            widget.Node.SetActive(false);
    }

    static T Make<T>(string path, Node parent, Vector3 localPos = default)
        where T : Behaviour
    {
        var made = Resources.Instantiate<T>(path, parent);
        made.Node.LocalPosition = localPos;
        return made;
    }
}
