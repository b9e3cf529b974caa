namespace Vantorel.World;

/// <summary>The designer's plain text files, which the build copies beside the program.</summary>
public static class ContentFolder
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string PathOf(string relative) => Path.Combine(Root, relative);
}
