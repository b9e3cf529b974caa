namespace Vantorel.Client.Events.Quests;

/// <summary>
/// Announces a completed epic quest, whose name is the request's message. OK (and the return key) leads to the quests;
/// the back key only closes it, leaving the player where they were, as it does everywhere.
/// </summary>
public sealed class EpicQuestComPop : MessagePopup
{
    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        ShowMessage(Texts.PopUp.EpicQuestDone(_popupData.subtext));
        SoundManager.instance.playFxSound(SoundIndex.FX_Hero_levelup);
    }

    public override void TouchOkButton()
    {
        base.TouchOkButton();
        UIManager.instance.Dismiss_AllUI();
        EpicQuestGuid.OpenQuestScreen();
    }

    public override void TouchReturnButton() => TouchOkButton();

    [PopupTemplate(PopUpUI.EpicQuestComPop)]
    Node Layout() =>
        Window(
            Kit.Box((96, 96), Kit.Icon(Skin.Rays, 150).Tinted(Theme.Accent.WithAlpha(0.6f)), Kit.Icon(Icons.Quest, 80)),
            Message(),
            Kit.PrimaryButton(Texts.Gloval.Ok).Answers(TouchOkButton)
        );
}
