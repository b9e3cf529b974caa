namespace Vantorel.Client.Social.Friends;

partial class FriendListItem
{
    public const float MyWidth = 980;
    public const float Width = 576;
    public const float Height = 100;

    Node m_IconTr;
    RPGTextMesh m_UserInfoText,
        m_loginTimeText;
    UIBtn m_deleteBtn,
        m_cmdBtn;
    UIBtn? m_FriendBattleBtn,
        m_RumbleBattleBtn;
    Node? m_myNewFriendObj;

    [Template(MyPath)]
    Node FriendLayout()
    {
        var row = Common(MyWidth);
        m_cmdBtn = Kit.IconButton("Gift", Icons.Gift, 52, Skin.Normal).Anchor(Edge.Right, 332);
        m_RumbleBattleBtn = Kit.Button(Texts.SocialUI.FriendRumble, 140, 52, icon: Icons.Crown)
            .Named("FriendRumble")
            .Anchor(Edge.Right, 176);
        m_FriendBattleBtn = Kit.Button(Texts.SocialUI.FriendBattle, 140, 52, icon: Icons.Swords)
            .Named("FriendBattle")
            .Anchor(Edge.Right, 176);
        m_deleteBtn = Kit.Button(width: 140, height: 52).Named("Delete").Anchor(Edge.Right, 16);
        m_myNewFriendObj = Kit.NewMark();
        return row.Holding(m_cmdBtn, m_RumbleBattleBtn, m_FriendBattleBtn, m_deleteBtn, m_myNewFriendObj);
    }

    [Template(Path)]
    Node OtherLayout()
    {
        var row = Common(Width);
        m_cmdBtn = Kit.Button(width: 120, height: 52).Named("Command").Anchor(Edge.Right, 152);
        m_deleteBtn = Kit.Button(width: 120, height: 52).Named("Delete").Anchor(Edge.Right, 16);
        return row.Holding(m_cmdBtn, m_deleteBtn);
    }

    Node Common(float width)
    {
        m_UserInfoText = Kit.Label(width: 300, align: Align.Start).Anchor(Edge.TopLeft, 108, 18);
        m_UserInfoText.RichText = false;
        return Kit.Well(
            (width, Height),
            m_IconTr = Kit.Slot(IconParts.Side, IconParts.Side).Scaled(0.85f).Anchor(Edge.Left, 12),
            m_UserInfoText,
            m_loginTimeText = Kit.Caption(width: 300, align: Align.Start).Anchor(Edge.BottomLeft, 108, 18)
        );
    }
}
