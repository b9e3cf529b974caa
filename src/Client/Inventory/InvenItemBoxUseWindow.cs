namespace Vantorel.Client.Inventory;

/// <summary>
/// Opens boxes one or ten at a time on a reel of their contents. The reel spins while the box is opened, comes to rest
/// on what was drawn and lays the draws out below; the draw always ends, whatever the answer, with touch on again.
/// </summary>
public sealed partial class InvenItemBoxUseWindow : Behaviour
{
    /// <summary>The pay line's height on the reel's frame; content i stands at <see cref="ReelY"/>.</summary>
    public const float PayLine = 117;
    const float ReelPitch = 80;
    const float ReelBottom = 37;

    /// <summary>Where the reel starts each turn of its spin: content 0 on the pay line.</summary>
    const float SpinTop = PayLine - ReelBottom;
    const float SpinSeconds = 1;
    const float ShownSpinSeconds = 2;

    /// <summary>Seconds of the stop move for each unit the drawn content still stands from the pay line.</summary>
    const float StopSecondsPerUnit = 0.002f;
    const float PopSeconds = 0.5f;
    const float ResultPitch = 100;
    const float RevealPause = 0.5f;
    const float LastPause = 0.2f;
    const int Results = 10;

    EpbItemTableData m_pTableData = null!;
    Delegate_Void? m_useDel;
    int m_useCount;
    bool m_bSlotStart;
    float m_timeUpdate;
    int m_curIdx = -1;
    float m_slotTweenPosiY;
    float spinTime;
    bool spinning;
    bool drawing;
    readonly List<ItemIconObj> m_resultIconList = [];
    readonly List<ItemData> m_resultItemList = [];
    readonly List<SlotItemIconObj> m_slotItemIconList = [];
    readonly List<int> m_resultIdxList = [];

    static UserMain Player => UserMain.instance;

    /// <summary>Whether a draw is under way, from the touch to the notice.</summary>
    public bool Drawing => drawing;

    /// <summary>Whether the reel turns.</summary>
    public bool Spinning => spinning;

    /// <summary>Which reel icon each draw came to rest on.</summary>
    public IReadOnlyList<int> Landed => m_resultIdxList;
    public IReadOnlyList<ItemData> Drawn => m_resultItemList;

    /// <summary>The reel's icons, the box's contents first, and where the reel stands.</summary>
    internal IReadOnlyList<SlotItemIconObj> Reel => m_slotItemIconList;
    internal float ReelAt => m_SlotItemIconTr.LocalPosition.Y;

    /// <summary>The grid's icons that show a draw.</summary>
    internal int ResultsShown => m_resultIconList.Count(icon => icon.itemData != null);

    public void init(EpbItemTableData box, Delegate_Void? used)
    {
        (m_pTableData, m_useDel) = (box, used);
        m_TitleText.Text = box.name;
        for (var i = 0; i < Results; i++)
        {
            var icon = UIManager.instance.MakeItemIconObj(m_ItemIconTr);
            icon.Node.LocalPosition = new((i % 5) * ResultPitch - 200, -(i / 5) * ResultPitch + 50, -0.02f);
            icon.Set_InvenEmptyData();
            m_resultIconList.Add(icon);
        }
        var contents = box.itemBoxDataList;
        var n = contents.Count;
        foreach (var (i, content) in contents.Index())
            AddReelIcon(content, ReelY(i));
        // One below the first and one above the last, so that the reel never shows a gap.
        if (n > 0)
        {
            AddReelIcon(contents[Rng.Range(0, Math.Max(1, n - 1))], ReelY(-1));
            AddReelIcon(contents[Rng.Range(0, n)], ReelY(n));
        }
        m_slotTweenPosiY = PayLine - ReelY(Math.Max(0, n - 1));
        set_UseBtn();
        set_ResetSlotData();
        m_SlotItemIconTr.LocalPosition = new(0, SpinTop, 0);
    }

    /// <summary>Content i on the reel, the first at the bottom; the spin moves the reel down, so each comes up to the line.</summary>
    internal static float ReelY(int i) => ReelBottom + ReelPitch * i;

    /// <summary>The reel's lowest point of a spin: the last content on the pay line.</summary>
    public float SpinEnd => m_slotTweenPosiY;

    void AddReelIcon(ItemData content, float y)
    {
        var slot = SlotItemIconObj.Make(m_SlotItemIconTr);
        slot.set_IconData(content, (int)m_pTableData.type);
        slot.setPos = new(0, y, 0);
        m_slotItemIconList.Add(slot);
    }

