using System.Runtime.InteropServices;

namespace Vantorel.Engine.Rendering.Images;

/// <summary>
/// Pixels as runs of one colour. Painted pictures are mostly flat fills and bands, so they keep in a small part of their
/// size and unpack far faster than they paint.
/// </summary>
sealed class PixelRuns
{
    /// <summary>Runs are kept only while they take at most this share of the pixels' own bytes.</summary>
    const int MostShare = 2;

    readonly Rgba[] _colours;
    readonly int[] _ends;
    readonly int _length;

    PixelRuns(Rgba[] colours, int[] ends, int length) => (_colours, _ends, _length) = (colours, ends, length);

    /// <summary>Null when the pixels vary too much for runs to be worth keeping.</summary>
    public static PixelRuns? Of(ReadOnlySpan<Rgba> pixels)
    {
        var words = MemoryMarshal.Cast<Rgba, uint>(pixels);
        int most = pixels.Length / (2 * MostShare);
        List<Rgba> colours = [];
        List<int> ends = [];
        for (int start = 0; start < words.Length; )
        {
            if (ends.Count >= most)
                return null;
            int length = words[start..].IndexOfAnyExcept(words[start]);
            int end = length < 0 ? words.Length : start + length;
            colours.Add(pixels[start]);
            ends.Add(end);
            start = end;
        }
        return new([.. colours], [.. ends], pixels.Length);
    }

    /// <summary>What the runs take: a colour and an end each.</summary>
    public long Bytes => 8L * _ends.Length;

    public Rgba[] Unpack()
    {
        var pixels = GC.AllocateUninitializedArray<Rgba>(_length);
        for (int run = 0, start = 0; run < _ends.Length; start = _ends[run++])
            pixels.AsSpan(start, _ends[run] - start).Fill(_colours[run]);
        return pixels;
    }
}
