/*
 * Carries out the commands that stage a scene and keeps what is needed to undo them. The set
 * methods start a command; for waits and fades the update methods then count deleyTime down and
 * call Next at the end. Boxes are made on first use and kept in fields. Speed, music and camera
 * are saved only at the first change, so however often a script changes them, restoring brings
 * back the state from before the story.
 */
using System.Diagnostics.CodeAnalysis;
using static Vantorel.Client.Story.Scripts.StorySubData;

namespace Vantorel.Client.Story.Playback;

// The commands that stage a scene: boxes, waits, the dark screen, speed, the camera, props and sound.
public sealed partial class StoryManager
{
    const float UsualFadeSeconds = 0.5f;
    /// <summary>
    /// A mark in the script, not a time: 0 already stands for the usual fade.
    /// </summary>
    const float InstantFade = -1;

    /// <summary>
    /// Props by the objSubIdx that the script gives them; one index holds one prop at a time.
    /// </summary>
    readonly Dictionary<int, Node> GameObjDicLst = [];
    StoryTalkUI? talkUi;
    StoryDarkUI? darkUi;
    TopTextBoxUI? TopTextUI;
    StoryFocusBox? pStoryFocusBox;
    StorySubTalkBox? pStorySubTalkBox;

    /// <summary>What is left of a wait or a fade.</summary>
    float deleyTime;

    // As they were before the story first changed them; zero while it has not.
    float SaveTimeScale;
    SoundIndex m_BGSound;
    Vector3 MainCameraSavePos;
    Vector3 MainCameraSaveAngle;

    static CameraManager Cameras => CameraManager.instance;
    static SoundManager Sound => SoundManager.instance;

    /// <summary>How far an edge or corner of the screen lies from where it would in a window of the design's shape.</summary>
    public static Vector3 getUIAnchorPos(TUTO_BTN anchor)
    {
        if (anchor is < TUTO_BTN.UI_Anchor_BL or > TUTO_BTN.UI_Anchor_TR)
            return Vector3.Zero;
        var camera = Cameras.GUICamera;
        // Half the visible size less half the design's. With a design of 1280 by 720, an
        // orthographic size of 360 and an aspect of 2, that is 720 - 640 = 80 across and 0 up.
        var spare =
            new Vector2(camera.Aspect, 1) * camera.OrthographicSize
            - new Vector2(Display.DesignWidth, Display.DesignHeight) / 2;
        // The anchors run in rows of three from the bottom left. Number 5 is row 1, column 2,
        // which gives a factor of 1 across and 0 up, so the edge moves 80 to the right.
        var (row, column) = Math.DivRem(anchor - TUTO_BTN.UI_Anchor_BL, 3);
        return new(spare * new Vector2(column - 1, row - 1), 0);
    }

    /// <summary>
    /// Scripts hold whole numbers: 1500 becomes 1.5.
    /// </summary>
    static float Thousandths(int value) => value / 1000f;

    /// <summary>
    /// Destroys the whole node, not just the component, and empties the field so that Box makes a
    /// new one next time.
    /// </summary>
    static void Remove<T>(ref T? box)
        where T : Behaviour
    {
        if (box != null)
            Destroy(box.Node);
        box = null;
    }

    /// <summary>
    /// Here MoveSpeed is a duration: 2000 takes two seconds, and a larger number is slower. A part
    /// that the script leaves unset stays as it is.
    /// </summary>
    static void Glide(Node node, StorySubData step, bool scales)
    {
        var trans = TransManager.instance.Get(node, false);
        float seconds = Thousandths(step.MoveSpeed);
        if (IsSet(step.pos))
            trans.position.set(step.pos, seconds);
        if (IsSet(step.angle))
            trans.Rotation.set(step.angle, seconds);
        if (scales && IsSet(step.scale))
            trans.Scale.set(step.scale, seconds);
    }

    static void StopGliding(Node node) => TransManager.instance.GetTransData(node)?.Init();

    /// <summary>
    /// Slots count from 1. Slot 0 or one past the party gives index 0, which fails the test.
    /// </summary>
    static bool HeroIsInSlot(StorySubData step) =>
        GameData.battlePartyList.ElementAtOrDefault(step.CallFuncdata_2 - 1) is > 0 and var index
        && Player.get_UnitData(index)?.unitTableID == step.MonIdx;