    void set_UseBtn()
    {
        var held = Player.get_EpbItemCount(m_pTableData.idx);
        foreach (var (i, count) in ((int[])[1, Results]).Index())
        {
            m_UseBtn[i].Caption.Text = Texts.Gloval.UseCount(count);
            var live = held >= count && !drawing;
            // While a draw runs both wait with nothing to tell; short of boxes, each says how many it opens.
            m_UseBtn[i].SetAvailableElseSilent(!drawing);
            m_UseBtn[i].SetLocked(ShortLock(count, held));
            m_UseBtn[i].Face.SetSprite(TextData.getSpriteName(TextData.CommonBtn, live ? 20 : 22));
        }
    }

    static EntryLock? ShortLock(int count, long held) =>
        held >= count ? null : new(Texts.Gloval.BoxesNeeded(count, held));

    void set_ResetSlotData()
    {
        (m_timeUpdate, m_useCount, m_bSlotStart) = (0, 0, false);
        m_SlotEdgeSprite.SetSprite(TextData.getSpriteName("Gacha_item_edge{0}", 1));
        foreach (var icon in m_resultIconList)
            icon.Set_InvenEmptyData();
        foreach (var slot in m_slotItemIconList)
            slot.SelectShow(false);
        m_curIdx = -1;
        foreach (var (i, arrow) in m_ArrowSprite.Index())
        {
            arrow.Color = Color.White;
            if (i < m_EdgeEffect.Length)
                m_EdgeEffect[i].SetActive(false);
        }
        m_resultIdxList.Clear();
        m_resultItemList.Clear();
    }

    void UseTouch(int button)
    {
        if (drawing || ShortLock(button == 0 ? 1 : Results, Player.get_EpbItemCount(m_pTableData.idx)) != null)
            return;
        BeginDraw(button == 0 ? 1 : Results);
        NetManager.instance.send_UseItemBox(m_pTableData.idx, m_useCount, recive_ItemBoxData, Refused);
    }

    internal void BeginDraw(int count)
    {
        set_ResetSlotData();
        m_useCount = count;
        (drawing, spinning, spinTime) = (true, true, 0);
        SoundManager.instance.playFxSound(SoundIndex.FX_Slotspin, true);
        set_UseBtn();
    }

    /// <summary>A refused box stops the reel and its sound, and the window waits again.</summary>
    internal void Refused(Reply _)
    {
        if (this == null)
            return;
        StopSpin();
        drawing = false;
        set_ResetSlotData();
        set_UseBtn();
    }

    internal void recive_ItemBoxData(Reply reply)
    {
        if (this == null)
            return;
        UIManager.instance.TakeInput(this);
        m_useDel?.Invoke();
        if (reply.OptionalList(JsonKey.DwItLst) is { } drawn)
            Player.updateItemBoxResult(drawn, GetItemDataDel);
        m_bSlotStart = true;
        set_UseBtn();
    }

    void GetItemDataDel(ItemData item)
    {
        if (m_resultItemList.Count >= m_useCount)
            return;
        var shown = m_slotItemIconList
            .Take(m_pTableData.itemBoxDataList.Count)
            .ToList()
            .FindIndex(slot => slot.m_pItemData is { } content && SameKind(content, item));
        if (shown >= 0)
        {
            m_resultIdxList.Add(shown);
            m_curIdx = 0;
        }
        m_resultItemList.Add(item);
    }

    /// <summary>A draw lands on a content of the same goods, kind and id: two kinds can share an id.</summary>
    static bool SameKind(ItemData content, ItemData drawn) =>
        content.itemDBType == drawn.itemDBType && content.itemType == drawn.itemType && content.itemID == drawn.itemID;

    protected override void OnUpdate()
    {
        if (spinning)
        {
            spinTime = (spinTime + Time.UnscaledDelta) % SpinSeconds;
            m_SlotItemIconTr.LocalPosition = new(0, SpinTop + (m_slotTweenPosiY - SpinTop) * spinTime / SpinSeconds, 0);
        }
        if (!m_bSlotStart)
            return;
        m_timeUpdate += Time.UnscaledDelta;
        if (m_timeUpdate < ShownSpinSeconds)
            return;
        m_bSlotStart = false;
        if (m_resultIdxList.Count == 0)
            Finish();
        else
            StartRoutine(m_useCount == 1 ? StopOnOne() : WaitItemBoxReward());
    }

