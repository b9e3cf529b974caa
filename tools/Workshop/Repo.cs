namespace Vantorel.Workshop;

/// <summary>The checkout that this tool was built in.</summary>
public static class Repo
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>Every line of the matching files below a folder, with its place as "path:line".</summary>
    public static IEnumerable<(string Place, string Text)> Lines(string folder, string pattern) =>
        Directory
            .EnumerateFiles(PathOf(folder), pattern, SearchOption.AllDirectories)
            .Order()
            .SelectMany(file =>
                File.ReadLines(file).Select((text, index) => ($"{Path.GetRelativePath(Root, file)}:{index + 1}", text))
            );

    static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Vantorel.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The workshop runs only inside a checkout.");
        return folder.FullName;
    }
}
