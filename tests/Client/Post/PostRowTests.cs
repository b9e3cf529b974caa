/*
 * Checks that a mail row given a second letter drops the first one's text, by collecting the texts
 * of the row's node tree after each set_Data.
 */
using Vantorel.Client.Post;
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Post;

public sealed class PostRowTests : FeatureTest
{
    static PostData Letter(string text) =>
        new(
            (JsonList)
                Json.Parse(
                    $"""["7", 1, "Ops", 0, "{text}", "", "9999", "0", 0, 0, 0, "2030-01-01 00:00:00", "2027-03-01 00:00:00"]"""
                )!
        );

    [Fact]
    public void A_reused_row_shows_no_text_of_the_letter_before()
    {
        var row = Resources.Instantiate<PostListItem>(PostListItem.Path);
        Host.Step();
        row.set_Data(Letter("Welcome back"), null);
        var shown = () => row.Node.GetAllInChildren<RPGTextMesh>().Select(text => text.Text).ToList();
        Assert.Contains("Welcome back", shown());

        // An empty text is the risky case: a row that skipped empty values would go on showing the
        // old letter.
        row.set_Data(Letter(""), null);

        Assert.DoesNotContain("Welcome back", shown());
    }
}
