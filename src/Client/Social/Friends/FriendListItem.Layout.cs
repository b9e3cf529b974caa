/*
 * Builds the two shapes of a player's row: a wide one for friends, with gift and battle buttons,
 * and a narrower one for the other lists, with just a command and a delete button. Both start from
 * Common, which makes the portrait slot and the two texts. Captions left out here, and which
 * buttons show, are settled by setFriendListItem for each relation.
 */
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
    /// <summary>
    /// Null in rows made by OtherLayout, so code that uses them tests for null first.
    /// </summary>
    UIBtn? m_FriendBattleBtn,
        m_RumbleBattleBtn;
    Node? m_myNewFriendObj;

    [Template(MyPath)]
    Node FriendLayout()
    {
        var row = Common(MyWidth, TextRoom);
        m_cmdBtn = Kit.IconButton("Gift", Icons.Gift, 52, Skin.Normal).Anchor(Edge.Right, 332);
        m_RumbleBattleBtn = Kit.Button(Texts.SocialUI.FriendRumble, 140, 52, icon: Icons.Crown)
            .Named("FriendRumble")
            .Anchor(Edge.Right, 176);
        // Takes the same place as the rumble button, which setFriendListItem keeps hidden, so the
        // two do not cover each other.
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
        // The name and the last login end before the two buttons, so that a long name gives way inside its own box.
        var row = Common(Width, Width - TextLeft - (OtherButtonsFromRight + OtherButtonWidth) - Theme.Gap);
        m_cmdBtn = Kit.Button(width: OtherButtonWidth, height: 52)
            .Named("Command")
            .Anchor(Edge.Right, OtherButtonsFromRight);
        m_deleteBtn = Kit.Button(width: OtherButtonWidth, height: 52).Named("Delete").Anchor(Edge.Right, 16);
        return row.Holding(m_cmdBtn, m_deleteBtn);
    }

    const float TextLeft = 108;
    const float TextRoom = 300;
    const float OtherButtonWidth = 120;
    /// <summary>
    /// Measured from the right edge: the command button covers 152 to 272, clear of the delete
    /// button's 16 to 136. The text in a 576 wide row gets 576 - 108 - 272 = 196, less Theme.Gap.
    /// </summary>
    const float OtherButtonsFromRight = 152;

    Node Common(float width, float textRoom)
    {
        m_UserInfoText = Kit.Label(width: textRoom, align: Align.Start).Anchor(Edge.TopLeft, TextLeft, 18);
        m_UserInfoText.RichText = false;
        return Kit.Well(
            (width, Height),
            m_IconTr = Kit.Slot(IconParts.Side, IconParts.Side).Scaled(0.85f).Anchor(Edge.Left, 12),
            m_UserInfoText,
            m_loginTimeText = Kit.Caption(width: textRoom, align: Align.Start).Anchor(Edge.BottomLeft, TextLeft, 18)
        );
    }
}
