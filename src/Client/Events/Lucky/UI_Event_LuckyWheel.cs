namespace Vantorel.Client.Events.Lucky;

/// <summary>
/// The lucky wheel: spends one or ten of the lucky event's tickets. The server draws the prizes; the wheel shows the
/// ticket box's contents in a shuffled ring, spins, and comes to rest with the last prize under the pointer.
/// </summary>
[Opens(Opening.Linked)]
public sealed partial class UI_Event_LuckyWheel : UIBase
{
    const float RestTime = 2;
    const float SlotRadius = 130;
    const float CountRadius = 90;
    const float TurnSeconds = 1.5f;
    const float GainSeconds = 0.5f;
    static readonly Vector3 RestSpin = new(0, 0, -180);
    static readonly Vector3 m_makePosWindowPosi = new(0, 0, -27);

    readonly List<ItemIconObj> m_pRewardIconObjList = [];
    readonly List<ItemData> m_resultItemList = [];
    readonly List<int> m_resultIdxList = [];
    List<int> m_itemRandomIdxList = [];
    EpbItemTableData? m_pEpbItemTableData;
    AcquisitionPosWindow? m_PosWindow;
    Node? m_effectObj;
    bool m_bUse;

    /// <summary>The wheel's last turn onto the prize, during which nothing may close the screen.</summary>
    bool m_bFinalTurn;
    float m_nUpdateTime = RestTime;
    Vector3 m_stopRot = RestSpin;
    int m_nUseCnt;

    public override ScreenFrame Frame => new(TopUIType.None, false);

    /// <summary>The prize on which the wheel last came to rest.</summary>
    public ItemData? LastGain { get; private set; }

    static GameEventTypeData? Lucky => EventManager.instance.lucKyEventData;
    static SoundManager Sounds => SoundManager.instance;

    public override void BringIn()
    {
        base.BringIn();
        if (m_bInit)
            return;
        m_closeBtn.set_Btn(TouchCloseBtn);
        if (Lucky is not { dropEventItemData: { } ticket } lucky)
            return;

        m_pEpbItemTableData = TableDataManager.Instance.get_EpbTableData(ticket.itemID);
        m_titleText.Text = Texts.Gloval.LuckyWheel;
        m_userHaveTicketTitleText.Text = Texts.Gloval.TicketsHeld;
        m_useBtn.set_Btn(Texts.Gloval.UseCount(1), () => TouchUseBtn(1));
        m_useTenBtn.set_Btn(Texts.Gloval.UseCount(10), () => TouchUseBtn(10));
        m_shopBtn.set_Btn(TouchShopBtn);
        m_addTicketBtn.set_Btn(TouchAddTicketBtn);
        (m_tickeCount[1].Text, m_tickeCount[2].Text) = ("1", "10");
        make_RewardItemIcon();
        TextureCacheManager.instance.GetTexture(lucky.popImgURL, LoadImage);
        // An event without an end never ends, and has no time to show.
        m_leftTimeText.Node.SetActive(lucky.endTime != default);
        if (lucky.endTime != default)
            m_leftTimeText.Text = Texts.EventText.EndsIn(
                TimeManager.getCountDownText(lucky.endTime - TimeManager.instance.Now)
            );
        set_UseBtn();

        m_effectObj = EffectManager.instance.addUIOneShotEffect(SetLine, Node, new(0, 0, -1));
        if (m_effectObj != null)
        {
            UtilMain.ParticleScaleChange(m_effectObj, 0.5f);
            m_effectObj.SetActive(false);
        }
        m_bInit = true;
    }

    /// <summary>
    /// A spin that the screen leaves unfinished, as when the game goes back to the title, ends here: its turn would
    /// otherwise come to rest on prizes that are gone. What it won is already held.
    /// </summary>
    public override void backPopUp()
    {
        base.backPopUp();
        Tween.Cancel(m_rewardIconTr);
        Tween.Cancel(m_arrowIcon);
        StopAllRoutines();
        if (m_bUse || m_bFinalTurn)
            Sounds.stopFxSound(SoundIndex.Fx_Luckywheel);
        (m_bUse, m_bFinalTurn, m_nUpdateTime, m_stopRot) = (false, false, RestTime, RestSpin);
        foreach (var icon in m_pRewardIconObjList)
            icon.Release();
        m_pRewardIconObjList.Clear();
        m_resultItemList.Clear();
        m_resultIdxList.Clear();
    }

    /// <summary>
    /// A screen that opens over the wheel in the middle of a spin, as a late reply's may, ends the spin: what it won
    /// shows, and the wheel stands ready when the player comes back. The input comes back as from any hidden screen.
    /// </summary>
    public override void Dismiss()
    {
        if (m_bUse || m_bFinalTurn)
        {
            Tween.Cancel(m_rewardIconTr);
            EndSpin();
        }
        base.Dismiss();
    }

