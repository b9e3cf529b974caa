namespace Vantorel.Client.UI.Popups.Standard;

/// <summary>A message and the one reward that its request carries.</summary>
public sealed class StarRewardPop : MessagePopup
{
    UIBtn btn_Ok;
    Node reward,
        m_itemIconTr;
    RPGTextMesh m_itemCount;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        btn_Ok.set_Btn(_popupData.OkTxtName, TouchOkButton);
        reward.SetActive(_popupData.popupObj is ItemData);
        if (_popupData.popupObj is ItemData item)
        {
            UIManager.instance.MakeItemIconObj(m_itemIconTr).set_IconData(item, showCount: false);
            m_itemCount.Text = TextData.FormatText(TextForm.Times, item.CountText(item.itemCount));
        }
        ShowMessage(_popupData.subtext);
    }

    public override void TouchReturnButton() => TouchOkButton();

    public override void TouchBackButton() => TouchOkButton();

    [PopupTemplate(PopUpUI.StarRewardPop)]
    Node Layout() =>
        Window(
            Message(),
            reward = Kit.Column(
                m_itemIconTr = Kit.Box(IconParts.Square, Kit.Icon(Skin.Glow, 220).Tinted(Theme.Accent.WithAlpha(0.6f))),
                m_itemCount = Kit.Heading(width: 240).Colored(Theme.Accent)
            ),
            btn_Ok = Kit.PrimaryButton()
        );
}
