namespace Vantorel.Workshop.Driving;

/// <summary>A player who knows nothing but what the tutorial shows.</summary>
public static class Newcomer
{
    const float GlanceSeconds = 0.4f;
    const int DragFrames = 20;
    const int HoldFrames = 60;

    /// <summary>The point of the screen under the finger; null while there is none.</summary>
    public static Vector2? Finger =>
        Scenes.Find<TutoTouchAni>() is var finger && finger != null ? OnScreen(finger.Node) : null;

    static Vector2 Middle => new Vector2(Display.Width, Display.Height) / 2;

    /// <summary>Names the step that waits for the player; null between steps. A conversation counts as one.</summary>
    public static string? Step =>
        !UIManager.instance.GetLoadingUIActive() && StoryManager.instance is { subData: { } step, Playing: var story }
            ? step.kind switch
            {
                STORYKIND.UNIT_TALK_BOX => $"{story} talk",
                STORYKIND.TUTO_BTN or STORYKIND.TUTO_SUB_TALKBOX_MAKE => $"{story} {step.ItemKey}",
                STORYKIND.FUNCTION_CALL
                    when step.CallFuncIdx is not (STORY_FUNC.NET_WAIT or STORY_FUNC.POPUP_ALL_CLOSE) =>
                    $"{story} {step.ItemKey}",
                _ => null,
            }
            : null;

    /// <summary>Answers the current step, if it asks for anything. Always false, to be used as a condition's last resort.</summary>
    public static bool Act()
    {
        var step = StoryManager.instance.subData;
        if (step == null || step.Calls(STORY_FUNC.POPUP_ALL_CLOSE))
        {
            if (PopUpManager.instance.get_PopNum() > 0 || Scenes.Find<ResultGetItem>() != null)
                Hands.Press(Key.Escape, GlanceSeconds);
            return false;
        }

        Hands.Wait(GlanceSeconds);
        if (step == StoryManager.instance.subData)
            Answer(step);
        return false;
    }

    static void Answer(StorySubData step)
    {
        switch (step.kind, step.CallFuncIdx)
        {
            case (STORYKIND.TUTO_BTN, _) when Finger is { } point:
                Hands.ClickAt(point);
                break;
            case (STORYKIND.UNIT_TALK_BOX or STORYKIND.TUTO_SUB_TALKBOX_MAKE, _):
            case (
                STORYKIND.FUNCTION_CALL,
                STORY_FUNC.ATTRIBUTE_POPUP_MAKE
                    or STORY_FUNC.TAGINFO_POPUP_MAKE
                    or STORY_FUNC.MONSTER_INFO_UI
            ):
                Hands.ClickAt(Middle);
                break;
            case (
                STORYKIND.FUNCTION_CALL,
                STORY_FUNC.UNIT_ALL_ATK
                    or STORY_FUNC.UNIT_DRAG_ATK
                    or STORY_FUNC.UNIT_BACK_MOVE
            ):
                DoAsTheFingerSays();
                break;
            case (STORYKIND.FUNCTION_CALL, STORY_FUNC.JOYSTICK_MOVE):
                var pad = OnScreen(Scenes.Find<VPad>()!.Node);
                Hands.DragBetween(pad, pad + new Vector2(60, 0), DragFrames);
                break;
        }
    }

    /// <summary>Reads the word under the finger: a drag is copied, a hold is held, anything else is clicked.</summary>
    static void DoAsTheFingerSays()
    {
        Hands.Until(() => Finger != null, "the finger to show", 5);
        var word = Scenes.Find<TutoTouchAni>()!.Caption;
        if (word == TutoTouchAni.DragCaption)
            CopyStroke();
        else if (word == TutoTouchAni.HoldCaption)
            Hands.DragBetween(Finger!.Value, Finger!.Value, HoldFrames);
        else
            Hands.ClickAt(Finger!.Value);
    }

    /// <summary>Watches one whole stroke of the finger, and makes the same.</summary>
    static void CopyStroke()
    {
        Hands.Until(() => Finger == null, "the finger to lift", 5);
        Hands.Until(() => Finger != null, "the finger to come back", 5);
        var finger = Scenes.Find<TutoTouchAni>()!;
        Vector2 from = Finger!.Value;
        while (Finger != null)
            Hands.Step();
        // It lifts where the stroke ends, which a slow frame rate may have passed between two looks.
        Hands.DragBetween(from, OnScreen(finger.Node), DragFrames);
    }

    static Vector2 OnScreen(Node node) => UIManager.instance.UICamera.WorldToScreenPoint(node.Position).XY();
}
