namespace Vantorel.Workshop.Shots;

/// <summary>How the presses on a kind opened alone carry: what a double click on a popup's confirming button reaches.</summary>
public static class AlonePresses
{
    /// <summary>
    /// Opens the popup kind alone, lays a button over the whole window beneath it, and double clicks the popup's
    /// confirming button. Says which button it pressed (none when the popup has none, or closed before it could be
    /// pressed), and what went wrong: the button beneath took a press, or the hands saw a press reach beneath.
    /// </summary>
    public static (string? Pressed, string? Fault) DoubleClickConfirming(string kind)
    {
        Alone.Clear();
        Alone.Open(kind);
        Hands.Wait(0.6f);
        var popup = PopUpManager.instance.getLastPopUp();
        if (popup == null || popup.popupID.ToString() != kind || Confirming(popup) is not var (button, point))
            return (null, null);

        int reached = 0;
        var beneath = Kit.Button("Beneath", Kit.ScreenSize.Width, Kit.ScreenSize.Height);
        beneath.uiBtn.Down += () => reached++;
        // In front of every screen and the top bar, behind every popup: all that a closing uncovers or an opening covers.
        var board = Kit.Screen(beneath).InFront(-UIDepth.TopBar + 10);
        UIManager.instance.Node.With(board);
        string told = Sight.Describe(button);
        try
        {
            Hands.TapAt(point, 2);
            return (told, reached == 0 ? null : $"the button beneath took {reached} presses");
        }
        catch (InvalidOperationException fault)
        {
            return (told, fault.Message);
        }
        finally
        {
            EngineObject.DestroyNow(board);
            Hands.Wait(0.5f);
        }
    }

    /// <summary>The gold button of the popup, else one with a caption, else its cross; and where a press reaches it.</summary>
    static (Button, Vector2)? Confirming(PopupControl popup)
    {
        var offered = Button
            .All.Where(button => button.Node.IsWithin(popup.Node) && Sight.PointOn(button) != null)
            .OrderBy(Preference)
            .FirstOrDefault();
        return offered == null ? null : (offered, Sight.PointOn(offered)!.Value);

        static int Preference(Button button)
        {
            var look = button.Node.Get<ButtonLook>();
            if (look != null && look.Face != null && look.Face.SpriteName == Skin.Primary)
                return 0;
            return look != null && look.Caption != null && look.Caption.PlainText != "" ? 1
                : button.Node.Name == "Close" ? 2
                : 3;
        }
    }
}
