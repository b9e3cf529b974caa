/*
 * Runs a banner through the states of AniState, from a flat strip to full height and back. A
 * subclass builds its tree through Band, which keeps the node to be scaled, and starts the show
 * with Unfold. OnUpdate then moves the scale and steps to the next state as each one's time runs
 * out, until End, which isEndAni reports.
 */
namespace Vantorel.Client.Battle.Screens.Overlays;

/// <summary>A band across the battle that unfolds, stays for a second and folds away.</summary>
public abstract class BattleBanner : Behaviour
{
    /// <summary>
    /// The order matters: OnUpdate reaches the next state by adding 1.
    /// </summary>
    public enum AniState
    {
        Init,
        Open,
        Run,
        Close,
        End,
    }

    const float FoldSeconds = 0.3f;
    const float RUNTIME = 1;
    const float Depth = -50;

    /// <summary>
    /// Only the height is zero, so the band folds to a line at its full width.
    /// </summary>
    static readonly Vector3 CloseSize = new(1, 0, 1);

    Node m_BackImgTr;
    float m_fRunTime;

    public AniState aniState { get; private set; }

    public bool isEndAni() => aniState == AniState.End;

    /// <summary>
    /// Each change of state restarts the clock, so an override has to call the base.
    /// </summary>
    protected virtual void set_AniState(AniState state) => (aniState, m_fRunTime) = (state, 0);

    protected override void OnUpdate()
    {
        if (aniState is AniState.Init or AniState.End)
            return;
        m_fRunTime += Time.Delta;
        // Goes from 0 to 1 over the state's own time: 0.15 seconds into Open gives 0.5.
        float share = MathX.Clamp01(m_fRunTime / (aniState == AniState.Run ? RUNTIME : FoldSeconds));
        m_BackImgTr.LocalScale = aniState switch
        {
            AniState.Open => MathX.Lerp(CloseSize, Vector3.One, Easing.OutQuint(share)),
            AniState.Close => MathX.Lerp(Vector3.One, CloseSize, Easing.OutQuint(share)),
            _ => Vector3.One,
        };
        if (share >= 1)
            set_AniState(aniState + 1);
    }

    protected void Unfold()
    {
        // Set here so that the band isn't seen at its last scale before the first update.
        m_BackImgTr.LocalScale = CloseSize;
        set_AniState(AniState.Open);
    }

    protected Node Band(float y, Piece content)
    {
        // Only the inner band is scaled; the root holds the position.
        var root = Kit.Group(m_BackImgTr = Ornaments.Band(112, content));
        root.LocalPosition = UIDepth.Origin + new Vector3(0, y, Depth);
        return root;
    }
}

/// <summary>Announces a buff that the arena or the tower gives everybody.</summary>
public sealed class BattleTimeBuffInfo : BattleBanner
{
    RPGTextMesh m_TimeText,
        m_AddPerText;

    public void init_Buff(string title, string text)
    {
        // The last showing switched the node off at End, and it has to be active again to be
        // updated.
        Node.SetActive(true);
        (m_TimeText.Text, m_AddPerText.Text) = (title, text);
        Unfold();
    }

    protected override void set_AniState(AniState state)
    {
        base.set_AniState(state);
        if (state == AniState.End)
            Node.SetActive(false);
    }

    [Template(EffectManager.TimeBuffPath)]
    Node Layout() =>
        Band(
            y: 150,
            Kit.Column(
                m_TimeText = Kit.Title(width: 1000).Colored(Theme.Accent),
                m_AddPerText = Kit.Heading(width: 1100)
            )
        );
}

public sealed class BattleTimeOverInfo : BattleBanner
{
    public const string Path = "UI/InGame/TimeOverObj";

    public void init_TimeOver() => Unfold();

    [Template(Path)]
    Node Layout() =>
        Band(y: 60, Kit.Row(gap: 16, Kit.Icon(Icons.Hourglass, 64), Kit.Title(Texts.InGame.TimeOver).Sized(52)));
}
