namespace Vantorel.Client.UI.Popups;

public sealed partial class PopUpManager
{
    const float EpicQuestDelay = 0.5f;
    const float LoadingPollSeconds = 0.1f;

    /// <summary>The title of a completed epic quest whose popup waits for a quiet moment.</summary>
    string? m_sClearEpicQuestName;

    public void addAlertPopDialog(string _text, PopupResultDelegate? _del = null) =>
        addPopDialog(PopUpUI.AlertPop, new PopupData(_text, _del));

    public void addTimePopDialog(string _text, PopupResultDelegate? _del = null) =>
        addPopDialog(PopUpUI.TimePop, new PopupData(_text, _del));

    /// <summary>Asks a yes-or-no question. Any other answer than Yes, the back key's too, does nothing.</summary>
    public void Ask(string question, Action onYes, PopUpUI kind = PopUpUI.NormalPop) =>
        addPopDialog(
            kind,
            new PopupData(
                PopupType.Choise,
                "",
                question,
                (result, _) =>
                {
                    if (result == PopResult.Yes)
                        onYes();
                }
            )
        );

    /// <summary>Answering it restarts the game to the title.</summary>
    public void addNetworkAlertPopDialog(string _text) =>
        addPopDialog(PopUpUI.NetErrorPop, new PopupData(_text, Main.Instance.NetErrorReLogin));

    /// <summary>Answering it quits the game.</summary>
    public void addServerDiePopDialog(string _text) =>
        addPopDialog(PopUpUI.NetErrorPop, new PopupData(_text, Main.Instance.NetErrorServerDie));

    public void addNetResultCodePopUp(string _msg) => addAlertPopDialog(_msg);

    /// <summary>Tells the player that a currency is short, and offers the shop where it can be bought.</summary>
    /// <returns>Whether a question was asked, rather than a plain refusal shown.</returns>
    public bool addPointBuyPopDialog(PointType type, int nPoint)
    {
        if (type is PointType.Dia or PointType.Gold or PointType.ActionPoint)
        {
            var question = Texts.PopUp.NeedMoreGoods(TextData.get_goodsText(type), UtilMain.NumAddComma(nPoint));
            Ask(
                question,
                () => VisitShop(type),
                type == PointType.ActionPoint ? PopUpUI.ActionPointPop : PopUpUI.NormalPop
            );
            return true;
        }
        if (UnsoldShortage(type) is { } refusal)
            addAlertPopDialog(refusal);
        return false;
    }

    /// <summary>What a shortage of a currency that no shop sells says, or null where the press offers the shop.</summary>
    public static string? UnsoldShortage(PointType type) =>
        type switch
        {
            PointType.ArenaCoin
            or PointType.Mileage
            or PointType.FriendPoint
            or PointType.GuildCoin
            or PointType.Rumble => Texts.PopUp.NotEnoughGoods(TextData.get_goodsText(type)),
            PointType.Tear => Texts.PopUp.NotEnoughMaterials,
            _ => null,
        };

    /// <summary>Announces a completed epic quest now if the player is in the menus, else when a screen next closes.</summary>
    public void addEpicQuestComPop(string questName)
    {
        var showNow = Main.Instance.MainState == MainState.Menu && UIManager.instance.isEpicComPopupShow();
        m_sClearEpicQuestName = showNow ? null : questName;
        if (showNow)
            StartRoutine(showEpicQuestComPop(questName));
    }

    /// <summary>
    /// However the quest was completed, a held announcement shows at the first quiet moment on a screen that allows it:
    /// in the menus, with no popup, effect, request or story under way. Screens and windows that hold one for their own
    /// effect show it as that ends, through <see cref="clearEpicQuestShow"/>.
    /// </summary>
    // Mends a notice lost for good where it was held by a screen with no window to show it, as after Auto Equip.
    protected override void OnUpdate()
    {
        if (
            m_sClearEpicQuestName != null
            && Main.Instance.MainState == MainState.Menu
            && m_activePopupList.Count == 0
            && !StoryManager.instance.isPlay
            && GameData.AutoBattleMaxCount == 0
            && !UIManager.instance.InputTaken
            && !UIManager.instance.GetLoadingUIActive()
            && !NetManager.instance.bConnecting
            && !NetManager.instance.HoldsReplies
            && UIManager.instance.isEpicComPopupShow()
        )
            clearEpicQuestShow();
    }

    /// <summary>Shows the waiting announcement; during a story or an auto-repeat series it is dropped.</summary>
    public void clearEpicQuestShow()
    {
        if (m_sClearEpicQuestName != null && !StoryManager.instance.isPlay && GameData.AutoBattleMaxCount == 0)
            StartRoutine(showEpicQuestComPop(m_sClearEpicQuestName));
        m_sClearEpicQuestName = null;
    }

    IEnumerator<Wait> showEpicQuestComPop(string _text)
    {
        // Its pause does not give back the input of an effect that plays meanwhile.
        UIManager.instance.TakeInput(this);
        yield return Wait.Seconds(EpicQuestDelay);
        UIManager.instance.GiveInput(this);
        // A story takes every press for its own steps, so a popup opened under it could not be closed.
        while (UIManager.instance.GetLoadingUIActive() || StoryManager.instance.isPlay)
            yield return Wait.Seconds(LoadingPollSeconds);
        // The game may have gone back to the title meanwhile.
        if (Main.Instance.MainState >= MainState.Menu)
            addPopDialog(PopUpUI.EpicQuestComPop, new PopupData(_text));
    }

    public static void VisitShop(PointType currency)
    {
        UIManager.instance.Open_ShopUI(currency);
        UIManager.instance.setUIBack(UIBGType.None);
    }
}
