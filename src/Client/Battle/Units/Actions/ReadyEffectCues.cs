namespace Vantorel.Client.Battle.Units.Actions;

/// <summary>Shows each of a model's further ready effects once, in the first frame that reaches its moment.</summary>
public sealed class ReadyEffectCues
{
    AddReadyEff? _effects;
    bool[] _shown = [];

    public void Start(AddReadyEff? effects)
    {
        _effects = effects;
        if (effects != null && effects.readyEffectFrame.Length > _shown.Length)
            _shown = new bool[effects.readyEffectFrame.Length];
        Array.Clear(_shown);
    }

    /// <param name="timeFactor">Below 1 for an action that plays faster than authored.</param>
    public void ShowDue(Node model, float seconds, float timeFactor = 1)
    {
        if (_effects == null)
            return;

        for (var i = 0; i < _effects.readyEffectFrame.Length; i++)
        {
            if (_shown[i] || seconds < _effects.readyEffectFrame[i] * GameData.FRAME_TIME * timeFactor)
                continue;
            _shown[i] = true;
            _effects.Show(i, model);
        }
    }
}
