namespace Vantorel.Workshop.Shots;

partial class LayoutFaults
{
    /// <summary>
    /// Texts of the interface that show below the look's smallest type once their own scale and their parents' are
    /// counted: a text of good size in an icon that a row shrinks is still too small to read.
    /// </summary>
    public static IEnumerable<string> SmallOnScreen() =>
        from label in Sight.Labels()
        where label.Node.Layer == Layers.Interface && !string.IsNullOrWhiteSpace(label.PlainText)
        let size = (label.OriSize > 0 ? label.OriSize : label.Size) * label.Node.WorldScale.Y
        where size < SmallestType - 0.5f
        select $"\"{label.PlainText}\" shows at {size:0.#}, below the smallest type";
}