    /// <summary>
    /// A piece is spare when no unit wears it, that is, when equipUnitIdx is 0 or less. A step that
    /// leaves out either type matches nothing.
    /// </summary>
    static bool HasSpareEquipment(StorySubData step) =>
        step is { CallFuncdata_2: > 0, equipmentType: > 0 }
        && Player
            .get_EquipItemEnumerator()
            .Any(owned =>
                owned.Value is { equipUnitIdx: <= 0, table: var piece }
                && piece.equipmentType == step.equipmentType
                && piece.equipmentDetailType == step.CallFuncdata_2
            );

    /// <summary>
    /// Returns the box that is there, whatever the path, or makes one under the story's parent.
    /// </summary>
    T Box<T>([NotNull] ref T? box, string path)
        where T : Behaviour => box != null ? box : box = Resources.Instantiate<T>(path, parent);

    /// <summary>
    /// Drops the references without destroying the nodes. The talk box and the finger are dealt
    /// with first, while their fields are still filled.
    /// </summary>
    void ForgetBoxes()
    {
        if (talkUi != null)
            talkUi.Release();
        hide_touchAni();
        (talkUi, darkUi, TopTextUI, pStoryFocusBox, pStorySubTalkBox, touchAni, m_infoPopUp) = (
            null,
            null,
            null,
            null,
            null,
            null,
            null
        );
    }

    void set_UNIT_TALK_BOX()
    {
        set_BattlePause();
        // The box is kept between lines and may have been turned off, so it is turned on each
        // time.
        Box(ref talkUi, StoryTalkUI.Path).Node.SetActive(true);
        talkUi.set_Unit(Step.MonIdx);
        // Next goes along as a callback, so the box decides when the line is over.
        talkUi.set_Text(Step.Text, Next);
    }

    void set_DelayTime()
    {
        // Input is taken only for a real wait, because update_DELAY_TIME gives it back only when
        // one runs out.
        if (Step.delayTtime <= 0)
            Func_Error($"딜레이 값 없음 : {Step.delayTtime}");
        else
            UIManager.instance.TakeInput(this);
        deleyTime = Step.delayTtime;
    }

    void update_DELAY_TIME()
    {
        // The first test keeps an idle timer from calling Next. A wait of 0.5 with frames of 0.2
        // ends on the third: 0.3, 0.1, -0.1.
        if (deleyTime <= 0 || (deleyTime -= Time.Delta) > 0)
            return;
        deleyTime = 0;
        // Given back before Next, so that a wait which follows can take the input for itself.
        UIManager.instance.GiveInput(this);
        Next();
    }

    void set_DARK_IMG()
    {
        var step = Step;
        // A script value of -1 becomes 0, 0 becomes 0.5 and 2 stays 2. It is written back to the
        // step because update_DARK_IMG divides by it.
        deleyTime = step.delayTtime = step.delayTtime switch
        {
            InstantFade => 0,
            <= 0 => UsualFadeSeconds,
            var seconds => seconds,
        };
        Box(ref darkUi, StoryDarkUI.Path).set_Text("");
        // Takes the step's colour but keeps the present alpha, which the fade alone controls.
        // Fading out keeps the colour that is there.
        if (step.kind == STORYKIND.DARK_IMG_SHOW)
            darkUi.backImg.Color = step.color.WithAlpha(darkUi.backImg.Color.A);
        // An instant fade is finished in this same call, Next included.
        if (deleyTime == 0)
            update_DARK_IMG();
    }

    void update_DARK_IMG()
    {
        deleyTime = MathF.Max(0, deleyTime - Time.Delta);
        // The share of the fade still to come. With 0.5 of 2 seconds left it is 0.25, so the alpha
        // is 0.75 when darkening and 0.25 when clearing. A length of 0 gives 0 and avoids the
        // division.
        float left = Step.delayTtime > 0 ? deleyTime / Step.delayTtime : 0;
        darkUi!.backImg.Color = darkUi.backImg.Color.WithAlpha(Step.kind == STORYKIND.DARK_IMG_SHOW ? 1 - left : left);
        if (deleyTime <= 0)
            Next();
    }

    void set_GAME_SPEED(float scale)
    {
        // Saved once: going from 1 to 0.5 and then to 2 still restores 1.
        if (SaveTimeScale == 0)
            SaveTimeScale = Time.Scale;
        Time.Scale = scale;
    }

    void set_ReGameSpeed()
    {
        if (SaveTimeScale != 0)
            Time.Scale = SaveTimeScale;
        SaveTimeScale = 0;
    }

    /// <summary>
    /// A glide moves only the parts that are set, while a jump writes both place and angle.
    /// </summary>
    void set_MOVE_CAMERA(StorySubData step)
    {
        save_MainCamera();
        var camera = Cameras.mainCameraTrans;
        if (step.MoveSpeed > 0)
            Glide(camera, step, scales: false);
        else
            (camera.Position, camera.Euler) = (step.pos, step.angle);
    }