    /// <summary>Refused while the wheel turns, its last turn too; an open window of sources closes first.</summary>
    public override bool Check_BackKeyEvent()
    {
        if (m_bUse || m_bFinalTurn)
            return false;
        if (m_PosWindow != null)
        {
            m_PosWindow.TouchClose();
            return false;
        }
        return true;
    }

    void make_RewardItemIcon()
    {
        var entries = m_pEpbItemTableData?.itemBoxDataList ?? [];
        var n = entries.Count;
        if (n == 0)
            return;
        float a = 360 / n;
        m_itemRandomIdxList = getRandomInt(n, 0, n);
        for (int i = 0; i < n; i++)
        {
            var entry = entries[m_itemRandomIdxList[i]];
            var theta = (a * i + 90 - a / 2) * MathF.PI / 180;
            var turn = new Vector3(0, 0, a * i - 15);
            var icon = UIManager.instance.MakeItemIconObj(m_rewardIconTr);
            icon.Node.Name = $"Slot {i + 1}";
            icon.set_IconData(entry, showCount: false);
            icon.setNumText(0);
            icon.Node.LocalPosition = new(SlotRadius * MathF.Cos(theta), SlotRadius * MathF.Sin(theta), -1);
            icon.Node.LocalScale = new(0.5f, 0.5f, 1);
            icon.Node.LocalEuler = turn;
            if (i < m_itemCount.Length)
            {
                m_itemCount[i].Text = TextData.Shown($"{entry.itemCount}");
                m_itemCount[i].Node.LocalPosition = new(
                    CountRadius * MathF.Cos(theta),
                    CountRadius * MathF.Sin(theta),
                    -1
                );
                m_itemCount[i].Node.LocalEuler = turn;
            }
            m_pRewardIconObjList.Add(icon);
        }
    }

    /// <summary>A shuffle of the whole numbers from <paramref name="min"/> up to <paramref name="max"/>.</summary>
    static List<int> getRandomInt(int length, int min, int max)
    {
        List<int> drawn = [];
        while (drawn.Count < length)
        {
            var next = Rng.Range(min, max);
            if (!drawn.Contains(next))
                drawn.Add(next);
        }
        return drawn;
    }

    int Held => m_pEpbItemTableData == null ? 0 : UserMain.instance.get_EpbItemCount(m_pEpbItemTableData.idx);

    void ShowHeld() => m_tickeCount[0].Text = TextData.Shown($"{Held}");

    void set_UseBtn()
    {
        var held = Held;
        ShowHeld();
        // While a spin runs both are grey and deaf; short of tickets, each wears its lock and says how many it takes, and
        // its press does nothing.
        m_useBtn.SetAvailableElseSilent(!m_bUse);
        m_useTenBtn.SetAvailableElseSilent(!m_bUse);
        m_useBtn.SetLocked(TicketLock(1, held));
        m_useTenBtn.SetLocked(TicketLock(10, held));
        // Without an event shop open it says so; a press then does nothing.
        m_shopBtn.SetAvailableElseSilent(!m_bUse);
        m_shopBtn.SetLocked(
            EventManager.instance.shopEventList.Count > 0 ? null : new EntryLock(Texts.EventText.NoEventShop)
        );
    }

    static EntryLock? TicketLock(int count, long held) =>
        held >= count ? null : new(Texts.EventText.SpinNeedsTickets(count, held));

    void TouchUseBtn(int count)
    {
        if (m_bUse || m_nUpdateTime != RestTime || m_pEpbItemTableData == null)
            return;
        if (UserMain.instance.get_EpbItemCount(m_pEpbItemTableData.idx) < count)
            return;
        m_bUse = true;
        if (m_effectObj != null)
            m_effectObj.SetActive(false);
        set_UseBtn();
        m_nUseCnt = count;
        Sounds.playFxSound(SoundIndex.Fx_Luckywheel);
        NetManager.instance.send_UseItemBox(
            m_pEpbItemTableData.idx,
            m_nUseCnt,
            recive_ItemBoxData,
            refused: _ => EndSpin()
        );
    }

    protected override void OnUpdate()
    {
        if (!m_bUse)
            return;
        if (m_nUseCnt <= 1)
            m_nUpdateTime -= Time.Delta;
        if (m_nUpdateTime <= 1)
            setWheelStop();
        else
            m_rewardIconTr.Rotate(m_stopRot * Time.Delta * (m_nUpdateTime * 1.5f));
    }

    void recive_ItemBoxData(JsonMap data)
    {
        UserMain.instance.update_serverData(data);
        // A reply that comes after the screen was left is only taken in: there is no wheel to turn.
        if (!m_bUse)
            return;
        // The tickets are spent as the wheel starts; only the prizes wait for it to stop.
        ShowHeld();
        if (data.OptionalList(JsonKey.DwItLst) is { } gains)
            UserMain.instance.updateItemBoxResult(gains, GetItemDataDel);

        UIManager.instance.TakeInput(this);
        Tween.Cancel(m_arrowIcon);
        Tween
            .Rotate(m_arrowIcon, Axis.Z, 20, 0.3f)
            .OnComplete(() => Tween.Rotate(m_arrowIcon, Axis.Z, 15, 0.1f).PingPong());

        // Without a prize that the wheel shows, or short of the ten that a ten-spin waits for, it would turn for ever.
        var complete = m_nUseCnt > 1 ? m_resultItemList.Count >= 10 : m_resultIdxList.Count > 0;
        if (!complete || m_resultIdxList.Count == 0)
            EndSpin();
    }

