/*
 * Lets the player choose how many composes to make and sends them as one request. Init resets the
 * panel, set_ComposeCount keeps the count within what the stones allow and rewrites the texts and
 * lock, and the reply leads through Present to the popup with the gains. Afterwards the owner is
 * refreshed and Init runs again, because the smallest stone count is cached.
 */
using System.Globalization;

namespace Vantorel.Client.Inventory;

/// <summary>Composes star hearts from the five element stones: the same number of each and some gold for every compose.</summary>
public sealed partial class InvenEliStonecCompose : Behaviour
{
    /// <summary>
    /// The five stones are the items 9 to 13, in the order of the icons.
    /// </summary>
    const int FirstStone = 9;
    const int Stones = 5;
    const int Product = 17;
    const float EffectPause = 0.1f;
    const float SettlePause = 0.5f;

    int ComposeCount;
    /// <summary>
    /// Cached smallest count; 0 means not counted yet, so a true 0 is counted again on each call.
    /// </summary>
    int MinHaveCnt;
    readonly List<ItemIconObj> IconObjLst = [];
    readonly List<ItemData> m_resultItemList = [];
    InvenOtherUI? owner;

    public int Count => ComposeCount;

    static UserMain Player => UserMain.instance;

    /// <summary>
    /// Clears the cache before set_ComposeCount needs it. Icons are created on the first call only
    /// and reused later.
    /// </summary>
    public void Init(InvenOtherUI tab)
    {
        owner = tab;
        (ComposeCount, MinHaveCnt) = (0, 0);
        m_PriceText.Text = TextData.ZeroText;
        if (IconObjLst.Count == 0)
        {
            foreach (var anchor in m_IconTr)
                IconObjLst.Add(UIManager.instance.MakeItemIconObj(anchor, new(0, 0, -2)));
            IconObjLst[Stones].set_IconData(new ItemData(ItemType.EtcIt, Product, 0), showCount: false);
        }
        for (var i = 0; i < Stones; i++)
            IconObjLst[i].set_IconData(new ItemData(ItemType.EtcIt, FirstStone + i, 0), showCount: false);
        set_ComposeCount(0);
    }

    public void Release()
    {
        foreach (var icon in IconObjLst)
            icon.Release();
    }

    /// <summary>The fewest stones of any element, or 0 when one element has none.</summary>
    int get_MinHaveCnt()
    {
        if (MinHaveCnt != 0)
            return MinHaveCnt;
        var counts = Enumerable.Range(FirstStone, Stones).Select(Player.get_EtcItemCount).ToList();
        return MinHaveCnt = counts.Any(count => count < 1) ? 0 : counts.Min();
    }

    /// <summary>
    /// Whole composes only: if each took 10 stones, a smallest count of 23 would give 2. A need of
    /// 0 gives none instead of a division by zero.
    /// </summary>
    int MostComposes => DefineClass.COMPOSE_NEED_CNT > 0 ? get_MinHaveCnt() / DefineClass.COMPOSE_NEED_CNT : 0;

    public void set_ComposeCount(int change)
    {
        // Limits the sum, so less than 0 becomes 0 and a large step stops at the most possible.
        ComposeCount = Math.Min(Math.Max(0, ComposeCount + change), MostComposes);
        for (var i = 0; i < Stones; i++)
            m_NeedCntText[i].Text =
                $"<color=#ffff00>{Player.get_EtcItemCount(FirstStone + i)}</color> / {ComposeCount * DefineClass.COMPOSE_NEED_CNT}";
        m_CountText.Text = TextData.FormatText(TextForm.SpacedSlash, ComposeCount, MostComposes);
        // Widened before multiplying, so a large price can't overflow an int.
        m_PriceText.Text = UtilMain.NumAddComma((long)ComposeCount * DefineClass.COMPOSE_NEED_GOLD);
        m_ComposeBtn.SetLocked(ComposeLock);
    }

    /// <summary>
    /// Why Compose is shut, as the server takes no compose without the stones of every element: too few of some, or no
    /// count chosen yet. Its press then does nothing.
    /// </summary>
    EntryLock? ComposeLock =>
        MostComposes < 1 ? new(Texts.UnitUI.StonesForCompose(DefineClass.COMPOSE_NEED_CNT))
        : ComposeCount < 1 ? new(Texts.UnitUI.ChooseComposeCount)
        : null;

    void NetSend_AttTpStnCps()
    {
        if (
            ComposeCount < 1
            || !Player.checkPlayerPoint(PointType.Gold, (long)ComposeCount * DefineClass.COMPOSE_NEED_GOLD)
        )
            return;
        // Emptied before sending, as the reply adds its gains to this list.
        m_resultItemList.Clear();
        NetManager.instance.send_AttTpStnCps(ComposeCount, Recv_AttTpStnCps);
    }

    void Recv_AttTpStnCps(Reply reply)
    {
        m_resultItemList.AddRange(reply.Gains.Where(item => item.itemCount > 0));
        // With the panel gone or hidden there is nothing to animate, so the gains are shown at
        // once.
        if (this == null || !Node.IsActive)
        {
            UIManager.instance.make_GetItemPopup(m_resultItemList);
            return;
        }
        UIManager.instance.TakeInput(this);
        StartRoutine(Present());
    }

    /// <summary>
    /// Plays an effect on each of the six icons in turn, about 1.1 seconds with the pauses. The
    /// finally block returns the input even if an effect throws.
    /// </summary>
    IEnumerator<Wait> Present()
    {
        try
        {
            foreach (var (i, icon) in IconObjLst.Index())
            {
                EffectManager.instance.addUIOneShotEffect(
                    i < Stones ? TextData.Synthesis_03 : TextData.Trans_Mix,
                    icon.Node,
                    DefineClass.gUIParticlePos
                );
                yield return Wait.Seconds(EffectPause);
            }
            yield return Wait.Seconds(SettlePause);
        }
        finally
        {
            UIManager.instance.GiveInput(this);
        }
        UIManager.instance.make_GetItemPopup(m_resultItemList);
        if (owner != null)
        {
            // Both steps read the player's stones after the compose; Init also sets the count back
            // to 0.
            owner.Refresh();
            Init(owner);
        }
    }

    void TouchClose()
    {
        if (owner != null)
            owner.HideCompose();
    }
}
