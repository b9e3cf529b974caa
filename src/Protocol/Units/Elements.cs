namespace Vantorel.Protocol.Units;

/// <summary>How the elements stand against each other, for the battle and for the server's reckoning alike.</summary>
public static class Elements
{
    /// <summary>What an advantage adds to a hit, and a disadvantage takes off it.</summary>
    public const float AdvantageShare = 0.3f;

    /// <summary>1 when the attacker's element is strong against the defender's, -1 when it is weak, else 0.</summary>
    public static int Advantage(Element attacker, Element defender) =>
        (attacker, defender) switch
        {
            (Element.Ice, Element.Fire) or (Element.Wind, Element.Ice) or (Element.Fire, Element.Wind) => 1,
            (Element.Dark, Element.Light) or (Element.Light, Element.Dark) => 1,
            (Element.Wind, Element.Fire) or (Element.Fire, Element.Ice) or (Element.Ice, Element.Wind) => -1,
            _ => 0,
        };
}
