/*
 * Popup in which a guest with two accounts picks the one to keep, in two steps. Open fills a card
 * for each account; a Keep button then records the choice and swaps the selection panel for a
 * confirmation panel. Only the confirmation sends Yes with the chosen pair, and PlatformManager
 * turns that answer into the request to the server.
 */
namespace Vantorel.Client.Platform.SignIn;

/// <summary>
/// Old is the account found under the guest's previous login id, New the one under the current id.
/// </summary>
public sealed record GuestAccSelectArgs(LgnUserData Old, LgnUserData New) : PopupArgs;

/// <summary>
/// Lets a guest whose id has changed choose which of two accounts to keep. Yes carries the pair of user ids (kept, given up).
/// </summary>
public sealed class GuestAccSelectPopUP : PopupControl, IOpenedWith<GuestAccSelectArgs>
{
    Node m_selectObjs;
    Node m_confirmObjs;
    AccountCard oldCard;
    AccountCard newCard;
    AccountCard chosenCard;
    /// <summary>
    /// Kept after Open because the Keep buttons need both accounts later, one as kept and the other
    /// as given up.
    /// </summary>
    LgnUserData m_pOldUserInfo;
    LgnUserData m_pNewUserInfo;
    (string Kept, string GivenUp) choice;

    /// <summary>
    /// The cards are created inside Layout, so the layout has to exist before this runs.
    /// </summary>
    public void Open(GuestAccSelectArgs args)
    {
        (m_pOldUserInfo, m_pNewUserInfo) = (args.Old, args.New);
        oldCard.Show(m_pOldUserInfo);
        newCard.Show(m_pNewUserInfo);
    }

    [Sample]
    static GuestAccSelectArgs Sample()
    {
        static LgnUserData Account(string id, string name, int level, string joined) =>
            new(
                new JsonMap
                {
                    [JsonKey.LgnID] = id,
                    [JsonKey.UserID] = id,
                    [JsonKey.NkNm] = name,
                    [JsonKey.UserLv] = level,
                    [JsonKey.JoinTime] = joined,
                    [JsonKey.LoginTime] = joined,
                    [JsonKey.SerIdx] = 1,
                },
                id
            );
        return new(
            Account("1024", "Wren", 60, "2026-11-02 09:30:00"),
            Account("2048", "Tamsin", 4, "2027-03-09 18:05:00")
        );
    }

    /// <summary>
    /// Both panels are built at once and the confirmation starts hidden. Closing answers No, which
    /// PlatformManager reports as a failure with an empty text, and no account is changed.
    /// </summary>
    [PopupTemplate(PopUpUI.GuestAccSelectPopUP)]
    Node Layout() =>
        Kit.Dialog(
                (720, 540),
                Texts.PopUp.AccountsTitle,
                m_selectObjs = Kit.Column(
                    gap: 18,
                    Kit.Body(
                        $"{Texts.GuestAcc.TwoAccountsFound}\n{Texts.GuestAcc.OnlyOneStays}\n{Texts.GuestAcc.ChooseAccount}",
                        620,
                        lines: 3
                    ),
                    Kit.Row(
                        gap: 24,
                        Kit.Column(gap: 12, (oldCard = new()).Node, KeepButton(TouchOldAccSelect).Named("KeepOld")),
                        Kit.Column(gap: 12, (newCard = new()).Node, KeepButton(TouchNewAccSelect).Named("KeepNew"))
                    ),
                    Warning()
                ),
                m_confirmObjs = Kit.Column(
                        gap: 22,
                        Kit.Heading(Texts.GuestAcc.ConfirmChoice),
                        (chosenCard = new()).Node,
                        Warning(),
                        Kit.Row(
                            gap: 16,
                            Kit.Button(Texts.GuestAcc.ChooseAgain).Does(TouchConfirmNo),
                            Kit.PrimaryButton(Texts.Gloval.Ok).Answers(TouchConfirmYes)
                        )
                    )
                    .Hidden()
            )
            .Closable(TouchNoButton);

    static UIBtn KeepButton(Action keep) => Kit.Button(Texts.GuestAcc.Keep, 200).Does(keep);

    static RPGTextMesh Warning() => Kit.Caption(Texts.GuestAcc.OtherIsLost, 620).Colored(Theme.Bad);

    void TouchOldAccSelect() => setConfirmInfo(m_pOldUserInfo, m_pNewUserInfo);

    /// <summary>
    /// Same call as for the old account with the arguments swapped. The first argument is the one
    /// that survives, so mixing up the order would give up the wrong account.
    /// </summary>
    void TouchNewAccSelect() => setConfirmInfo(m_pNewUserInfo, m_pOldUserInfo);

    /// <summary>
    /// Leaves choice as it was. That is harmless, since the confirmation panel comes back only
    /// through setConfirmInfo, which overwrites it.
    /// </summary>
    void TouchConfirmNo() => ShowConfirmation(false);

    /// <summary>
    /// PlatformManager matches the parameter as a tuple of two strings. With any other type the
    /// match fails there and the Yes is treated as a refusal.
    /// </summary>
    void TouchConfirmYes() => Answer(SoundIndex.FX_Button, PopResult.Yes, choice);

    /// <summary>
    /// Records the choice before showing the confirmation, so TouchConfirmYes finds it set. With
    /// old id 1024 and new id 2048, keeping the old account gives ("1024", "2048").
    /// </summary>
    void setConfirmInfo(LgnUserData kept, LgnUserData givenUp)
    {
        choice = (kept.userID, givenUp.userID);
        chosenCard.Show(kept);
        ShowConfirmation(true);
    }

    void ShowConfirmation(bool shown)
    {
        m_confirmObjs.SetActive(shown);
        m_selectObjs.SetActive(!shown);
    }

    /// <summary>
    /// One account's summary. The same type serves both selection cards and the confirmation, so
    /// the player sees the chosen account in the same form again.
    /// </summary>
    sealed class AccountCard
    {
        const float TextWidth = 270;

        readonly RPGTextMesh nickname = Kit.Title(width: TextWidth);
        readonly RPGTextMesh level = Kit.Label(width: TextWidth).Colored(Theme.Accent);
        readonly RPGTextMesh lastLogin = Kit.Caption(width: TextWidth);

        /// <summary>
        /// The labels come from field initialisers, which run before this body, so they can be
        /// placed here. The server name is read once, at creation, and is empty when no server is
        /// chosen.
        /// </summary>
        public AccountCard() =>
            Node = Kit.Well(
                (300, 176),
                Kit.Column(
                    gap: 6,
                    Kit.Caption(Texts.Title.ServerName(URLData.ServerData?.Name ?? ""), TextWidth),
                    nickname,
                    level,
                    Kit.Caption(Texts.GuestAcc.LastLogin),
                    lastLogin
                )
            );

        public Node Node { get; }

        public void Show(LgnUserData account) =>
            (nickname.Text, level.Text, lastLogin.Text) = (account.NickNm, account.LevelText, account.loginTime);
    }
}
