/*
 * Runs the story steps that wait for the player to press one given control. Controls are
 * registered by id through TutoBtnAdd, and a later one replaces an earlier one under the same id.
 * set_TUTO_BTN opens the step, update_TUTO_BTN looks the control up anew and then points, searches
 * or moves on, and check_TUTO_BTN decides which button releases count. The pointed control is
 * raised in depth, with its old depth kept in _raised, so set_tutoBtnRepair must run before
 * another is raised; EndPointing also does this.
 */
namespace Vantorel.Client.Story.Playback;

// Pointing at one control while every other is dead.
public sealed partial class StoryManager
{
    const float LongestSearch = 5;
    const float FingerTravelSeconds = 0.3f;
    const float FingerLead = 10;
    const float SkillHintCharge = 100;
    /// <summary>
    /// Both ends are left out in checkBtn, so a range covers its base + 1 to base + 999.
    /// </summary>
    const int RangeLength = 1000;

    readonly Dictionary<int, TutoBtnData> BtnLst = [];
    TutoTouchAni? touchAni;
    Node? BtnBlockUI;
    float m_nBtnErrorTime;
    TutoBtnData? _pointedAt;
    /// <summary>
    /// The place the finger was last sent to; update_TUTO_BTN compares against it to follow a
    /// control that moves.
    /// </summary>
    Vector3 _pointedPlace;

    // Only the depth is given back: the control's screen may have slid in meanwhile.
    (Node? Control, float Depth) _raised;

    public void TutoBtnAdd(TUTO_BTN id, Button control, Camera? camera = null) =>
        TutoBtnAdd((int)id, control.Node, camera);

    public void TutoBtnAdd(TUTO_BTN id, Node control, Camera? camera = null) => TutoBtnAdd((int)id, control, camera);

    public void TutoBtnAdd(int id, Button control, Camera? camera = null) => TutoBtnAdd(id, control.Node, camera);

    public void TutoBtnAdd(int id, Node control, Camera? camera = null) => BtnLst[id] = new(control, camera);

    /// <summary>Null when nothing was registered under the id, or it is gone.</summary>
    public TutoBtnData? FindControl(int id) =>
        BtnLst.GetValueOrDefault(id) is { check_error: false } control ? control : null;

    /// <summary>Whether a button may be released now. With <paramref name="next"/>, the step's own button completes the step.</summary>
    public bool check_TUTO_BTN(Button button, bool next)
    {
        // Releases are free when no step is running, for the skip button, for the buttons of the
        // network error popup, and in a step that closes all popups.
        if (
            subData is not { } step
            || (talkUi != null && button == talkUi.skipBtn)
            || PopUpManager.instance.netErrPopBtnList.Contains(button)
            || step.Calls(STORY_FUNC.POPUP_ALL_CLOSE)
        )
            return true;
        if (step.kind != STORYKIND.TUTO_BTN || !TakesInput || FindControl(step.IntBtnIdx)?.obj != button.Node)
            return false;

        // These two steps are not completed by the press but by its result, which update_TUTO_BTN
        // waits for.
        if (next && step.BtnIdx is not (TUTO_BTN.UNITLIST_FIRSTICON_BTN or TUTO_BTN.EQUIP_FIRSTICON_OBJ))
            Next();
        return true;
    }

    /// <summary>Whether the finger is on a control of the range that starts at this id.</summary>
    public bool checkBtn(int rangeBase) =>
        subData is { kind: STORYKIND.TUTO_BTN, IntBtnIdx: var id } && id > rangeBase && id < rangeBase + RangeLength;

    public void setSELECT_SETPARTY_UNITICON(int unitTableId)
    {
        if (subData?.kind == STORYKIND.SELECT_SETPARTY_UNITICON)
            Next();
    }

    /// <summary>
    /// Only the last popup is compared: a control inside it is usable, one anywhere else is
    /// covered.
    /// </summary>
    static bool IsUnderPopup(Node control) =>
        PopUpManager.instance.getLastPopUp() is var popup && popup != null && !control.IsWithin(popup.Node);

