namespace Vantorel.Workshop.Shots;

/// <param name="Faults">What is wrong with the layout in the picture.</param>
public sealed record Shot(string Path, string[] Faults);

/// <summary>The window through which a headless run is pictured. It opens, hidden, on first use.</summary>
static class Viewfinder
{
    static WindowHost? s_window;

    public static WindowHost Window => s_window ??= new WindowHost("Vantorel", hidden: true);

    public static WindowHost OpenVisible() => s_window = new WindowHost("Vantorel");

    public static Shot Take(string path)
    {
        Window.SaveScreenshot(path);
        return new(path, LayoutFaults.Find());
    }

    public static void Close()
    {
        s_window?.Dispose();
        s_window = null;
    }
}
