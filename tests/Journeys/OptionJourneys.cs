/*
 * Drives the options pages through the real screens and checks what they leave behind. Tests of
 * kept settings change them, restart the game and read them back from the managers. Notification
 * switches are read as a string of ones and zeros from the top down, taken after the clicks passed
 * in have run.
 */
namespace Vantorel.Journeys;

public sealed class OptionJourneys
{
    [Fact]
    public void Graphics_sound_and_notifications_are_kept_after_a_restart()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Click("Options").Click("LowGraphics");
        game.Click("Sound").Click("Effects").Drag("MusicVolume/Knob", "640,180");
        float volume = game.Ask(() => SoundManager.instance.bgmVolume);
        // Where the knob lands is not predicted, only bounded; the value read here is what the
        // restart must bring back.
        Assert.InRange(volume, 0.05f, 0.6f);
        game.Click("Notifications").Click("Events").Click("Scouts");
        game.Press(Key.Escape).Until(UI_InfoType.Lobby_Menu).Wait(1);
        int flags = game.Ask(() => UserMain.instance.m_notiFlag);

        game.Restart().EnterLobby();
        Assert.True(game.Ask(() => Main.Instance.isLowModeOption));
        Assert.True(game.Ask(() => SoundManager.instance is { BgSoundOn: true, EffSoundOn: false }));
        Assert.Equal(volume, game.Ask(() => SoundManager.instance.bgmVolume), tolerance: 0.01f);
        // Three bits are set, as many as the switches left on below the first.
        Assert.Equal((0b10110, 0b10110), (flags, game.Ask(() => UserMain.instance.m_notiFlag)));
        Assert.Equal("1101001", Switches(game.Click("Options").Click("Notifications")));

        Assert.Equal("0000000", Switches(game.Click("All")));
        // Night is the fifth switch, and turning it on alone lights the first too; turning it off
        // again darkens both.
        Assert.Equal("1000100", Switches(game.Click("Night")));
        Assert.Equal("0000000", Switches(game.Click("Night")));
        // All leaves Night off, so the fifth digit stays 0.
        Assert.Equal("1111011", Switches(game.Click("All")));
    }

    [Fact]
    public void A_translated_language_is_kept_and_Korean_asks_for_consent_to_events_before_the_night()
    {
        using var game = Game.Start(Account.AfterTutorial).Do(PassEnglishOffAsKorean).EnterLobby();
        game.Click("Options").Click("Language").Click("English");
        Assert.Empty(game.Popups);
        // A language without its texts is grey and deaf, under the page's note that says why.
        Assert.False(game.CanClick("Deutsch"));
        game.See("The languages in grey have not been translated yet.");
        // Escape backs out of the first pick; the second is confirmed with Yes and leads to the
        // consent page.
        game.Click("한국어").Press(Key.Escape).Click("한국어").Click("Yes");
        game.Click("I accept the terms of service (required)").Click("I accept the privacy policy (required)");
        game.Click("Notifications at night: Agree").Click("Agree").ReachStart();

        game.Restart().Do(PassEnglishOffAsKorean).EnterLobby();
        Assert.Equal(SupportLanguage.ko, game.Ask(() => Main.Instance.Language));
        game.Click("Options").Click("Notifications").Click("Events").See("at night are off as well");
        // Night stays off while Events, the third switch, is off: both digits remain 0 and the
        // press only brings up the note.
        Assert.Equal("1101011", Switches(game.Click("Night").See("events and news first")));
    }

    [Fact]
    public void The_account_page_takes_a_coupon_once_and_writes_to_support()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby().Click("Options").Click("Account");
        game.Click("Coupon").Click("Code").Type("TENLANTERNS").Press(Key.Return).See("mailbox");
        game.Click("Coupon").Click("Code").Type("TENLANTERNS").Click("OK").Until(PopUpUI.AlertPop);
        game.Press(Key.Return).Click("Close").Click("Support").Click("Community");

        // Support's mail was opened before the Community page, so it is second to last.
        var mail = game.OpenedAddresses[^2];
        Assert.Equal("mailto", mail.Scheme);
        // The query is percent-encoded; the closing line break makes the whole ID match, not just
        // its beginning.
        Assert.Contains($"UserID : {game.Ask(() => UserMain.instance.UserID)}\n", Uri.UnescapeDataString(mail.Query));
        game.Click("Close").Until(UI_InfoType.Lobby_Menu);
    }

    static void PassEnglishOffAsKorean()
    {
        const string Korean = "LocalTxt/ko/";
        Resources.Add(Korean + "TextData", () => Resources.Require<string>("LocalTxt/en/TextData"));
        // Other Korean paths borrow the English file, so LocalTxt/ko/X loads LocalTxt/en/X; paths
        // outside that folder get null.
        Resources.AddSource(path =>
            path.StartsWith(Korean) ? Resources.Load<string>("LocalTxt/en/" + path[Korean.Length..]) : null
        );
    }

    /// <summary>The switches that are shown, from the top down.</summary>
    static string Switches(Game game) =>
        game.Ask(() =>
            string.Concat(UIManager.instance.Node.GetAllInChildren<OnOffSwitch>().Select(each => each.IsOn ? 1 : 0))
        );
}
