/*
 * One row of the friend list, reused for different friends. The list calls init once, then
 * setFriendUnitListItem whenever the row gets a friend; that redraws the hero and ends in
 * refreshBtnState. A press runs Choose, which records the friend in FriendManager and calls back
 * to the list, so that each row reads the new choice from there. The row itself keeps no selected
 * flag.
 */
namespace Vantorel.Client.Battle.Parties.Panels;

/// <summary>A friend's hero, and the button that chooses it for the next battle.</summary>
public sealed class FriendUnitUseListItem : Behaviour
{
    public const string Path = "UI/ListItem/FriendUnitUseListItem";

    Node m_IconTr,
        m_lockBack;
    RPGTextMesh m_UserInfoText,
        m_BPText;
    UIBtn m_cmdBtn;
    /// <summary>
    /// Made with the first friend shown and reused afterwards, so it is null in a row that was
    /// never filled.
    /// </summary>
    UnitIconObj? m_pUnitIconObj;
    FriendData? m_pFriendData;
    Delegate_Void? m_refreshDel;

    static FriendManager Friends => FriendManager.instance;

    public void init(Delegate_Void refreshDel) => m_refreshDel = refreshDel;

    /// <summary>Shows the friend when it is not the one shown already; the button's state in every case.</summary>
    public void setFriendUnitListItem(FriendData friend)
    {
        // Only a change of friend redraws the icon and texts, which spares work when the list
        // fills the row again with the same one.
        if (m_pFriendData != friend)
        {
            m_pFriendData = friend;
            if (m_pUnitIconObj == null)
                m_pUnitIconObj = UIManager.instance.MakeUnitIconObj(m_IconTr);
            // The click captures this call's friend, so each redraw has to pass a new handler.
            m_pUnitIconObj.set_UnitData(
                friend.repMonIdx,
                friend.repMonLv,
                friend.repMonEvol,
                friend.repMonTrans,
                _ => FriendListItem.OpenProfile(friend)
            );
            m_UserInfoText.Text = TextData.FormatText(TextForm.LevelName, friend.playerLv, friend.playerNickName);
            m_BPText.Text = TextData.FormatText(TextForm.SpacedColon, Texts.UnitUI.Power, friend.repMonBp);
        }
        refreshBtnState();
    }

    /// <summary>Gives back the hero's picture.</summary>
    public void Release()
    {
        if (m_pUnitIconObj != null)
            m_pUnitIconObj.Release();
    }

    public void refreshBtnState()
    {
        // The list refreshes its whole pool, including rows that hold no friend yet.
        if (m_pFriendData == null)
            return;
        // A false answer drives everything below: the shade, the lock with its reason, the caption
        // and the disabled face.
        bool callable = Friends.checkGiftRecall(FriendHelpType.Recall, m_pFriendData.userID);
        m_lockBack.SetActive(!callable);
        m_cmdBtn.SetLocked(callable ? null : new EntryLock(Texts.SocialUI.CalledToday));
        m_cmdBtn.Caption.Text = callable ? Texts.Gloval.CallFriend : Texts.Gloval.FriendCalled;
        // Being uncallable outranks being chosen, so a chosen friend who can no longer be called
        // looks disabled.
        m_cmdBtn.Face.SetSprite(
            !callable ? Skin.Disabled
            : Friends.summonSelectFriend == m_pFriendData ? Skin.TabOn
            : Skin.TabOff
        );
    }

    void Choose()
    {
        // Pressing the chosen friend again changes nothing; it does not undo the choice.
        if (Friends.summonSelectFriend == m_pFriendData)
            return;
        // The choice is stored before the callback, because the rows compare themselves with
        // summonSelectFriend while they refresh.
        Friends.setSummonFriend(m_pFriendData);
        m_refreshDel?.Invoke();
    }

    [Template(Path)]
    Node Layout()
    {
        (float, float) size = (484, 104);
        m_UserInfoText = Kit.Label(width: 216, align: Align.Start).Anchor(Edge.Left, 108, 16);
        // The text contains the friend's nickname, so any tags typed into it must show as plain
        // characters.
        m_UserInfoText.RichText = false;
        return Kit.Plate(
            Skin.Panel,
            size,
            m_IconTr = Kit.Slot(IconParts.Side, IconParts.Side).Anchor(Edge.Left, Theme.Gap),
            m_UserInfoText,
            m_BPText = Kit.Caption(width: 216, align: Align.Start).Anchor(Edge.Left, 108, -16),
            m_cmdBtn = Kit.Button(width: 136, height: 48).Answers(Choose).Anchor(Edge.Right),
            m_lockBack = IconParts.Shade(size).InFront()
        ).Node;
    }
}
