using Vantorel.Art.Stories;

namespace Vantorel.Workshop.Driving;

partial class Game
{
    bool _hasStories;

    /// <summary>The key of the story that is playing.</summary>
    public string? Story => Ask(() => StoryManager.instance.Playing);

    /// <summary>
    /// Plays as a newcomer would, reading on and doing what the finger shows, until the condition holds. Where no story
    /// plays it only waits, and closes what the result screen opens.
    /// </summary>
    public Game FollowFinger(
        Func<bool> until,
        float seconds = 600,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(until))] string what = ""
    ) => Do(() => Hands.Until(() => until() || Newcomer.Act(), what, seconds));

    /// <summary>Takes the scripts away, also after a restart. The prologue's film stays.</summary>
    Game WithoutStories()
    {
        _hasStories = false;
        return Do(() =>
        {
            foreach (var script in StoryLibrary.Scripts)
                Resources.Add(StoryScriptData.Folder + script.Group.GetSaveKey(), () => "");
        });
    }
}
