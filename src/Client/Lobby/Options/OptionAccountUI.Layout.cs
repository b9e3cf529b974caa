/*
 * Builds the account page as two views of equal size in one box: the overview with identity, links
 * and account buttons, and the list of sign-in providers. Both are made at once and ShowProviders
 * switches between them, so opening the list builds nothing. The builders store the parts that
 * depend on the account, and init fills them, so it can only run after Layout.
 */
namespace Vantorel.Client.Lobby.Options;

partial class OptionAccountUI
{
    /// <summary>
    /// Shared by the links, the link button and the two buttons at the foot. Three columns with
    /// gaps of 14 take 3 * 212 + 2 * 14 = 664 units, so a wider button needs a check against the
    /// page.
    /// </summary>
    const float ButtonWidth = 212;

    Sprite m_LoginIcon;
    RPGTextMesh m_GameAccountID,
        m_ServerName;
    Button m_AccountLinkBtn,
        m_AccDelBtn;
    /// <summary>
    /// The reward icon is shown to guests only. Of the other two, ShowProviders keeps exactly one
    /// active.
    /// </summary>
    Node m_AccountLinkReward,
        m_PlatformSelectObj,
        _overview;

    protected override Node Layout() => Kit.Box(PageSize, _overview = Overview(), m_PlatformSelectObj = Providers());

    /// <summary>
    /// The two lower buttons are held by the page and anchored to its corners, not stacked with the
    /// grid, so they stay put if links are added.
    /// </summary>
    Node Overview() =>
        Page(
                Identity(),
                Kit.Slot(height: Theme.Gap),
                Kit.Grid(
                    columns: 3,
                    gap: 14,
                    Link(Texts.UIOption.Coupon, Icons.Gift, TouchCooponBtn),
                    Link(Texts.UIOption.Notices, Icons.Bell, TouchNoticeBtn),
                    Link(Texts.UIOption.Community, Icons.Friends, TouchComunityBtn),
                    Link(Texts.UIOption.Support, Icons.Mail, TouchInquire),
                    Link(Texts.UIOption.Terms, Icons.Quest, TouchTermBtn),
                    Link(Texts.UIOption.Privacy, Icons.Shield, Touch_PrivacyBtn)
                )
            )
            .Holding(
                Kit.Button(Texts.UIOption.LogOut, ButtonWidth, face: Skin.Quiet, icon: Icons.Exit)
                    .Does(TouchLogOut)
                    .Anchor(Edge.BottomLeft),
                m_AccDelBtn = Kit.Button(
                        AccDelManager.instance.textData(AccDelTextData.Title),
                        ButtonWidth,
                        face: Skin.Danger
                    )
                    .Does(TouchAccDelBtn)
                    .Named("DeleteAccount")
                    .Anchor(Edge.BottomRight)
            );

    /// <summary>
    /// Takes as many buttons as GuestBinding supplies. They report to Result_GuestBindingResult,
    /// while Cancel only brings the overview back.
    /// </summary>
    Node Providers() =>
        Kit.Box(
            PageSize,
            // The window's own cross stands in the same corner, so the list is left by a button of its own.
            Kit.Column(
                gap: 12,
                [
                    Kit.Heading(Texts.UIOption.LinkWith),
                    .. GuestBinding.ProviderButtons(Result_GuestBindingResult),
                    Kit.Button(Texts.UnitUI.Cancel, 280, Theme.Target, Skin.Quiet)
                        .Does(() => ShowProviders(false))
                        .Named("CloseProviders"),
                ]
            )
        );

    /// <summary>
    /// The version is written here once, as it can't change while the game runs. Icon, server,
    /// account and button caption wait for init.
    /// </summary>
    SlicedSprite Identity() =>
        Kit.Plate(
            Skin.Panel,
            (RowWidth, 128),
            m_LoginIcon = Kit.Icon(size: 72).Anchor(Edge.Left, 20),
            Kit.Column(
                    gap: 6,
                    m_ServerName = Kit.Heading(width: 300, align: Align.Start),
                    m_GameAccountID = Kit.Label(width: 300, align: Align.Start),
                    Kit.Caption(Texts.UIOption.Version(TextData.getVersionText()), 300, Align.Start)
                )
                .Anchor(Edge.Left, 112),
            m_AccountLinkBtn = Kit.PrimaryButton(width: ButtonWidth)
                .Does(TouchAccountLinkBtn)
                .Holding(m_AccountLinkReward = Kit.Icon(Icons.Diamond, 36).Node.Anchor(Edge.TopRight, -10, -14))
                .Anchor(Edge.Right, 20)
        );

    static UIBtn Link(string caption, string icon, Action open) =>
        Kit.Button(caption, ButtonWidth, icon: icon).Does(open);
}
