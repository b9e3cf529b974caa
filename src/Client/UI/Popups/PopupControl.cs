namespace Vantorel.Client.UI.Popups;

/// <summary>The behaviour at the root of a popup. An answer first calls the request's callback, then closes the popup.</summary>
public abstract class PopupControl : Behaviour
{
    /// <summary>For a popup's own one-time set-up.</summary>
    protected bool m_bInit;

    /// <summary>Null once the popup has been released.</summary>
    protected PopupData? m_pPopupData;

    public PopUpUI popupID { get; set; }

    public PopupData? get_PopupData() => m_pPopupData;

    public virtual void initPopUp(PopupData _popupData)
    {
        m_pPopupData = _popupData;
        Node.SetActive(true);
        Node.LocalScale = Vector3.One;
    }

    public virtual void Release()
    {
        PopUpManager.instance.releasePopUp(this);
        m_pPopupData = null;
    }

    public virtual void BringIn() => Node.SetActive(true);

    public virtual void Dismiss() => Node.SetActive(false);

    public virtual void sendPopResult(PopResult _result, object? _param = null)
    {
        try
        {
            m_pPopupData?.del?.Invoke(_result, _param);
        }
        finally
        {
            Release();
        }
    }

    /// <summary>Answers OK even to a question, so a caller that acts only on Yes takes the back key as a refusal.</summary>
    public virtual void TouchBackButton() => Answer(SoundIndex.FX_Button_close, PopResult.OK);

    public virtual void TouchReturnButton() { }

    public virtual void TouchOkButton() => Answer(SoundIndex.FX_Button, PopResult.OK);

    public virtual void TouchYesButton() => Answer(SoundIndex.FX_Button, PopResult.Yes);

    public virtual void TouchNoButton() => Answer(SoundIndex.FX_Button_close, PopResult.No);

    protected void Answer(SoundIndex sound, PopResult result, object? param = null)
    {
        SoundManager.instance.playFxSound(sound);
        sendPopResult(result, param);
    }
}
