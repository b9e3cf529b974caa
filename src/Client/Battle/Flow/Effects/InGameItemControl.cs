/*
 * Drops an item box beside a fallen unit and books the item after it has lain there. setGetItemBox
 * sets the pose, picks the landing point and starts Drop, which moves, wobbles, waits, books and
 * destroys in that order. OnUpdate removes the box early when the main state falls below LoadGame.
 */
namespace Vantorel.Client.Battle.Flow.Effects;

/// <summary>A box that hops from a fallen unit to the ground beside it, wobbles, lies a while and is then counted.</summary>
public sealed class InGameItemControl : Behaviour
{
    public const string DropClip = "Drop";

    const float DropSeconds = 0.5f;
    const float DropEase = 2;
    const int WobbleCount = 5;
    const float WobbleSeconds = 0.1f;
    const float FirstPeak = 1.2f;
    const float ShowSeconds = 2;

    public void setGetItemBox(Vector3 start, ItemData item)
    {
        // One signed distance serves both x and z, so the box heads for a point on a diagonal, 1
        // to 2 units off along each axis.
        float hop = Rng.Range(1f, 2f) * (Rng.Value > 0.5f ? -1 : 1);
        Node.Position = start;
        Node.LocalEuler = new(0, Rng.Range(0f, 360f), 0);
        bool animated = Node.GetInChildren<ClipPlayer>() is var clips && clips != null && clips.Play(DropClip);
        StartRoutine(Drop(start + new Vector3(hop, 0, hop), animated ? DropSeconds : 0, item));
    }

    protected override void OnUpdate()
    {
        if (Main.Instance.MainState < MainState.LoadGame)
            Destroy(Node);
    }

    IEnumerator<Wait> Drop(Vector3 landing, float seconds, ItemData item)
    {
        for (float time = 0; time <= seconds; time += Time.Delta)
        {
            yield return Wait.Frame;
            // Each frame covers a share of what is left, so the box slows down and stops short:
            // after 0.5 seconds about 37% of the way remains.
            Node.Position = MathX.Lerp(Node.Position, landing, DropEase * Time.Delta);
        }

        var scale = Vector3.One;
        for (int wobble = 0; wobble < WobbleCount; wobble++)
        {
            // Peaks shrink from 1.2 in steps of 0.04, so the fifth is 1.04.
            float peak = MathX.Lerp(FirstPeak, 1, (float)wobble / WobbleCount);
            var aim = wobble % 2 == 0 ? new Vector3(peak, 1, 1) : new Vector3(1, peak, 1);
            for (float time = 0; time < WobbleSeconds; )
            {
                yield return Wait.Frame;
                Node.LocalScale = scale = MathX.Lerp(scale, aim, (time += Time.Delta) / WobbleSeconds);
            }
        }

        yield return Wait.Seconds(ShowSeconds);
        if (BattleManager.instance.isBattleState)
            StageManager.instance.addGetItemData(item);
        Destroy(Node);
    }
}
