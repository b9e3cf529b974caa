namespace Vantorel.Client.UI.Notices;

/// <summary>Says that the game waits for the server. It holds back for a moment, so that quick replies cause no flicker.</summary>
public sealed class ConnectingSign(Node sign, Node spinner, RPGTextMesh caption) : Behaviour
{
    const float Patience = 0.3f;
    const float DegreesPerSecond = -360;

    float waited;

    public static Node Make()
    {
        var spinner = Kit.Icon(Icons.Refresh, 28);
        var caption = Kit.Label(width: 130, align: Align.Start);
        var sign = Kit.Plate(Skin.Panel, (210, 52), Kit.Row(spinner, caption)).Anchor(Edge.BottomRight).Hidden();
        return Kit.Screen(sign).Add(new ConnectingSign(sign.Node, spinner.Node, caption)).Node;
    }

    protected override void OnDisable()
    {
        waited = 0;
        sign.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if ((waited += Time.UnscaledDelta) < Patience)
            return;
        sign.SetActive(true);
        caption.Text = Texts.Gloval.Connecting;
        spinner.LocalEuler = new(0, 0, waited * DegreesPerSecond);
    }
}
