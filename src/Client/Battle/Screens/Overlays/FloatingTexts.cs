namespace Vantorel.Client.Battle.Screens.Overlays;

/// <summary>A text that floats over a battle for a moment: a number of damage or healing, a state word over a unit.</summary>
public interface IFloatingText
{
    Node Node { get; }

    /// <summary>Seconds it shows for, from the moment it shows.</summary>
    float Lifetime { get; }

    /// <summary>Its box some seconds on, from where it shows now; none where it has gone by then.</summary>
    (Vector2 Centre, Vector2 Half)? Later(float later);

    /// <summary>Its box some seconds after it shows at a place, as it pops and moves.</summary>
    (Vector2 Centre, Vector2 Half) FromPlace(Vector3 place, float later);
}

/// <summary>
/// The texts floating over a battle keep clear of each other, numbers and state words alike, by one rule: a new one
/// shows at the wanted place, moved up as far as it takes to keep clear of the health gauges as it first shows, and of
/// every text still showing at each moment of the two's pops and moves. Two blows on one figure so never read as one
/// smudge, a unit's "Taunted" never lies on its damage, and texts that move together stay as close as their size allows.
/// </summary>
public static class FloatingTexts
{
    /// <summary>Moments of a text's life at which a new one is kept clear of it.</summary>
    const int Moments = 13;

    /// <summary>The texts shown in this battle, of which those still active are kept clear of.</summary>
    static readonly List<IFloatingText> s_shown = [];

    /// <summary>
    /// Where a new text shows, and from then on it counts among those shown. A pile that would climb above the ceiling
    /// starts again at the foot, where its oldest texts give way.
    /// </summary>
    /// <param name="gauges">What else it keeps clear of as it first shows (the health gauges).</param>
    /// <param name="ceiling">The highest the text's place may stand.</param>
    public static Vector3 Place(
        IFloatingText text,
        Vector3 wanted,
        IReadOnlyList<(Vector2 Centre, Vector2 Half)> gauges,
        float ceiling
    )
    {
        for (int i = s_shown.Count - 1; i >= 0; i--)
            if (s_shown[i] == text || !s_shown[i].Node.IsActive)
                s_shown.RemoveAt(i);
        var half = text.FromPlace(wanted, 0).Half;
        var place = wanted;
        for (int attempt = 0; attempt <= (s_shown.Count + 1) * Moments; attempt++)
        {
            place = DamageNumControl.Clear(place, half, gauges);
            float lift = 0;
            for (int moment = 0; moment < Moments && lift <= 0; moment++)
            {
                float later = moment * text.Lifetime / (Moments - 1);
                var own = text.FromPlace(place, later);
                foreach (var other in s_shown)
                    if (other.Later(later) is { } box)
                        lift = MathF.Max(lift, Lift(own, box));
            }
            if (lift <= 0)
                break;
            place.Y += lift;
        }
        if (place.Y > ceiling)
        {
            place = DamageNumControl.Clear(wanted, half, gauges);
            place.Y = MathF.Min(place.Y, ceiling);
            RetireCovered(text, place);
        }
        s_shown.Add(text);
        return place;
    }

    /// <summary>
    /// A text that has gone, hidden or with its battle, is kept clear of no longer. Held on after its battle, it would
    /// keep that battle's whole tree of nodes alive in the lobby, and the figures' meshes and pictures with it.
    /// </summary>
    public static void Forget(IFloatingText text) => s_shown.Remove(text);

    /// <summary>Hides the texts still showing that a new one, shown at the place, would cover at any moment of its life.</summary>
    static void RetireCovered(IFloatingText text, Vector3 place)
    {
        // From the last, as a text hidden forgets itself.
        for (int i = s_shown.Count - 1; i >= 0; i--)
        {
            var other = s_shown[i];
            for (int moment = 0; moment < Moments; moment++)
            {
                float later = moment * text.Lifetime / (Moments - 1);
                if (other.Later(later) is not { } box)
                    break;
                if (Lift(text.FromPlace(place, later), box) > 0)
                {
                    other.Node.SetActive(false);
                    break;
                }
            }
        }
    }

    /// <summary>How far a box has to move up to lie above another that it covers; 0 when it covers none.</summary>
    static float Lift((Vector2 Centre, Vector2 Half) box, (Vector2 Centre, Vector2 Half) other) =>
        MathF.Abs(other.Centre.X - box.Centre.X) < other.Half.X + box.Half.X
        && MathF.Abs(other.Centre.Y - box.Centre.Y) < other.Half.Y + box.Half.Y
            ? other.Centre.Y + other.Half.Y + box.Half.Y - box.Centre.Y
            : 0;
}
