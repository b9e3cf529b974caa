namespace Vantorel.Client.Lobby.Popups;

/// <summary>Takes a coupon code. It stays open when the server refuses one.</summary>
public sealed class CouponPop : PopupControl
{
    TextInput m_InputText;
    UIBtn m_OkBtn;

    public override void TouchReturnButton() => TouchOkBtn();

    /// <summary>
    /// With the box empty OK wears its lock and says what to do under the pointer; its press, like the Return key, sends
    /// nothing and stays silent.
    /// </summary>
    void LockOkWhileEmpty() =>
        m_OkBtn.SetLocked(EntryLock.UntilChosen(m_InputText.Text != "", Texts.UIOption.EnterCouponFirst));

    void TouchOkBtn()
    {
        if (m_InputText.Text != "")
            NetManager.instance.Send_GetCouponReward(m_InputText.Text, Receive_GetCouponReward);
    }

    void Receive_GetCouponReward(JsonMap _)
    {
        PopUpManager.instance.addTimePopDialog(Texts.PopUp.SentToMailbox);
        TouchOkButton();
    }

    [PopupTemplate(PopUpUI.CouponPop)]
    Node Layout()
    {
        var dialog = Kit.Dialog(
            (560, 350),
            Texts.UIOption.Coupon,
            Kit.Column(
                gap: 24,
                Kit.Body(Texts.UIOption.EnterCoupon, wrap: 460),
                m_InputText = Kit.Input(width: 400, maxLength: 40).Named("Code"),
                m_OkBtn = Kit.PrimaryButton(Texts.Gloval.Ok).Answers(TouchOkBtn)
            )
        );
        m_InputText.Submitted += _ => TouchOkBtn();
        m_InputText.TextChanged += _ => LockOkWhileEmpty();
        LockOkWhileEmpty();
        return dialog.Closable(TouchNoButton);
    }
}
