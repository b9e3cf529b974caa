namespace Vantorel.Client.Battle.Skills.Objects;

/// <summary>Beats at most once a step, and counts each interval afresh from the beat before.</summary>
/// <param name="headStart">Seconds that count as already waited.</param>
public struct Rhythm(float headStart)
{
    float _waited = headStart;

    public bool Beats(float interval)
    {
        _waited += Time.Delta;
        if (_waited < interval)
            return false;
        _waited = 0;
        return true;
    }
}
