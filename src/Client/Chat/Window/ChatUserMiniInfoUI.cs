/*
 * Shows one player's card over the chat and runs the four actions its buttons offer. ChattingUI
 * makes it in its layout, hands itself over through set_UI, which also hides the card, and later
 * calls set_Data with the tapped line, the player's summary and the server's reply. The buttons
 * work from those three stored values, so set_Data has to come before any press. The card also
 * holds a loaded icon collection, which Release gives back when another icon is loaded or the chat
 * closes.
 */
namespace Vantorel.Client.Chat.Window;

/// <summary>The card of the player whose name was tapped in the chat: their profile, a friend request, a block and a whisper.</summary>
public sealed class ChatUserMiniInfoUI : Behaviour
{
    public const string Path = "UI/ChattingUI/ChatUserMiniInfoUI";

    const float IconSize = 88;
    const float ButtonWidth = 190;

    /// <summary>The profile is drawn in front of the chat window.</summary>
    static readonly Vector3 ProfilePosition = new(0, 0, -1750);

    RPGTextMesh Text_NkNm,
        Text_Lv;
    RPGTextMesh[] Text_Btn;
    UIBtn Btn_UserInfo,
        Btn_FriendInvite,
        Btn_BlockUser,
        Btn_ToUserCht,
        Btn_Close;
    Sprite m_UnitIcon;

    ChattingUI? chtUi;
    /// <summary>
    /// Name of the icon collection that the card holds and must release; empty while it holds none.
    /// </summary>
    string m_sAssetTextName = "";

    public ChatData ChtData { get; private set; } = new(ChatKind.NONE, "");
    public FriendInfoData? userInfoData { get; private set; }
    /// <summary>
    /// Kept whole for the profile button, which builds its UserData from it.
    /// </summary>
    public JsonMap userData_WebData { get; private set; } = [];
    /// <summary>
    /// Names the sprite within the loaded collection. It must be set before set_LoadImg, as
    /// unitTextureCompDel reads it once the collection is there.
    /// </summary>
    public int m_AssetID { get; private set; }

    public bool InviteShown => Btn_FriendInvite.Node.IsActiveSelf;

    public static ChatUserMiniInfoUI Make() => Resources.Instantiate<ChatUserMiniInfoUI>(Path);

    public void set_UI(ChattingUI screen)
    {
        chtUi = screen;
        Node.SetActive(false);
    }

    public void set_Data(ChatData line, FriendInfoData summary, JsonMap reply)
    {
        (ChtData, userInfoData, userData_WebData) = (line, summary, reply);
        Text_NkNm.Text = line.NkNm;
        Text_Lv.Text = TextData.FormatText(TextForm.Level, summary.UserLv);
        if (summary.m_rapMonUnitData is { } leader)
        {
            m_AssetID = leader.unitTableData.iconID;
            set_LoadImg(leader.unitTableID);
        }
        // The request is offered only when checkFriendType gives FriendType.Max for this player;
        // any other type hides the button.
        Btn_FriendInvite.Node.SetActive(FriendManager.instance.checkFriendType(line.UserID) == FriendType.Max);
        Node.SetActive(true);
    }

    /// <summary>
    /// Releases the old collection before the field takes the new name. The other way round, the
    /// old name would be lost and its collection never given back.
    /// </summary>
    void set_LoadImg(int unitTableId)
    {
        Release();
        m_sAssetTextName = AssetManager.instance.LoadUnitIconSpriteCollection(unitTableId, unitTextureCompDel);
    }

    void unitTextureCompDel(string collection)
    {
        // The load may finish after the card is gone, and then there is no icon left to set. The
        // collection's name comes as an argument, so this doesn't depend on m_sAssetTextName being
        // filled yet.
        if (this != null)
            AssetManager.instance.setAssetSprite(collection, m_UnitIcon, $"{m_AssetID}");
    }

    /// <summary>
    /// Clearing the name makes a second call do nothing, so set_LoadImg and ChattingUI.backPopUp
    /// can both call this without releasing a collection twice.
    /// </summary>
    public void Release()
    {
        if (m_sAssetTextName != "")
            AssetManager.instance.ReleaseAsset(m_sAssetTextName);
        m_sAssetTextName = "";
    }

    void TouchEvent_Btn_UserInfo()
    {
        // The reply is read in first, then the id and name from the chat line are set along with
        // the summary.
        var person = new UserData();
        person.updateUserInfoData(userData_WebData);
        if (userInfoData != null)
            person.setUserData(ChtData.UserID, ChtData.NkNm, userInfoData);
        // Over the chat, so that leaving the profile comes back to it.
        UIManager.instance.openOtherUserInfoUI(UserType.Friend, person);
        // Opening may leave no screen or the chat itself as the current one. The test keeps the
        // chat window from being moved in place of a profile.
        var profile = UIManager.instance.NowUiBase();
        if (profile != null && profile != chtUi)
            profile.Node.LocalPosition = ProfilePosition;
    }