    TutoTouchAni make_touchAni()
    {
        Box(ref touchAni, TutoTouchAni.Path).Node.SetActive(true);
        return touchAni;
    }

    void hide_touchAni()
    {
        if (touchAni != null)
            touchAni.Hide();
    }

    void set_TUTO_BTN()
    {
        if (BtnBlockUI == null)
            BtnBlockUI = Resources.Require<Template>(TutoTouchAni.BlockerPath).Instantiate();
        BtnBlockUI.SetActive(true);
        // If the control is not usable yet, the blocker is already up and update_TUTO_BTN goes on
        // looking.
        if (UsableControl() is { } control)
            set_TutoBtn(control);
    }

    void update_TUTO_BTN()
    {
        var id = Step.BtnIdx;
        // Requiring _pointedAt keeps a state from before the step from ending it. For the
        // equipment step, set_TutoBtn has removed EQUIP_WEAR_BTN by then, so finding it means it
        // was registered since.
        if (
            _pointedAt != null
            && (
                (id == TUTO_BTN.UNITLIST_FIRSTICON_BTN && UIManager.instance.NowKind == UI_InfoType.UnitInfo)
                || (id == TUTO_BTN.EQUIP_FIRSTICON_OBJ && BtnLst.ContainsKey((int)TUTO_BTN.EQUIP_WEAR_BTN))
            )
        )
            Next();
        else if (UsableControl() is not { } control)
            Search();
        else if (control != _pointedAt)
            set_TutoBtn(control);
        else if (control.Place != _pointedPlace)
            MoveFinger(control);
    }

    /// <summary>
    /// A control that is hidden, covered or cut off by a mask counts as missing: with all others dead, it would lock the player
    /// out. One that its list has scrolled away, before the step or by a drag or a wheel on the control itself, is brought back.
    /// </summary>
    TutoBtnData? UsableControl()
    {
        if (FindControl(Step.IntBtnIdx) is not { obj.IsActive: true } control || IsUnderPopup(control.obj))
            return null;
        // A control seen through its own camera skips the scrolling and mask tests below.
        if (control.BtnViewCamera != null)
            return control;
        // Must come before the mask test, or a control that was merely scrolled away would count
        // as cut off.
        BringIntoView(control.obj);
        return Mask.Shows(control.obj, control.obj.Position.XY()) ? control : null;
    }

    static void BringIntoView(Node control)
    {
        // Goes up through all ancestors, so a list inside another list is handled too.
        for (var above = control.Parent; above != null; above = above.Parent)
        {
            var list = above.Get<ScrollArea>();
            if (list != null && list.IsRunning)
                list.Reveal(control);
        }
    }

    void Search()
    {
        set_tutoBtnRepair();
        hide_touchAni();
        _pointedAt = null;
        // Counts unscaled time, and only while no loading screen is up. Past 5 seconds in all
        // without a usable control the story ends; finding one resets the count.
        if (!UIManager.instance.GetLoadingUIActive() && (m_nBtnErrorTime += Time.UnscaledDelta) > LongestSearch)
            EndStory();
    }

    void set_TutoBtn(TutoBtnData control)
    {
        int id = Step.IntBtnIdx;
        (_pointedAt, m_nBtnErrorTime) = (control, 0);
        // The blocker and the raising serve interface controls; one with its own camera gets
        // neither.
        if (BtnBlockUI != null)
            BtnBlockUI.SetActive(control.BtnViewCamera == null);
        if (control.BtnViewCamera == null)
            set_BtnOnPosition(id);
        make_touchAni().TouchFlow();
        MoveFinger(control);

        // The step is over when the equipment window registers its button anew.
        if (Step.BtnIdx == TUTO_BTN.EQUIP_FIRSTICON_OBJ)
            BtnLst.Remove((int)TUTO_BTN.EQUIP_WEAR_BTN);
        // The rest of the id is a table id: UNIT_SKIL_BTN + 12 charges the main skill of hero 12,
        // and nothing happens if no such hero is found.
        if (checkBtn((int)TUTO_BTN.UNIT_SKIL_BTN))
            WithTableId(Heroes, id - (int)TUTO_BTN.UNIT_SKIL_BTN)
                ?.add_SkillCoolTime(SkillHintCharge, UnitSkillType.MainSkill);
    }

