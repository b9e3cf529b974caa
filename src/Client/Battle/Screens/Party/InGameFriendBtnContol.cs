/*
 * Builds a card whose press asks FriendManager to call the friend, then shows the time that the
 * friend has left. The time itself lives in FriendManager, but OnUpdate here counts it down and
 * writes it back, so it runs only while this component updates in the battle state.
 */
namespace Vantorel.Client.Battle.Screens.Party;

/// <summary>Calls the chosen friend's hero into the battle, once, and counts down how long it stays.</summary>
public sealed class InGameFriendBtnContol : Behaviour
{
    Node m_unitIconTr;
    RPGTextMesh m_friendCallTime;
    UnitIconObj m_unitIcon;
    /// <summary>
    /// Starts at a value no countdown reaches, so the first number is written even if it is 0.
    /// </summary>
    int shownSeconds = -1;

    static FriendManager Friends => FriendManager.instance;

    public static InGameFriendBtnContol Make()
    {
        var call = new InGameFriendBtnContol();
        var card = Kit.Card(
            (106, 112),
            Skin.Glass,
            call.m_unitIconTr = Kit.Slot().At(0, 12).Scaled(0.84f),
            Kit.Label(Texts.SocialUI.CallFriend, 96).Sized(14).Anchor(Edge.Bottom, y: 8),
            call.m_friendCallTime = Kit.Title(width: 64).Outlined().At(0, 12).InFront(2)
        );
        return card.Does(Friends.setBattleFriendCall).Node.Add(call);
    }

    protected override void OnStart()
    {
        m_unitIcon = UIManager.instance.MakeUnitIconObj(m_unitIconTr);
        m_unitIcon.set_ColliderOn(false);
        // With no friend chosen, or no unit data, the icon is left without a unit.
        if (Friends.summonSelectFriend?.userInfoData?.m_rapMonUnitData is { } hero)
            m_unitIcon.set_UnitData(hero);
    }

    protected override void OnUpdate()
    {
        if (Friends.battleFriendCallTime <= 0 || !BattleManager.instance.isBattleState)
            return;
        m_unitIcon.set_Mask(true);
        // If the friend has fallen or is gone, the time drops to zero at once, and the next update
        // returns early.
        float left = Friends.pFriendUnitCon?.check_UnitLive() == true ? Friends.battleFriendCallTime - Time.Delta : 0;
        Friends.battleFriendCallTime = left;
        m_friendCallTime.Node.SetActive(left > 0);
        // Truncated, so 12.9 shows 12, and the text is rewritten only when the whole second
        // changes.
        if ((int)left != shownSeconds)
            m_friendCallTime.Text = (shownSeconds = (int)left).ToString();
    }
}
