namespace Vantorel.Client.Tables.Post;

/// <summary>The wording of one kind of mail.</summary>
public sealed class PostTableData(TableRow row)
{
    public int postIDX { get; } = row.Int(0);
    public string title { get; } = row.Text(1);
    public string sender { get; } = row.Text(2);

    /// <summary>"%s" stands for the sender's name.</summary>
    public string content { get; } = row.Text(3);
}
