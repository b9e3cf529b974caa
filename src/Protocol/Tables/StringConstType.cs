namespace Vantorel.Protocol.Tables;

/// <summary>The keys of <see cref="TableId.StringConst"/>: links to the game's community pages.</summary>
public enum StringConstType
{
    None = 0,
    Community = 1,
    CommunityKorean = 2,
}
