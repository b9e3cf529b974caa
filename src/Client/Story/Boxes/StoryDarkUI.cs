namespace Vantorel.Client.Story.Boxes;

/// <summary>A colour over the whole screen, with a caption in its middle.</summary>
public sealed class StoryDarkUI : UIBase
{
    public const string Path = "UI/Story/StoryDarkUI";

    RPGTextMesh Text_StoryText;

    public SlicedSprite backImg { get; private set; }

    public void set_Text(string caption) => Text_StoryText.Text = caption;

    [Template(Path)]
    Node Layout() =>
        StoryLayout.Layer(
            UIDepth.StoryDark,
            backImg = Kit.Fill(Color.Clear, Kit.ScreenSize),
            Text_StoryText = Kit.Title(width: 1100).Sized(32).Outlined()
        );
}
