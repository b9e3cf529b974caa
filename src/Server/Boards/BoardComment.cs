namespace Vantorel.Server.Boards;

/// <summary>A comment on a board: a hero's review page, say. The best liked are listed first.</summary>
sealed class BoardComment : SharedRecord
{
    public BoardKind Board { get; set; }

    /// <summary>What the board is about within its kind, such as the hero's table id.</summary>
    public int Topic { get; set; }
    public long AuthorId { get; set; }
    public string Text { get; set; } = "";

    /// <summary>The author's own hero of the topic's kind when the comment was written, which the board shows.</summary>
    public int HeroLevel { get; set; }
    public int HeroEvolution { get; set; }
    public DateTime At { get; set; }

    /// <summary>The players who liked it; each once.</summary>
    public HashSet<long> LikedBy { get; set; } = [];

    public override long Owner => AuthorId;
    public override long Scope => ScopeOf(Board, Topic);
    public override long Score => LikedBy.Count;

    public static long ScopeOf(BoardKind board, int topic) => (long)board << 32 | (uint)topic;
}

enum BoardKind
{
    HeroReview = 1,
}
