namespace Vantorel.Client.Lobby.Options;

/// <summary>A button for each language. A change takes a return to the title screen.</summary>
public sealed class OptionLanguageUI : OptionWindowBase
{
    /// <summary>By <see cref="SupportLanguage"/>. Each stands in its own language, so that its readers can always find it.</summary>
    // csharpier-ignore
    static readonly string[] s_names =
    [
        "English", "한국어", "日本語", "简体中文", "繁體中文", "ไทย", "Français", "Deutsch", "Tiếng Việt", "Português",
        "Bahasa Indonesia", "Русский", "Español",
    ];

    Button[] LanguageBtn;
    Node _greyNote;

    public override void init()
    {
        LanguageBtn.ShowSelected((int)Main.Instance.Language, off: Skin.Normal);

        // A language without texts would restart the game only to fall back to English: its button is grey and deaf,
        // and the page's own note under the grid says why for all of them at once (a tag for each, in a grid of
        // buttons, found no place that did not read as a neighbour's).
        foreach (var (language, button) in LanguageBtn.Index())
            button.SetAvailableElseSilent(Translated((SupportLanguage)language));
        _greyNote.SetActive(LanguageBtn.Any(button => !button.Enabled));
    }

    protected override Node Layout() =>
        Page(
                Kit.Grid(
                    columns: 3,
                    gap: 12,
                    Kit.Each(
                        out LanguageBtn,
                        s_names.Length,
                        i => Kit.Button(s_names[i], 212).Does(() => TouchLanguageBtn((SupportLanguage)i))
                    )
                )
            )
            .Holding(_greyNote = Kit.Caption(Texts.UIOption.GreyLanguages, RowWidth).Node.Anchor(Edge.Bottom, y: 24));

    static bool Translated(SupportLanguage language) =>
        ResourceManager.instance.LoadLocalText(language, "TextData") != "";

    static void TouchLanguageBtn(SupportLanguage language)
    {
        if (language != Main.Instance.Language && Translated(language))
            PopUpManager.instance.Ask(Texts.PopUp.AskToChangeLanguage, () => RestartIn(language), PopUpUI.RestartPop);
    }

    static void RestartIn(SupportLanguage language)
    {
        UIManager.instance.release_UI();

        // These two outlive a restart, and Thai has a font of its own.
        if (language == SupportLanguage.th || Main.Instance.Language == SupportLanguage.th)
        {
            UIManager.instance.DestroyLoadingView();
            if (ChattingViewControl.instance != null)
                ChattingViewControl.instance.DestroyChatTextItem();
        }
        Main.Instance.SetLanguage(language);
        Main.Instance.RestartGame(languageChanged: true);
    }
}
