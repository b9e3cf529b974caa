/*
 * Take puts a new control on a pooled model, OnCreate prepares its agent and animations, and
 * Release restores the model and returns it to the pool. In the menu a move is a tween that ends
 * in the idle pose; elsewhere the navigation agent walks, and OnUpdate watches for arrival while
 * bStopMove is false.
 */
namespace Vantorel.Client.Story.Actors;

/// <summary>Walks and poses a pooled model for as long as a story has it.</summary>
public sealed class StoryUnitControl : Behaviour
{
    const float UsualAcceleration = 8;
    const float GroundSearch = 100;
    const float ArrivalDistance = 0.5f;
    const float FastestRun = 2.5f;
    const float MenuMoveSeconds = 1;

    NavAgent nav;
    bool bStopMove = true;
    Vector3 targetPos;
    float m_nMoveSpeed = 1;
    float m_nMoveAcceleration;
    float m_nNavRadius;
    bool m_bRelease;

    public UIUnitAniControl UiUnitAniCon { get; private set; }

    /// <summary>Shows a model from the pool, standing still.</summary>
    public static StoryUnitControl Take(Node model)
    {
        // The pool's removal of an earlier control takes effect only at the end of the frame.
        DestroyNow(model.Get<StoryUnitControl>());
        DestroyNow(model.Get<UIUnitAniControl>());
        model.SetActive(true);
        return model.Add<StoryUnitControl>();
    }

    public void set_Enabled(bool walks)
    {
        nav.Enabled = walks;
        // Switching off ends the walk being watched; switching on does not resume it, which takes
        // a new set_Move.
        bStopMove |= !walks;
    }

    /// <param name="speed">0 keeps the last.</param>
    public void set_Move(Vector3 target, float speed)
    {
        if (Main.Instance.MainState == MainState.Menu)
            Tween.Move(Node, target, MenuMoveSeconds).OnComplete(uiMoveComplete);
        else
        {
            if (speed != 0)
                m_nMoveSpeed = speed;
            nav.Enabled = nav.UpdatePosition = nav.UpdateRotation = true;
            (nav.Speed, nav.Acceleration, nav.IsStopped) = (m_nMoveSpeed, m_nMoveAcceleration, false);
            // Takes walkable ground within 100 of the target, or the target itself if there is
            // none.
            targetPos = NavArea.Sample(target, GroundSearch, out var walkable) ? walkable : target;
            nav.SetDestination(targetPos);
            bStopMove = false;
        }
        // Speeds up to 2.5 play RUN and higher ones Move. In the menu the given speed is not
        // stored, so the last one decides.
        UiUnitAniCon.set_Animation(m_nMoveSpeed > FastestRun ? AniState.Move : AniState.RUN, false);
    }

    public void Play(string animation, bool withoutEffects)
    {
        UiUnitAniCon.AddStoryEffOff = withoutEffects;
        // A name's place in the list is its AniState value. Names at place 0 or not in the list
        // (-1) are played by name.
        if (Array.IndexOf(TextData.Unit_AniName, animation) is > 0 and var state)
            UiUnitAniCon.set_Animation((AniState)state, true);
        else
            UiUnitAniCon.play_Animation(animation, true);
    }

    public void Release()
    {
        if (m_bRelease || this == null)
            return;
        m_bRelease = true;
        // A menu tween still running would go on moving the model after its return.
        Tween.Cancel(Node);
        TransManager.instance.Delete(Node);
        set_Enabled(false);
        // OnCreate halves the radius; without this, each reuse would halve it again, 0.5 to 0.25
        // to 0.125.
        nav.Radius = m_nNavRadius;
        UnitPoolManager.instance.releaseUnit(Node);
        Node.LocalScale = Vector3.One;
        Node.SetActive(false);
    }

    protected override void OnCreate()
    {
        Node.Tag = TextData.HERO;
        nav = Node.Require<NavAgent>();
        (m_nMoveAcceleration, m_nNavRadius) = (nav.Acceleration < 1 ? UsualAcceleration : nav.Acceleration, nav.Radius);
        (nav.Radius, nav.Enabled) = (m_nNavRadius / 2, false);
        UiUnitAniCon = Node.Add<UIUnitAniControl>();
    }

    protected override void OnUpdate()
    {
        if (bStopMove || !checkMoveArrived())
            return;
        bStopMove = true;
        nav.Velocity = Vector3.Zero;
        nav.ResetPath();
        uiMoveComplete();
    }

    bool checkMoveArrived()
    {
        // With no valid path the model jumps to the target, so that the walk can still end.
        if (nav.PathStatus == PathStatus.Invalid)
            nav.Warp(targetPos);
        // Without a path the straight distance decides, so a walk just begun does not pass for
        // finished.
        return (nav.HasPath ? nav.RemainingDistance : Vector3.Distance(Node.Position, targetPos)) < ArrivalDistance;
    }

    void uiMoveComplete() => UiUnitAniCon.set_Animation(AniState.IDLE, false);
}