    void TouchEvent_Btn_FriendInvite() =>
        FriendManager.instance.UITouchCommand(
            FriendType.Search,
            new FriendData(ChtData.UserID, ChtData.NkNm),
            (result, _) =>
            {
                // Only a Yes hides the button; after any other result the request can be made
                // again.
                if (this != null)
                    Btn_FriendInvite.Node.SetActive(result != PopResult.Yes);
            }
        );

    /// <summary>
    /// Blocks nobody by itself: it either says that the player is blocked already or asks, and
    /// PopupEvent_BlockUser acts on the answer.
    /// </summary>
    void TouchEvent_Btn_BlockUser()
    {
        if (ChattingManager.instance.BlockLst.ContainsKey(ChtData.UserID))
            PopUpManager.instance.addAlertPopDialog(Texts.ChattingTxt.AlreadyBlocked);
        else
            PopUpManager.instance.addPopDialog(
                PopUpUI.NormalPop,
                new PopupData
                {
                    oriType = PopupType.Choise,
                    subtext = Texts.ChattingTxt.AskToBlock(ChtData.NkNm),
                    del = PopupEvent_BlockUser,
                }
            );
    }

    void PopupEvent_BlockUser(PopResult result, object? _)
    {
        if (result != PopResult.Yes)
            return;
        // The name is stored with the id because the block list popup has no other source for the
        // name on its row.
        ChattingManager.instance.set_BlockUser(ChtData.UserID, ChtData.NkNm);
        PopUpManager.instance.addAlertPopDialog(Texts.ChattingTxt.Blocked(ChtData.NkNm));
    }

    /// <summary>
    /// Whispers are addressed by nickname, so the name is all that WhisperTo needs. It switches the
    /// tab and then fills in the addressee.
    /// </summary>
    void TouchEvent_Btn_ToUserCht()
    {
        if (chtUi != null)
            chtUi.WhisperTo(ChtData.NkNm);
    }

    /// <summary>
    /// Only hides the card. The icon collection stays held until Release runs.
    /// </summary>
    void TouchEvent_Btn_Close() => Node.SetActive(false);

    [Template(Path)]
    Node Layout()
    {
        var card = Kit.Panel(
            (460, 300),
            Kit.Row(
                    gap: 20,
                    Kit.Plate(Skin.Well, (IconSize + 8, IconSize + 8), m_UnitIcon = Kit.Icon(Icons.Person, IconSize)),
                    Kit.Column(
                        gap: 6,
                        Align.Start,
                        Text_NkNm = Kit.Heading(width: 280, align: Align.Start),
                        Text_Lv = Kit.Label(width: 280, align: Align.Start).Colored(Theme.Secondary)
                    )
                )
                .Anchor(Edge.TopLeft, 28, 28),
            Kit.Grid(
                    2,
                    12,
                    Btn_UserInfo = Kit.Button("", ButtonWidth),
                    Btn_FriendInvite = Kit.Button("", ButtonWidth),
                    Btn_BlockUser = Kit.Button("", ButtonWidth, face: Skin.Danger),
                    Btn_ToUserCht = Kit.Button("", ButtonWidth)
                )
                .Anchor(Edge.Bottom, 0, 28),
            (Btn_Close = Kit.CloseButton()).Named("CloseCard").Anchor(Edge.TopRight, 14, 14)
        );
        // The nickname is a player's own text, so tags in it are not read.
        Text_NkNm.RichText = false;
        Text_Btn = [Btn_UserInfo.Caption, Btn_FriendInvite.Caption, Btn_BlockUser.Caption, Btn_ToUserCht.Caption];
        string[] captions =
        [
            Texts.ChattingTxt.Profile,
            Texts.ChattingTxt.AddFriend,
            Texts.ChattingTxt.Block,
            Texts.ChattingTxt.Whisper,
        ];
        // Pairs by position, so captions must follow the order of Text_Btn. Zip stops at the
        // shorter list: a fifth button without a caption would stay blank and raise no error.
        foreach (var (caption, text) in Text_Btn.Zip(captions))
            caption.Text = text;
        Btn_UserInfo.set_Btn(TouchEvent_Btn_UserInfo);
        Btn_FriendInvite.set_Btn(TouchEvent_Btn_FriendInvite);
        Btn_BlockUser.set_Btn(TouchEvent_Btn_BlockUser);
        Btn_ToUserCht.set_Btn(TouchEvent_Btn_ToUserCht);
        Btn_Close.set_Btn(TouchEvent_Btn_Close);
        return card;
    }
}
