namespace Vantorel.Client.Story.Scripts;

/// <summary>One step of a script. Its slots mean different things to different commands, so each has several names.</summary>
public sealed class StorySubData
{
    /// <summary>Seconds between this step's completion and the start of the next.</summary>
    public float NextDelayTimer;

    /// <summary>Unique within the script, and the key of the step's text in a language file; 0 until one is handed out.</summary>
    public uint ItemKey;
    public readonly int[] IntLst = new int[6];
    public readonly Vector3[] vecData = new Vector3[3];
    public readonly float[] floatLst = new float[3];
    public Color color = Color.Black;
    public string Text = "";

    public StorySubData(STORYKIND kind = STORYKIND.NONE, params ReadOnlySpan<int> arguments)
    {
        IntLst[0] = (int)kind;
        arguments.CopyTo(IntLst.AsSpan(1));
    }

    public STORYKIND kind => (STORYKIND)IntLst[0];

    public STORY_FUNC CallFuncIdx => (STORY_FUNC)IntLst[1];
    public int MonIdx => IntLst[1];
    public TUTO_BTN BtnIdx => (TUTO_BTN)IntLst[1];
    public int IntBtnIdx => IntLst[1];
    public int MapIdx => IntLst[1];
    public int objSubIdx => IntLst[1];

    public STORY_MON_DIR MonCussor => (STORY_MON_DIR)IntLst[2];
    public int MonSubIdx => IntLst[2];
    public int CallFuncdata_1 => IntLst[2];
    public int Width => IntLst[2];
    public UI_InfoType uiInfoType => (UI_InfoType)IntLst[2];
    public EquipmentType equipmentType => (EquipmentType)IntLst[2];
    public SoundIndex soundIDX => (SoundIndex)IntLst[2];

    public int MonStar => IntLst[3];
    public bool Active => IntLst[3] != 0;

    /// <summary>In thousandths: of a second for a tween, of a unit a second for a walk.</summary>
    public int MoveSpeed => IntLst[3];
    public int CallFuncdata_2 => IntLst[3];

    public ref float GameSpeed => ref floatLst[0];
    public ref float delayTtime => ref floatLst[0];

    public ref Vector3 pos => ref vecData[0];
    public ref Vector3 angle => ref vecData[1];
    public ref Vector3 scale => ref vecData[2];

    /// <summary>Whether the target is a control, and not the screen or one of its anchors.</summary>
    public bool FollowsControl => BtnIdx is > TUTO_BTN.NONE and < TUTO_BTN.UI_Anchor_BL;

    /// <summary>A zero vector stands for one that the script left out.</summary>
    public static bool IsSet(Vector3 vector) => vector.LengthSquared() >= 1e-10f;

    public bool Calls(STORY_FUNC function) => kind == STORYKIND.FUNCTION_CALL && CallFuncIdx == function;
}
