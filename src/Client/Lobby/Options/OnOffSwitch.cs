namespace Vantorel.Client.Lobby.Options;

/// <summary>A knob in a groove that reads ON at the right or OFF at the left. A press only tells its owner, who then shows the outcome.</summary>
public sealed class OnOffSwitch(SlicedSprite knob, RPGTextMesh label) : Behaviour
{
    const string OnFace = "CommonBtn_35";
    const string OffFace = "CommonBtn_36";
    const float Travel = 26;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            knob.At(value ? Travel : -Travel, 0).SetSprite(value ? OnFace : OffFace);
            label.Colored(Skin.CaptionOn(knob.SpriteName)).Text = value ? TextData.OnText : TextData.OffText;
        }
    }

    public static OnOffSwitch Make(string name, Action pressed)
    {
        var label = Kit.Label(width: 56);
        var knob = Kit.Plate(OffFace, (72, 36), label);
        var groove = Kit.Card((132, Theme.Target), Skin.Field, knob).Does(pressed).Named(name);
        return groove.Node.Add(new OnOffSwitch(knob, label) { IsOn = false });
    }
}
