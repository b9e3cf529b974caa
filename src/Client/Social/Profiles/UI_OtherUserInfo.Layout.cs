/*
 * Builds the profile panel shared by this screen and those derived from it. Layout asks Profile
 * for the plain version, and a derived screen can call Profile with a greater height and extra
 * pieces. Profile only creates the nodes and stores them in protected fields; BringIn attaches the
 * handlers and fixed captions, and SetUserData fills in the person. Profile must therefore have
 * run before either of them touches a field.
 */
namespace Vantorel.Client.Social.Profiles;

partial class UI_OtherUserInfo
{
    /// <summary>
    /// Width of the wells inside the panel; the panel itself is 40 wider, which leaves 20 on each
    /// side.
    /// </summary>
    protected const float Inner = 720;

    protected UIBtn m_CloseBtn;
    protected Button m_CloseBack;
    protected RPGTextMesh TitleText,
        m_TeamLvText,
        m_UserNickNameText,
        m_UserGuildNameText,
        m_battlePointText,
        m_arenaInfoTitle,
        m_arenaGradeTitle,
        m_arenaPointTitle,
        m_arenaGradeText,
        m_arenaPointText;
    /// <summary>
    /// Empty slots: SetUserData puts the leader's icon in the first, and ShowParty makes one icon
    /// per hero in the second, placed relative to that slot.
    /// </summary>
    protected Node m_UserIconTr,
        m_partyUnitIconTr;
    /// <summary>
    /// Its caption and visibility depend on the relation to the person, so SetUserData sets both
    /// after the layout is built.
    /// </summary>
    protected UIBtn m_requestFriendBtn;
    /// <summary>
    /// The tier mark overlaps the grade icon in one box, and SetUserData hides it when the person
    /// has no arena class.
    /// </summary>
    protected Sprite m_arenaGradeIcon,
        m_arenaTier;

    /// <summary>
    /// The plain panel's height, and also the reference from which Profile works out how far to
    /// lower a taller one.
    /// </summary>
    const float Height = 560;

    /// <summary>
    /// No band is passed, so the arena well comes straight after the heading row, and the offset
    /// for height works out as zero.
    /// </summary>
    [ScreenTemplate(UI_InfoType.OtherUserInfo)]
    Node Layout() => Profile(Height);

    /// <summary>
    /// The profile's panel; a screen that derives from it adds a band of its own under the heading, in a taller panel
    /// that sits lower so as to stay clear of the top bar.
    /// </summary>
    protected Node Profile(float height, params Piece[] band)
    {
        // Rich text is off for the nickname and the guild name because both come from the person's
        // data: any markup typed into them shows as plain characters instead of styling the label.
        m_UserNickNameText = Kit.Heading(width: 300, align: Align.Start);
        m_UserNickNameText.RichText = false;
        m_UserGuildNameText = Kit.Caption(width: 300, align: Align.Start);
        m_UserGuildNameText.RichText = false;
        // The backdrop comes first, behind the panel, and a click on it closes the screen as the
        // close button does. The band is spread between the heading row and the arena well, so its
        // pieces share the column's gap of 12. The final offset keeps the top edge in place: at a
        // height of 640 the panel moves by (560 - 640) / 2 = -40, which cancels the 40 it would
        // otherwise gain at the top.
        return Kit.Screen(
                m_CloseBack = Kit.Dim(),
                Kit.Panel(
                        (Inner + 40, height),
                        TitleText = Kit.Title(width: 400, align: Align.Start)
                            .Colored(Theme.Accent)
                            .Anchor(Edge.TopLeft, 24, 20),
                        m_CloseBtn = Kit.CloseButton().Anchor(Edge.TopRight),
                        Kit.Column(
                                12,
                                [
                                    Kit.Row(
                                        gap: 16,
                                        m_UserIconTr = Kit.Slot(IconParts.Side, IconParts.Side),
                                        Kit.Column(
                                            gap: 6,
                                            Align.Start,
                                            m_TeamLvText = Kit.Label(width: 300, align: Align.Start)
                                                .Colored(Theme.Accent),
                                            m_UserNickNameText,
                                            m_UserGuildNameText
                                        ),
                                        m_requestFriendBtn = Kit.PrimaryButton(Texts.SocialUI.AddFriend, 200)
                                            .Named("Befriend")
                                    ),
                                    .. band,
                                    Kit.Well(
                                        (Inner, 112),
                                        m_arenaInfoTitle = Kit.Label(width: 120, align: Align.Start)
                                            .Anchor(Edge.Left, 16),
                                        Kit.Box(
                                                (88, 88),
                                                m_arenaGradeIcon = Kit.Icon(size: 80),
                                                m_arenaTier = Kit.Icon(size: 36)
                                            )
                                            .Anchor(Edge.Left, 150),
                                        Kit.Column(
                                                gap: 4,
                                                Align.Start,
                                                m_arenaGradeTitle = Kit.Caption(width: 180, align: Align.Start),
                                                m_arenaGradeText = Kit.Label(width: 180, align: Align.Start)
                                            )
                                            .Anchor(Edge.Left, 260),
                                        Kit.Column(
                                                gap: 4,
                                                Align.Start,
                                                m_arenaPointTitle = Kit.Caption(width: 180, align: Align.Start),
                                                m_arenaPointText = Kit.Label(width: 180, align: Align.Start)
                                                    .Colored(Theme.Accent)
                                            )
                                            .Anchor(Edge.Left, 470)
                                    ),
                                    Kit.Well(
                                        (Inner, 170),
                                        m_battlePointText = Kit.Label(width: 400, align: Align.Start)
                                            .Anchor(Edge.TopLeft, 16, 10),
                                        m_partyUnitIconTr = Kit.Slot().At(-50, -20)
                                    ),
                                ]
                            )
                            .At(0, -24)
                    )
                    .At(0, (Height - height) / 2)
            )
            .InFront(100);
    }
}