    /// <summary>
    /// Place and angle are each saved only while still unset, so a second camera move doesn't
    /// replace the first values.
    /// </summary>
    void save_MainCamera()
    {
        if (!IsSet(MainCameraSavePos))
            MainCameraSavePos = Cameras.mainCameraTrans.Position;
        if (!IsSet(MainCameraSaveAngle))
            MainCameraSaveAngle = Cameras.mainCameraTrans.Euler;
    }

    void Load_MainCamera()
    {
        if (IsSet(MainCameraSavePos))
            Cameras.mainCameraTrans.Position = MainCameraSavePos;
        if (IsSet(MainCameraSaveAngle))
            Cameras.mainCameraTrans.Euler = MainCameraSaveAngle;
        // Tested before ForgetCamera clears the values. It also stops a running glide, which would
        // otherwise carry the camera away again.
        if (IsSet(MainCameraSavePos) || IsSet(MainCameraSaveAngle))
            ForgetCamera();
    }

    void ForgetCamera()
    {
        StopGliding(Cameras.mainCameraTrans);
        MainCameraSavePos = MainCameraSaveAngle = Vector3.Zero;
    }

    bool set_MAKE_GAMEOBJECT(StorySubData step)
    {
        if (GameObjDicLst.ContainsKey(step.objSubIdx))
            return Func_Error($"이미 생성된 오브젝트 인덱스 : {step.objSubIdx}");
        if (Resources.Load<Template>(step.Text) is not { } template)
            return Func_Error(step.Text);

        var prop = GameObjDicLst[step.objSubIdx] = template.Instantiate(step.pos, Rotations.Euler(step.angle), parent);
        // Removed at once, so the prop is shown without its skill control.
        DestroyNow(prop.Get<BaseSkillControl>());
        if (IsSet(step.scale))
            prop.LocalScale = step.scale;
        return true;
    }

    bool CommandObject(StorySubData step)
    {
        if (!GameObjDicLst.TryGetValue(step.objSubIdx, out var prop))
            return Func_Error($"존지 하지 않는 오브젝트 인덱스 : {step.objSubIdx}");

        if (step.kind == STORYKIND.DELETE_GAMEOBJECT)
        {
            Destroy(prop);
            // Frees the index, so that the script can make another prop under it.
            GameObjDicLst.Remove(step.objSubIdx);
        }
        else if (prop != null)
            Glide(prop, step, scales: true);
        return true;
    }

    void set_AllDeleteGameObject()
    {
        foreach (var prop in GameObjDicLst.Values)
            Destroy(prop);
        GameObjDicLst.Clear();
    }

    /// <summary>
    /// The index picks the kind: below FX_MENUSTART it is music, below MenuFX an effect, and from
    /// there on a unit's sound named by Text. The arms rely on this order.
    /// </summary>
    void set_Play_Sound(StorySubData step, bool stop)
    {
        switch (step.soundIDX, stop)
        {
            case (< SoundIndex.FX_MENUSTART, false):
                // Only the first change of music is noted, so several in a row still lead back to
                // the track from before the story.
                if (m_BGSound == SoundIndex.NONE)
                    m_BGSound = Sound.bgmSoundIndex;
                Sound.PlayBgm(step.soundIDX);
                break;
            case (< SoundIndex.FX_MENUSTART, true):
                // Stopping the story's music means going back to the earlier track, not silence.
                RestoreMusic();
                break;
            case (< SoundIndex.MenuFX, false):
                Sound.playFxSound(step.soundIDX);
                break;
            case (< SoundIndex.MenuFX, true):
                Sound.stopFxSound(step.soundIDX);
                break;
            case (_, false):
                Sound.Temp_PlayUnitSound(step.Text);
                break;
            // Sounds are stopped by the last part of the path: "a/b/hit" stops "hit". An empty
            // last part stops nothing.
            case (_, true) when step.Text.Split('/')[^1] is [_, ..] name:
                Sound.stopFxSound(name);
                break;
        }
    }

    /// <summary>
    /// Does nothing unless the story has changed the music, and forgets the track afterwards so
    /// that the next change notes it anew.
    /// </summary>
    void RestoreMusic()
    {
        if (m_BGSound != SoundIndex.NONE)
            Sound.PlayBgm(m_BGSound);
        m_BGSound = SoundIndex.NONE;
    }
}
