namespace Vantorel.Client.UI.Text;

/// <summary>
/// A box that a name is typed into takes only the characters a name may hold, and what it leaves out is said on the
/// line under it, as a refused name is: every reason it had, for as long as the box holds that refusal; then the
/// line's own words come back.
/// </summary>
public static class NameBox
{
    public static void SayRefusals(TextInput box, RPGTextMesh line, string rule, int longest)
    {
        var cut = Texts.Title.NameCut($"{longest}");
        box.Accepts = TextData.IsNameCharacter;
        box.RefusalChanged += input =>
        {
            line.Text = input.Refusal switch
            {
                TextRefusal.None => rule,
                TextRefusal.Characters => Texts.Title.NameCharacters,
                TextRefusal.TooLong => cut,
                _ => TextData.FormatText(TextForm.TwoLines, Texts.Title.NameCharacters, cut),
            };
            line.SetColor(input.Refusal == TextRefusal.None ? Theme.Secondary : Theme.Bad);
        };
    }
}
