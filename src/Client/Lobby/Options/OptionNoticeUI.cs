/*
 * Shows one switch for each kind of notification and keeps the rules between them. Init loads the
 * stored choices once, presses change only the switches, and Release hands the whole set to
 * NotificationManager. Every access goes by the enum's value, so the switches, the stored options
 * and the enum must keep the same order, with AllEnable first. TouchOnOff is where one switch
 * affects another and where Korean players get their receipts.
 */
using static Vantorel.Client.Platform.LocalNotificationType;

namespace Vantorel.Client.Lobby.Options;

/// <summary>The notification switches. The first is on while any other is.</summary>
public sealed class OptionNoticeUI : OptionWindowBase
{
    /// <summary>By <see cref="LocalNotificationType"/>.</summary>
    readonly OnOffSwitch[] _switches = new OnOffSwitch[NotificationManager.SwitchCount];

    /// <summary>Korean law wants a dated receipt for each consent to adverts, and a separate consent for the night.</summary>
    static bool IsKorean => Main.Instance.Language == SupportLanguage.ko;

    /// <summary>
    /// Uses the enum's value as the index, so the values must run from 0 to SwitchCount - 1. The
    /// switches exist only after Layout.
    /// </summary>
    bool this[LocalNotificationType option]
    {
        get => _switches[(int)option].IsOn;
        set => _switches[(int)option].IsOn = value;
    }

    public override void init()
    {
        // Loading again would overwrite presses that are not stored until Release.
        if (m_bInit)
            return;
        m_bInit = true;
        foreach (var option in Enum.GetValues<LocalNotificationType>())
            this[option] = NotificationManager.instance.get_NotificationOptionValue(option);
    }

    public override void Release()
    {
        // Without init the switches still stand at OFF, and saving them would wipe the stored
        // choices.
        if (!m_bInit)
            return;
        NotificationManager.instance.set_NotificationOption([.. _switches.Select(each => each.IsOn)]);
        NotificationManager.instance.checkNotificationData();
    }

    protected override Node Layout() =>
        Page(
            Row(AllEnable, "All", Icons.Bell, Texts.UIOption.AllNotifications),
            Row(WtBellMax, "Stamina", Icons.Stamina, Texts.UIOption.StaminaFull),
            Row(Evnet, "Events", Icons.Gift, Texts.UIOption.EventNews),
            Row(ArenaTKMax, "Arena", Icons.Swords, Texts.UIOption.ArenaTicketsFull),
            Row(NightEvent, "Night", Icons.Clock, Texts.UIOption.NightNotifications),
            Row(ScoutCom, "Scouts", Icons.Compass, Texts.UIOption.ScoutsBack),
            Row(GuildRaid, "Raids", Icons.Boss, Texts.UIOption.GuildRaid)
        );

    /// <summary>
    /// Puts the switch in the slot of its option, so rows can change places on the page without
    /// changing what is stored.
    /// </summary>
    Piece Row(LocalNotificationType option, string name, string icon, string caption) =>
        Setting(icon, caption, _switches[(int)option] = OnOffSwitch.Make(name, () => TouchOnOff(option)));

    void TouchOnOff(LocalNotificationType option)
    {
        bool on = !this[option];
        // Refused before anything is changed, so the switch stays OFF. In other languages the
        // night can be on without events.
        if (option == NightEvent && on && !this[Evnet] && IsKorean)
        {
            PopUpManager.instance.addTimePopDialog(Texts.UIOption.NightNeedsEvents);
            return;
        }

        // Taken before the switches change, since the steps below need the old state. Turning all
        // on with the night off leaves the night off: that consent must be given by its own
        // switch. Turning events off takes the night with it.
        var (hadEvents, hadNight) = (this[Evnet], this[NightEvent]);
        this[option] = on;
        if (option == AllEnable)
            foreach (var each in Enum.GetValues<LocalNotificationType>())
                this[each] = on && (each != NightEvent || hadNight);
        else if (option == Evnet && !on)
            this[NightEvent] = false;
        // Worked out anew from the others after each press: if arena is the only one on, turning
        // it off turns this off too.
        this[AllEnable] = _switches.Skip(1).Any(each => each.IsOn);

        // A receipt follows the consent that changed, not the switch pressed. Turning all on while
        // events are already on gives none.
        if (option == NightEvent)
            ShowReceipt(Texts.UIOption.NightConsentNotice, on);
        else if (this[Evnet] != hadEvents)
            ShowReceipt(
                Texts.UIOption.EventConsentNotice,
                on,
                !on && (option == AllEnable || hadNight) ? Texts.UIOption.NightOffToo : ""
            );
    }

    static void ShowReceipt(Func<object, object, object, string> receipt, bool agreed, string note = "")
    {
        if (IsKorean)
            PopUpManager.instance.addTimePopDialog(
                receipt(
                    TimeManager.get_TimeText(Clock.Now),
                    TextData.FormatText(TextForm.Tag, Texts.Gloval.GameName),
                    agreed ? Texts.Gloval.Agree : Texts.Gloval.Disagree
                ) + note
            );
    }
}