    void GetItemDataDel(ItemData gain)
    {
        var single = m_nUseCnt <= 1;
        if (single && m_resultIdxList.Count > 0)
            return;
        m_resultItemList.Add(gain);
        m_resultIdxList.Clear();
        var entries = m_pEpbItemTableData!.itemBoxDataList;
        foreach (var (slot, entry) in m_itemRandomIdxList.Index())
        {
            if (entries[entry].itemID != gain.itemID || entries[entry].itemCount != gain.itemCount)
                continue;
            m_resultIdxList.Add(slot);
            if (single)
                break;
        }
        if (!single && m_resultItemList.Count == 10 && m_resultIdxList.Count > 0)
            StartRoutine(WaitItemReward());
    }

    IEnumerator<Wait> WaitItemReward()
    {
        yield return Wait.Seconds(1);
        while (m_nUseCnt > 1)
        {
            yield return Wait.Seconds(GainSeconds);
            UIManager.instance.make_GetItemPopup(m_resultItemList[10 - m_nUseCnt]);
            m_nUseCnt--;
        }
    }

    void setWheelStop()
    {
        if (m_resultIdxList is not [var target, ..])
            return;
        var slot = m_pRewardIconObjList[target].Node.LocalEuler.Z;
        var s = m_rewardIconTr.LocalEuler.Z + slot;
        if (s > 360)
            s -= 360;
        if (s is > 150 and < 180)
        {
            m_bUse = false;
            m_bFinalTurn = true;
            m_stopRot = m_stopRot with { Z = -slot };
            UIManager.instance.TakeInput(this);
            m_nUpdateTime = RestTime;
            Tween.Cancel(m_arrowIcon);
            Tween.Cancel(m_rewardIconTr);
            Tween.Rotate(m_arrowIcon, Axis.Z, 0, TurnSeconds);
            var wheel = m_rewardIconTr.LocalEuler.Z;
            Tween
                .Rotate(m_rewardIconTr, Axis.Z, wheel - s, TurnSeconds)
                .Ease(Easing.OutCubic)
                .OnComplete(() => WheelResultShow(target));
        }
        else
            m_rewardIconTr.Rotate(m_stopRot * Time.Delta * 0.9f);
    }

    void WheelResultShow(int target)
    {
        Sounds.stopFxSound(SoundIndex.Fx_Luckywheel);
        LastGain = m_resultItemList.LastOrDefault();
        if (m_effectObj != null)
        {
            m_effectObj.SetParent(m_pRewardIconObjList[target].Node, keepWorldPose: false);
            m_effectObj.LocalPosition = new(0, 0, -1);
            m_effectObj.LocalRotation = Quaternion.Identity;
            m_effectObj.SetActive(true);
        }
        EndSpin();
    }

    /// <summary>Shows whatever was won and makes the wheel ready again, also when a spin could not end as it should.</summary>
    void EndSpin()
    {
        Sounds.stopFxSound(SoundIndex.Fx_Luckywheel);
        if (m_resultItemList.Count > 0)
            UIManager.instance.make_GetItemPopup([.. m_resultItemList]);
        m_resultItemList.Clear();
        m_resultIdxList.Clear();
        StopAllRoutines();
        if (m_bUse)
        {
            Tween.Cancel(m_arrowIcon);
            m_arrowIcon.LocalEuler = Vector3.Zero;
        }
        (m_bUse, m_bFinalTurn, m_nUpdateTime, m_stopRot) = (false, false, RestTime, RestSpin);
        UIManager.instance.GiveInput(this);
        set_UseBtn();
        refreshValue();
    }

    void TouchCloseBtn()
    {
        if (m_bUse || m_bFinalTurn)
            return;
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }

    void TouchAddTicketBtn()
    {
        if (Lucky?.dropEventItemData is not { } ticket)
            return;
        if (m_PosWindow == null)
        {
            m_PosWindow = UIManager.instance.MakeAcquistionPosWindow(Node, m_makePosWindowPosi);
        }
        m_PosWindow.Set_EventWindowData(ticket);
    }

    void TouchShopBtn()
    {
        if (m_bUse || m_bFinalTurn || EventManager.instance.shopEventList is not [var shop, ..])
            return;
        UIManager.instance.Open_EventShopUI(shop);
    }

    void LoadImage(string url, Texture texture)
    {
        if (this != null && url == Lucky?.popImgURL)
            m_eventTex.SetTexture(texture);
    }
}