    void MoveFinger(TutoBtnData control)
    {
        _pointedPlace = control.Place;
        // Needs touchAni, which set_TutoBtn makes first. The lead in depth is left out of
        // _pointedPlace, so the comparison with control.Place stays exact.
        touchAni!.MoveTo(_pointedPlace - Vector3.UnitZ * FingerLead, FingerTravelSeconds);
        touchAni.PointBeside(_pointedPlace, ExtentOf(control), control.obj, control.BtnViewCamera);
    }

    /// <summary>The area of what takes the control's presses, its own and its children's, as the interface shows it.</summary>
    Rect ExtentOf(TutoBtnData control)
    {
        const float Small = 24;
        var place = _pointedPlace.XY();
        // Starts as a square of 48 round the place and only grows, so a control without colliders
        // still has an area. At (100, 50), a collider from (60, 30) to (200, 70) gives (60, 26) to
        // (200, 74).
        var (low, high) = (place - new Vector2(Small), place + new Vector2(Small));
        foreach (var collider in control.obj.GetAllInChildren<Collider>())
        {
            var bounds = collider.Bounds;
            foreach (
                var corner in (ReadOnlySpan<Vector3>)[bounds.Center - bounds.Size / 2, bounds.Center + bounds.Size / 2]
            )
            {
                var seen = OnInterface(control.BtnViewCamera, corner).XY();
                (low, high) = (Vector2.Min(low, seen), Vector2.Max(high, seen));
            }
        }
        return Rect.FromCorners(low, high);
    }

    static Vector3 OnInterface(Camera? camera, Vector3 world) =>
        camera == null ? world : CameraManager.instance.GUICameraScreenToWorldPoint(camera.WorldToScreenPoint(world));

    void set_BtnOnPosition(int id)
    {
        if (FindControl(id) is not { obj: var control })
            return;
        // Restores the earlier control first, since _raised holds just one.
        set_tutoBtnRepair();
        _raised = (control, control.LocalPosition.Z);
        // Smaller depths are nearer, so a control already in front of this depth is left there.
        if (control.Position.Z > UIDepth.TutorialControl)
            control.Position = control.Position with { Z = UIDepth.TutorialControl };
    }

    void set_tutoBtnRepair()
    {
        var (control, depth) = _raised;
        if (control != null)
            control.LocalPosition = control.LocalPosition with { Z = depth };
        // Emptied so that a second repair does nothing.
        _raised = default;
    }

    void EndPointing(bool keepBlocking = false)
    {
        set_tutoBtnRepair();
        (_pointedAt, m_nBtnErrorTime) = (null, 0);
        // With keepBlocking the blocker stays as it is, while the control and the search time are
        // still reset.
        if (!keepBlocking && BtnBlockUI != null)
            BtnBlockUI.SetActive(false);
    }

    void update_SELECT_SETPARTY_UNITICON()
    {
        // Each unit's icon is looked up under UNIT_ICON_OBJ plus the step's MonIdx.
        if (FindControl((int)TUTO_BTN.UNIT_ICON_OBJ + Step.MonIdx) is not { } control)
        {
            Search();
            return;
        }

        m_nBtnErrorTime = 0;
        var icon = control.obj.GetInParents<UnitIconObj>();
        if (icon == null)
            EndStory();
        else
        {
            Log.Info("강제 세팅");
            icon.setTutorialTouch();
        }
    }
}
