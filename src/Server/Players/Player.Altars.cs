namespace Vantorel.Server.Players;

// The five element altars, whose levels strengthen every hero of their element.
partial class Player
{
    /// <summary>Levels by element; an element not listed is at level 0.</summary>
    public Dictionary<Element, int> Altars { get; set; } = [];

    public int AltarLevel(Element element) => Altars.GetValueOrDefault(element);
}
