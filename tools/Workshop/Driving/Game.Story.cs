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

    /// <summary>
    /// Plays as a newcomer would until a kind of screen or popup has shown for a few seconds with no story playing:
    /// the tutorial has let go of the player there.
    /// </summary>
    public Game FollowUntil(string kind, float seconds = 600) =>
        Do(() =>
        {
            double? since = null;
            Hands.Until(
                () =>
                {
                    bool free =
                        Sight.Shows(kind) && StoryManager.instance.subData == null && !StoryManager.instance.isPlay;
                    since = free ? since ?? Time.UnscaledElapsed : null;
                    return (free && Time.UnscaledElapsed - since >= LetGoSeconds) || Newcomer.Act();
                },
                $"{kind} with no story playing",
                seconds
            );
        });

    const float LetGoSeconds = 3;

    /// <summary>
    /// Gives the scripts back to a game that started without them, also after a restart, so that a story can be started
    /// by hand on an account whose road has passed it.
    /// </summary>
    public Game WithStories()
    {
        _hasStories = true;
        return Do(() =>
        {
            foreach (var script in StoryLibrary.Scripts)
            {
                var group = script.Group;
                Resources.Add(StoryScriptData.Folder + group.GetSaveKey(), () => StoryScriptData.Pack(group));
            }
        });
    }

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
