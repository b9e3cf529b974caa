/*
 * Pairs a PostKind with the title, sender and text its letter carries.
 */
namespace Vantorel.World.Post;

/// <summary>A row of post.csv.</summary>
public sealed record PostDef : SheetRow
{
    public PostKind Kind { get; init; }
    public string Title { get; init; } = "";
    public string Sender { get; init; } = "";
    public string Text { get; init; } = "";
}
