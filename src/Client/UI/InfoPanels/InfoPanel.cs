namespace Vantorel.Client.UI.InfoPanels;

/// <summary>A floating plate with a name and a description, as tall as the description needs. Its origin is its top left.</summary>
public abstract partial class InfoPanel : Behaviour
{
    protected const float TopLimit = 340;
    const float m_fBackMinHei = 80;
    const float InFrontOfAnchor = 150;

    protected Vector2 PlateSize => m_BackImgSlice.Size;

    protected void Describe(string name, string description)
    {
        (nameText.Text, descriptionText.Text) = (name, description.TrimEnd());
        m_BackImgSlice.Size = PlateSize with { Y = descriptionText.DrawSize.Y + m_fBackMinHei };
    }

    /// <summary>Where a node is, from the middle of the screen.</summary>
    protected static Vector3 OnScreen(Node anchor) => anchor.Position - UIDepth.Origin;

    protected void PlaceTopLeft(float x, float y, Node anchor) =>
        Node.Position =
            UIDepth.Origin + new Vector3(x, y, Math.Min(anchor.Position.Z - InFrontOfAnchor, UIDepth.InfoPanel));
}
