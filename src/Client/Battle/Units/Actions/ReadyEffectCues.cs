namespace Vantorel.Client.Battle.Units.Actions;

/// <summary>Shows each of a model's further ready effects once, in the first frame that reaches its moment.</summary>
public sealed class ReadyEffectCues
{
    AddReadyEff? _effects;

    /// <summary>The moments of the further ready effects, in seconds.</summary>
    float[] addReadyEffectTime = [];

    /// <summary>Which of them have been shown in this run.</summary>
    bool[] useAddReadyEffect = [];

    /// <summary>The action has further ready effects.</summary>
    bool m_bAddReadyEff;

    /// <param name="timeFactor">Below 1 for an action that plays faster than authored.</param>
    public void Start(AddReadyEff? effects, float timeFactor = 1)
    {
        _effects = effects;
        m_bAddReadyEff = effects is { readyEffectFrame.Length: > 0 };
        if (!m_bAddReadyEff)
            return;

        var frames = effects!.readyEffectFrame;
        if (frames.Length > addReadyEffectTime.Length)
            (addReadyEffectTime, useAddReadyEffect) = (new float[frames.Length], new bool[frames.Length]);
        for (var i = 0; i < frames.Length; i++)
            addReadyEffectTime[i] = frames[i] * GameData.FRAME_TIME * timeFactor;
        Array.Clear(useAddReadyEffect);
    }

    /// <summary>Whether the effect is due now: true once, in the first frame at or past its moment.</summary>
    public bool check_AddReadyFrame(int index, float seconds)
    {
        if (useAddReadyEffect[index])
            return false;
        return useAddReadyEffect[index] = addReadyEffectTime[index] <= seconds;
    }

    public void ShowDue(Node model, float seconds)
    {
        if (!m_bAddReadyEff)
            return;

        for (var i = 0; i < _effects!.readyEffectFrame.Length; i++)
            if (check_AddReadyFrame(i, seconds))
                _effects.Show(i, model);
    }
}
