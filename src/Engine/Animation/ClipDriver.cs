/*
 * Holds a skeleton's clips by name and lists the enabled drivers, so that AdvanceAll can pass each
 * the frame's seconds, from which subclasses pose the skeleton.
 */
namespace Vantorel.Engine.Animation;

/// <summary>Plays named clips on a skeleton; advanced once a frame, after the updates.</summary>
public abstract class ClipDriver : Behaviour
{
    static readonly List<ClipDriver> s_enabled = [];

    readonly Dictionary<string, AnimationClip> _clips = [];

    public IReadOnlyDictionary<string, AnimationClip> Clips => _clips;

    protected Skeleton Skeleton { get; private set; } = new();

    /// <summary>Of two clips with one name the first counts.</summary>
    public virtual void Load(Skeleton skeleton, params IEnumerable<AnimationClip> clips)
    {
        Skeleton = skeleton;
        _clips.Clear();
        foreach (var clip in clips)
            _clips.TryAdd(clip.Name, clip);
    }

    public bool HasClip(string? name) => name != null && _clips.ContainsKey(name);

    /// <summary>
    /// A dictionary throws on a null key, so null is answered like an unknown name.
    /// </summary>
    protected AnimationClip? FindClip(string? name) => name != null ? _clips.GetValueOrDefault(name) : null;

    /// <summary>
    /// Speed is not yet applied to the seconds; the subclasses multiply it in.
    /// </summary>
    protected abstract void Advance(float seconds);

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);

    internal static void AdvanceAll(float seconds)
    {
        // Advance must not enable or disable a driver, because changing the list inside this loop
        // throws.
        foreach (var driver in s_enabled)
            driver.Advance(seconds);
    }
}
