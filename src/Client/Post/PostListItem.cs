/*
 * Shows one letter in a reusable mailbox row. UI_Post makes the rows and calls set_Data whenever a
 * row takes another letter; that rewrites the sender, text and time left, then hides the old
 * reward before ShowReward puts up the new one. A press of the claim button goes back to the
 * mailbox through the delegate given to set_Data. Icons are made on first need and kept for later
 * letters until Release.
 */
namespace Vantorel.Client.Post;

public delegate void PostReadDel(PostListItem row);

/// <summary>A letter in the mailbox: who sent it, what it says, how long it stays and what it brings.</summary>
public sealed partial class PostListItem : Behaviour
{
    public const string Path = "UI/ListItem/PostListItem";

    /// <summary>
    /// A letter whose sender has this user ID gets the operator's icon and mark in place of a
    /// hero's picture.
    /// </summary>
    const long Operator = 1;

    /// <summary>Mileage goods, which an icon shows in hundredths.</summary>
    const int MileageId = 5;

    UnitIconObj? m_pUnitIconObj;
    ItemIconObj? m_ItemIconObj;
    UnitIconObj? m_RewardUnitIconObj;
    PostData m_PostData;
    PostReadDel? m_Del;

    public PostData postData => m_PostData;

    protected override void OnStart() => m_ReceiveBtn.set_Btn(Texts.Gloval.Claim, ReceiveBtn);

    public void set_Data(PostData mail, PostReadDel? del)
    {
        (m_PostData, m_Del) = (mail, del);
        Node.Name = $"Letter{mail.postIDX}";
        // Made once per row; later letters only change what the icon shows.
        if (m_pUnitIconObj == null)
        {
            m_pUnitIconObj = UIManager.instance.MakeUnitIconObj(m_IconTr);
            m_IconTr.With(m_OperatorMark);
            m_OperatorMark.LocalPosition = default;
        }
        var fromOperator = mail.m_UserID == Operator;
        if (fromOperator)
            m_pUnitIconObj.setGMUnitIcon();
        else
            m_pUnitIconObj.set_UnitData(mail.m_RepMonIdx, starsOn: false);
        m_OperatorMark.SetActive(fromOperator);

        m_NewIconObj.SetActive(false);
        // A row is reused as the list scrolls, so a letter without a text of any kind shows none, not the last one's.
        m_TitleText.Text = mail.m_PstTxt != "" ? mail.m_PstTxt : mail.content;
        // The template's sender wins over the name in the letter, which serves when there is no
        // template or it names no sender.
        m_SenderText.Text = mail.m_TableData?.sender ?? mail.m_sSendName;
        m_LeftTimeText.Text =
            mail.m_EndTime < TimeManager.instance.Now
                ? Texts.Time.Ended
                : Texts.PostUI.TimeLeft(TimeManager.instance.TimeLeftString(mail.m_EndTime));

        // The last letter may have used either kind of reward icon, so both are hidden before one
        // is chosen.
        if (m_ItemIconObj != null)
            m_ItemIconObj.Node.SetActive(false);
        if (m_RewardUnitIconObj != null)
            m_RewardUnitIconObj.Node.SetActive(false);
        if (mail is { m_bHaveItem: true, m_RewardItem: { } reward })
            ShowReward(mail, reward);
        m_ReceiveBtn.Node.SetActive(mail.m_bHaveItem);
    }

    public void ReceiveBtn() => m_Del?.Invoke(this);

    public void Release()
    {
        if (m_ItemIconObj != null)
            m_ItemIconObj.Release();
        if (m_RewardUnitIconObj != null)
            m_RewardUnitIconObj.Release();
        if (m_pUnitIconObj != null)
            m_pUnitIconObj.Release();
    }

    void ShowReward(PostData mail, ItemData reward)
    {
        // A hero reward uses a unit icon with stars, and everything else an item icon. Each kind
        // is made once and then shown or hidden.
        if (reward is { itemDBType: ItemDBType.Item, itemType: ItemType.Mon })
        {
            if (m_RewardUnitIconObj == null)
                m_RewardUnitIconObj = UIManager.instance.MakeUnitIconObj(m_RewardTr);
            m_RewardUnitIconObj.Node.SetActive(true);
            m_RewardUnitIconObj.set_UnitData(reward.itemID, starsOn: true);
            m_RewardUnitIconObj.setNumText(reward.itemCount);
            return;
        }

        if (m_ItemIconObj == null)
            m_ItemIconObj = UIManager.instance.MakeItemIconObj(m_RewardTr);
        var icon = m_ItemIconObj;
        icon.Node.SetActive(true);
        icon.set_IconData(reward, showCount: true);
        bool mileage = reward is { itemDBType: ItemDBType.Money, itemID: MileageId };
        // The icon expects mileage in hundredths, so a count of 5 is passed as 500. PostData has
        // already put an auction mileage letter into hundredths, and multiplying again would show
        // it a hundred times too large.
        icon.setNumText(
            mileage && mail.m_nPstPasIdx != DefineClass.AuctionPostMileIdx ? reward.itemCount * 100 : reward.itemCount
        );
        if (mail.m_nPstPasIdx != DefineClass.AuctionPostItemIdx)
        {
            icon.set_ColliderOn(true);
            return;
        }
        // The count of an auction letter is the number of the purchase it delivers.
        if (!AuctionManager.instance.MyAuctionBuyItemDic.TryGetValue((int)reward.itemCount, out var bought))
            return;
        // Equipment with a transCnt above zero takes its level from transRefNum, and any other
        // purchase from refNum.
        var level = bought.refNum;
        if (bought is { type: ItemType.Equip, transCnt: > 0 })
        {
            icon.setEquipTransIcon();
            level = bought.transRefNum;
        }
        icon.set_ColliderOn(bought.type != ItemType.Equip);
        icon.updateRefData(level, bought.type, bAuction: true);
        // Replaces the number set above, which for this letter is a purchase number and not a
        // quantity.
        icon.setNumText(0);
    }
}

/// <summary>Newest first; letters sent in the same second are equal.</summary>
public sealed class PostListItemCompare : IComparer<PostListItem>
{
    public int Compare(PostListItem? x, PostListItem? y) => sort_Date(x!.postData, y!.postData);

    /// <summary>
    /// Comparing y with x reverses the order: a letter of 10:05 against one of 10:00 gives a
    /// negative result and sorts first.
    /// </summary>
    public static int sort_Date(PostData x, PostData y) => y.m_CTime.CompareTo(x.m_CTime);
}