    /// <summary>
    /// The drawn content moves onto the pay line at a pace set by how far it stands from it, with the stop sound, which
    /// the landing cuts; then it pops.
    /// </summary>
    IEnumerator<Wait> StopOnOne()
    {
        spinning = false;
        m_curIdx = 0;
        var reel = m_slotItemIconList[m_resultIdxList[0]];
        var from = m_SlotItemIconTr.LocalPosition.Y;
        var shift = PayLine - (from + reel.Node.LocalPosition.Y);
        SoundManager.instance.stopFxLoopSound(SoundIndex.FX_Slotspin);
        SoundManager.instance.playFxSound(SoundIndex.FX_Slotstop);
        // A content already past the line goes back to it in the same time as one short of it.
        var seconds = StopSecondsPerUnit * MathF.Abs(shift);
        for (float t = 0; t < seconds; t += Time.UnscaledDelta)
        {
            m_SlotItemIconTr.LocalPosition = new(0, from + shift * t / seconds, 0);
            yield return Wait.Frame;
        }
        SoundManager.instance.stopFxSound(SoundIndex.FX_Slotstop);
        SlotResultShow(pop: true);
        EffectManager.instance.addUIOneShotEffect("GatchaCardEffect", reel.Node, DefineClass.gUIZFrontPos);
        Tween.Scale(reel.Node, DefineClass.gJJumTwoVector, PopSeconds);
        yield return Wait.Seconds(PopSeconds);
        reel.Node.LocalScale = Vector3.One;
        Finish();
    }

    IEnumerator<Wait> WaitItemBoxReward()
    {
        m_curIdx = 0;
        while (m_curIdx + 1 < m_resultIdxList.Count)
        {
            SlotResultShow(pop: false);
            // The two glows blink in turn.
            m_EdgeEffect[0].SetActive(m_EdgeEffect[1].IsActiveSelf);
            m_EdgeEffect[1].SetActive(!m_EdgeEffect[0].IsActiveSelf);
            m_curIdx++;
            yield return Wait.Seconds(RevealPause);
        }
        spinning = false;
        SlotResultShow(pop: false);
        SoundManager.instance.stopFxLoopSound(SoundIndex.FX_Slotspin);
        yield return Wait.Seconds(LastPause);
        SlotResultShow(pop: true);
        m_curIdx++;
        Finish();
    }

    /// <summary>Puts draw <see cref="m_curIdx"/> on the pay line and in the grid.</summary>
    void SlotResultShow(bool pop)
    {
        if (m_curIdx < 0 || m_curIdx >= m_resultIdxList.Count)
            return;
        if (m_curIdx < m_resultItemList.Count && m_curIdx < m_resultIconList.Count)
            m_resultIconList[m_curIdx].ShowAmount(m_resultItemList[m_curIdx]);
        var reel = m_slotItemIconList[m_resultIdxList[m_curIdx]];
        m_SlotItemIconTr.LocalPosition = new(0, PayLine - reel.Node.LocalPosition.Y, 0);
        foreach (var slot in m_slotItemIconList)
            slot.SelectShow(slot == reel);
        foreach (var arrow in m_ArrowSprite)
            arrow.Color = Theme.Bad;
        if (pop)
            return;
        m_SlotEdgeSprite.SetSprite(TextData.getSpriteName("Gacha_item_edge{0}", 2));
        m_EdgeEffect[0].SetActive(!m_EdgeEffect[1].IsActiveSelf);
    }

    /// <summary>Every draw stands in the grid, the notice shows them, and touch comes back on.</summary>
    void Finish()
    {
        StopSpin();
        foreach (var (i, item) in m_resultItemList.Take(Results).Index())
            m_resultIconList[i].ShowAmount(item);
        UIManager.instance.make_GetItemPopup([.. m_resultItemList]);
        (m_timeUpdate, m_useCount, drawing) = (0, 0, false);
        UIManager.instance.GiveInput(this);
        set_UseBtn();
    }

    void StopSpin()
    {
        spinning = false;
        SoundManager.instance.stopFxLoopSound(SoundIndex.FX_Slotspin);
        SoundManager.instance.stopFxSound(SoundIndex.FX_Slotstop);
    }

    public void Release()
    {
        StopSpin();
        if (drawing)
            UIManager.instance.GiveInput(this);
        foreach (var slot in m_slotItemIconList)
            slot.Release();
        foreach (var icon in m_resultIconList)
            icon.Release();
        m_slotItemIconList.Clear();
        m_resultIconList.Clear();
        m_resultIdxList.Clear();
        m_resultItemList.Clear();
        Destroy(Node);
    }

    protected override void OnDisable()
    {
        if (drawing)
        {
            StopSpin();
            UIManager.instance.GiveInput(this);
            drawing = false;
        }
    }
}
