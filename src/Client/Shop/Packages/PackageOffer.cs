namespace Vantorel.Client.Shop.Packages;

/// <summary>
/// What the page of one package and a column of a group share: the limit line under the buy button and the bought-up
/// ribbon, the pool of content icons, and the time left, written again each minute while the sale has an end.
/// </summary>
public abstract class PackageOffer : Behaviour
{
    protected Node m_CompletImg = null!;
    protected UIBtn m_BuyBtn = null!;
    protected SlicedSprite m_buyBtnSprite = null!;
    protected RPGTextMesh m_BuyCntText = null!;
    protected readonly List<ItemIconObj> m_itemList = [];
    protected bool m_bIsEndless = true;
    float m_fRunTime;
    readonly float m_fCheckTime = 60;

    public abstract void Refresh_RemainTimeText();

    /// <summary>Whether the time left is counting down.</summary>
    protected virtual bool Counting => !m_bIsEndless;

    protected void ShowLimit((string Text, bool SoldOut) limit)
    {
        // The ribbon lies over the slate button whole, as high as it and a little more.
        m_CompletImg.SetActive(limit.SoldOut);
        ShowBuyButton(shut: limit.SoldOut);
        m_BuyCntText.Text = limit.Text;
    }

    /// <summary>
    /// The buy button's face, and whether it hears a press: bought up (or, for the ad remover, while it runs) it stands
    /// slate and deaf, since its press would do nothing and the line beside it already says why; a slate button that
    /// still heard presses would look shut and tell nothing under the pointer.
    /// </summary>
    protected void ShowBuyButton(bool shut)
    {
        // Made deaf as a button with nothing to tell, then given the slate face of its kind.
        m_BuyBtn.uiBtn.SetAvailableElseSilent(!shut);
        m_buyBtnSprite.SetSprite(PackageLimit.ButtonSprite(shut));
    }

    public void ReleaseItemList()
    {
        foreach (var icon in m_itemList)
        {
            icon.Release();
            icon.Node.SetActive(false);
        }
    }

    protected override void OnUpdate()
    {
        if (!Counting || (m_fRunTime += Time.Delta) <= m_fCheckTime)
            return;
        m_fRunTime -= m_fCheckTime;
        Refresh_RemainTimeText();
    }
}
