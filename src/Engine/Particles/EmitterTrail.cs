namespace Vantorel.Engine.Particles;

/// <summary>Where an emitter has been lately, so that a particle can start from where it was born.</summary>
sealed class EmitterTrail
{
    const int Capacity = 32;

    readonly List<(float Time, Vector3 Position)> _samples = new(Capacity);

    public void Clear() => _samples.Clear();

    /// <param name="span">Seconds that must stay covered.</param>
    public void Record(float time, Vector3 position, float span)
    {
        if (_samples.Count > 0 && time - _samples[^1].Time < span / (Capacity - 2))
            return;
        if (_samples.Count == Capacity)
            _samples.RemoveAt(0);
        _samples.Add((time, position));
    }

    public Vector3 At(float time, (float Time, Vector3 Position) now)
    {
        var later = now;
        for (var i = _samples.Count - 1; i >= 0; later = _samples[i--])
            if (_samples[i].Time <= time)
                return Vector3.Lerp(
                    _samples[i].Position,
                    later.Position,
                    (time - _samples[i].Time) / MathF.Max(later.Time - _samples[i].Time, 1e-6f)
                );
        return later.Position;
    }
}
