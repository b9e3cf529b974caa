namespace Vantorel.Client.UI.Layout;

/// <summary>Gives a button its action where the layout makes it, for a button that needs no field.</summary>
public static class Wiring
{
    /// <summary>With the click sound.</summary>
    public static UIBtn Does(this UIBtn button, Action action)
    {
        button.uiBtn.Click += action;
        return button;
    }

    /// <summary>Silent, for a popup's answers, which play their own sound.</summary>
    public static UIBtn Answers(this UIBtn button, Action answer)
    {
        button.OnClick += answer;
        return button;
    }
}
