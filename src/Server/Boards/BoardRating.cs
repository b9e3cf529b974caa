namespace Vantorel.Server.Boards;

/// <summary>One player's stars for one topic of a board; a new rating replaces the old one.</summary>
sealed class BoardRating : SharedRecord
{
    public BoardKind Board { get; set; }
    public int Topic { get; set; }
    public long RaterId { get; set; }
    public int Stars { get; set; }

    public override long Owner => RaterId;
    public override long Scope => BoardComment.ScopeOf(Board, Topic);
}
