/*
 * Collects the consents to the terms, to the privacy page and, optionally, to notifications at
 * night. All three toggles report to one handler, which unlocks the agree button and puts up a
 * short notice that OnUpdate takes down again. Pressing agree turns the consents into notification
 * options and then answers the popup.
 */
namespace Vantorel.Client.Startup.Title;

/// <summary>The agreement that Korean players give once. Each consent to notifications is confirmed with a dated notice.</summary>
public sealed class TermsOfServicePop : PopupControl
{
    const float NoticeSeconds = 1;

    Toggle terms;
    Toggle privacy;
    Toggle atNight;
    Node m_agreeBtnObj;
    Node m_timePopObj;
    RPGTextMesh m_agreeOkText;
    /// <summary>
    /// Seconds the notice has left. Each new notice sets it back to NoticeSeconds, so a second
    /// change after 0.4 seconds keeps the plate up for 1.4 seconds in all.
    /// </summary>
    float m_nTimePopTime;

    protected override void OnCreate()
    {
        foreach (var toggle in (Toggle[])[terms, privacy, atNight])
            toggle.Toggled += agreeToggleButton;
    }

    protected override void OnUpdate()
    {
        // The time is taken off only while the plate is active, because && skips the subtraction
        // otherwise.
        if (m_timePopObj.IsActiveSelf && (m_nTimePopTime -= Time.Delta) <= 0)
            m_timePopObj.SetActive(false);
    }

    [PopupTemplate(PopUpUI.TermsOfServicePop)]
    Node Layout() =>
        Kit.Dialog(
                (680, 410),
                Texts.Title.TermsTitle,
                Kit.Column(
                    gap: 24,
                    Kit.Column(
                        gap: 12,
                        Align.Start,
                        Kit.Row(terms = Kit.Toggle(Texts.Title.AgreeToTerms, 480), PageButton(ServiceInfoBtn)),
                        Kit.Row(privacy = Kit.Toggle(Texts.Title.AgreeToPrivacy, 480), PageButton(PrivacyBtn)),
                        atNight = Kit.Toggle($"{Texts.UIOption.NightNotifications}: {Texts.Gloval.Agree}", 480)
                    ),
                    m_agreeBtnObj = Kit.PrimaryButton(Texts.Gloval.Agree).Answers(AgreeBtn).Node.Hidden()
                )
            )
            .Holding(
                m_timePopObj = Kit.Plate(Skin.Panel, (560, 80), m_agreeOkText = Kit.Body(wrap: 520))
                    .At(0, -260)
                    .Node.Hidden()
            );

    static UIBtn PageButton(Action open) => Kit.Button(Texts.Title.ReadPage, 104, Theme.Target).Does(open);

    static void ServiceInfoBtn() => NativeBinding.StartWebView(ClientSettings.Current.TermsPageKorean);

    static void PrivacyBtn() => NativeBinding.StartWebView(ClientSettings.Current.PrivacyPageKorean);

    void agreeToggleButton(Toggle changed)
    {
        // The night toggle is left out, so refusing it does not block the agreement.
        m_agreeBtnObj.SetActive(terms.IsOn && privacy.IsOn);
        if (changed == privacy)
            return;
        // Withdrawing the terms takes the night consent with it, while the notice below still
        // speaks of the terms.
        if (changed == terms && !terms.IsOn)
            atNight.SetSilently(false);

        var (date, game) = (TimeManager.get_TimeText(Clock.Now), $"[{Texts.Gloval.GameName}]");
        var answer = changed.IsOn ? Texts.Gloval.Agree : Texts.Gloval.Disagree;
        m_agreeOkText.Text =
            changed == terms
                ? Texts.UIOption.EventConsentNotice(date, game, answer)
                : Texts.UIOption.NightConsentNotice(date, game, answer);
        m_nTimePopTime = NoticeSeconds;
        m_timePopObj.SetActive(true);
    }

    void AgreeBtn()
    {
        // Builds one flag for each enum value, in ascending order of value. Each is true except
        // NightEvent, which follows its toggle.
        NotificationManager.instance.set_NotificationOption([
            .. Enum.GetValues<LocalNotificationType>()
                .Select(type => type != LocalNotificationType.NightEvent || atNight.IsOn),
        ]);
        TouchOkButton();
    }
}
