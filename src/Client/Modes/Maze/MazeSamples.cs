/*
 * Builds the maze part of a server reply as JSON text, so that samples fill MazeManager through
 * updateServerData as a reply does.
 */
using System.Globalization;

namespace Vantorel.Client.Modes.Maze;

/// <summary>Made-up maze states for the screens' samples.</summary>
static class MazeSamples
{
    public static JsonMap Data(int step, params int[] fallen)
    {
        string reset = TimeManager
            .instance.Now.AddHours(9)
            .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        // 3200 is 3 << 10 | 1 << 7, which LayOutLevels reads as maze 1 with element 3 for level 1.
        return (JsonMap)
            Json.Parse(
                $$$"""
                {"MazeData": {"MazeIdx": 3200, "MazeStep": {{{step}}}, "MazeRrtCnt": 3,
                  "DedMonInIdxLst": [{{{string.Join(",", fallen)}}}], "MazeRsTm": "{{{reset}}}",
                  "MazeRebItem": [33, 0, 50], "MazeRsItem": [33, 0, 100]}}
                """
            )!;
    }
}
