namespace Vantorel.Client.Shop.Packages;

/// <summary>
/// What the page of one package and a column of a group share: the limit line under the buy button and the bought-up
/// ribbon, the pool of content icons, and the time left, written again each minute while the sale has an end.
/// </summary>
public abstract class PackageOffer : Behaviour
{
    protected Node m_CompletImg = null!;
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
        m_CompletImg.SetActive(limit.SoldOut);
        m_buyBtnSprite.SetSprite(PackageLimit.ButtonSprite(limit.SoldOut));
        m_BuyCntText.Text = limit.Text;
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
