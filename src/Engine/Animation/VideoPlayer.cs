namespace Vantorel.Engine.Animation;

/// <summary>A film that is staged live: scenes that bring their own camera, one after another.</summary>
public sealed record Video(IReadOnlyList<(Template Scene, float Seconds)> Scenes, AudioClip? Sound = null)
{
    public float Length => Scenes.Sum(scene => scene.Seconds);
}

/// <summary>Plays the <see cref="Video"/> at a resource path. Its events come in a later frame than the call that caused them.</summary>
public sealed class VideoPlayer : Behaviour
{
    Video? _video;
    Node? _scene;
    AudioSource? _sound;
    int _nextScene;
    float _sceneEnd;

    public event Action? Prepared,
        Started,
        Failed;

    public float Volume { get; set; } = 1;
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the start.</summary>
    public float Position { get; private set; }

    public void Prepare(string path) =>
        After(
            0,
            () =>
            {
                _video = Resources.Load<Video>(path);
                (_video == null ? Failed : Prepared)?.Invoke();
            }
        );

    public void Play()
    {
        if (_video == null)
            return;
        (IsPlaying, Position, _nextScene, _sceneEnd) = (true, 0, 0, 0);
        _sound = Node.GetOrAdd<AudioSource>();
        (_sound.Clip, _sound.Volume, _sound.Loop) = (_video.Sound, Volume, true);
        _sound.Play();
        Cut();
        After(0, () => Started?.Invoke());
    }

    public void Stop()
    {
        IsPlaying = false;
        StopAllRoutines();
        Destroy(_scene);
        if (_sound != null)
            _sound.Stop();
    }

    protected override void OnUpdate()
    {
        if (IsPlaying && (Position += Time.Delta) >= _sceneEnd)
            Cut();
    }

    protected override void OnDestroy() => Destroy(_scene);

    void Cut()
    {
        if (_nextScene == _video!.Scenes.Count)
        {
            IsPlaying = false;
            return;
        }
        var (scene, seconds) = _video.Scenes[_nextScene++];
        DestroyNow(_scene);
        _scene = scene.Instantiate();
        _sceneEnd += seconds;
    }
}
