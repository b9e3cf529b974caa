/*
 * Runs timed camera shakes and lets effects trigger them. EffectShake waits out its delay and
 * calls CameraManager.shakeCamera, which passes shakes from near enough on to CameraShake. That
 * keeps a list of them and sets its node's rotation anew on each unpaused update until the last
 * one runs out.
 */
namespace Vantorel.Client.Battle.Flow.Cameras;

/// <summary>Rocks its own node, which hangs under the camera's pose, by the strongest of the running shakes.</summary>
public sealed class CameraShake : Behaviour
{
    /// <summary>
    /// 126 degrees a step, so successive tilts point in clearly different directions.
    /// </summary>
    const float PhaseStep = 0.7f * MathF.PI;

    readonly List<ShakeData> shakeList = [];
    float shakeAngle = 2;

    /// <summary>In degrees.</summary>
    public float shakeAmount { get; private set; }

    public void Shake(float seconds, float degrees)
    {
        shakeList.Add(new(seconds, degrees));
        shakeAmount = MathF.Max(shakeAmount, degrees);
    }

    public void Stop()
    {
        shakeList.Clear();
        shakeAmount = 0;
        // OnUpdate leaves the node alone once the list is empty, so the last tilt has to be
        // removed here.
        Node.ResetPose();
    }

    protected override void OnUpdate()
    {
        if (shakeList.Count == 0 || TimeManager.instance.timeState == TimeState.GamePause)
            return;
        updateShakeData(Time.Delta);
        shakeAngle = (shakeAngle + PhaseStep) % MathF.Tau;
        Node.LocalRotation = Rotations.Euler(
            MathF.Cos(shakeAngle) * shakeAmount,
            MathF.Sin(shakeAngle) * shakeAmount,
            0
        );
    }

    void updateShakeData(float seconds)
    {
        // Worked out afresh from the shakes still running: with 2 degrees for 0.5 s and 1 degree
        // for 1 s it drops from 2 to 1 after half a second. When the last one ends it stays 0, and
        // OnUpdate writes a level rotation.
        shakeAmount = 0;
        // Runs backwards, so that removing an entry does not make the loop skip another.
        for (int i = shakeList.Count - 1; i >= 0; i--)
        {
            var shake = shakeList[i] = shakeList[i] with { nTime = shakeList[i].nTime - seconds };
            if (shake.nTime <= 0)
                shakeList.RemoveAt(i);
            else
                shakeAmount = MathF.Max(shakeAmount, shake.nAmount);
        }
    }

    readonly record struct ShakeData(float nTime, float nAmount);
}

/// <summary>On an effect: shakes the camera once, after a delay.</summary>
public sealed class EffectShake : Behaviour
{
    /// <summary>Seconds; 0 stops every running shake.</summary>
    public float shake;
    public float shakeAmount = 0.7f;
    public float delay;

    protected override void OnUpdate()
    {
        if ((delay -= Time.Delta) > 0)
            return;
        // Makes the shake fire once, since the used-up delay would let it through on each later
        // update.
        Enabled = false;
        CameraManager.instance.shakeCamera(shake, shakeAmount, Node.Position);
    }
}
