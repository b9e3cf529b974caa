/*
 * Reads and writes text, small binary block lists and folders by handing the work to Try, which
 * logs an exception and returns null. Most readers turn that null into an empty value, so callers
 * cannot tell a failed read from an empty file. Writers report nothing back and do not create
 * folders, so call DirectoryCheck first where one may be missing.
 */
using System.Text;

namespace Vantorel.Client.Core;

/// <summary>File operations that never throw: a failure is logged and gives an empty result.</summary>
public static class FileLib
{
    /// <summary>
    /// The array is needed: passing the bare string would pick this same overload and recurse
    /// without end.
    /// </summary>
    public static void Write(string path, string line) => Write(path, new[] { line });

    public static void Write(string path, IEnumerable<string> lines) =>
        Try(path, () => File.WriteAllLines(path, lines, Encoding.UTF8));

    /// <summary>Writes a count byte, then a length byte and the data of each block. More than 255 of either is refused.</summary>
    public static void Write(string path, List<byte[]> blocks) =>
        Try(
            path,
            () =>
            {
                // A count of 256 would wrap to 0; checked throws instead, before the file is
                // touched. Blocks [1, 2] and [9] become 2, 2, 1, 2, 1, 9.
                List<byte> bytes = [checked((byte)blocks.Count)];
                foreach (var block in blocks)
                    bytes.AddRange([checked((byte)block.Length), .. block]);
                File.WriteAllBytes(path, [.. bytes]);
            }
        );

    /// <summary>
    /// A missing file gives an empty list without a warning in the log.
    /// </summary>
    public static List<byte[]> ReadByteList(string path) =>
        !File.Exists(path)
            ? []
            : Try<List<byte[]>>(
                path,
                () =>
                {
                    using var reader = new BinaryReader(File.OpenRead(path));
                    var count = reader.BaseStream.Length == 0 ? 0 : reader.ReadByte();
                    // The spread runs the lazy reads in file order while the reader is still open.
                    // Data that ends inside a block gives a shorter last block.
                    return [.. Enumerable.Range(0, count).Select(_ => reader.ReadBytes(reader.ReadByte()))];
                }
            ) ?? [];

    /// <summary>
    /// The caller owns the stream and must dispose of it; null means that opening failed.
    /// </summary>
    public static Stream? StreamFileLoad(string path) => Try(path, () => File.Open(path, FileMode.Open));

    public static void DirectoryCheck(string folder) => Try(folder, () => Directory.CreateDirectory(folder));

    public static string Read(string path) => Try(path, () => File.ReadAllText(path)) ?? "";

    public static string[] ReadArray(string path) => Try(path, () => File.ReadAllLines(path)) ?? [];

    /// <summary>
    /// Calls File directly, outside Try. A missing file gives a date in 1601 or thereabouts, not an
    /// exception.
    /// </summary>
    public static DateTime GetLastWriteTime(string path) => File.GetLastWriteTime(path);

    static void Try(string path, Action operation) =>
        Try(
            path,
            () =>
            {
                // The path is returned only to give the generic Try a result, which is then
                // dropped.
                operation();
                return path;
            }
        );

    static T? Try<T>(string path, Func<T> operation)
        where T : class
    {
        try
        {
            return operation();
        }
        catch (Exception error)
        {
            Log.Warning($"filelib ({path}) == {error}");
            return null;
        }
    }
}
