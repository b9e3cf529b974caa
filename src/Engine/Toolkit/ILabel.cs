namespace Vantorel.Engine.Toolkit;

/// <summary>What controls need of the game's text renderer.</summary>
public interface ILabel
{
    Node Node { get; }
    string Text { get; set; }

    /// <summary>How wide this plain line would be, in the node's units.</summary>
    float WidthOf(ReadOnlySpan<char> line);
}
