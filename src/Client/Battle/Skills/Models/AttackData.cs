namespace Vantorel.Client.Battle.Skills.Models;

/// <summary>One blow or skill of a unit model. Frames are <see cref="GameData.FRAME_TIME"/> long.</summary>
public sealed class AttackData : Behaviour
{
    /// <summary>Below 1 for a blow that hits directly, without commands.</summary>
    public int skillID;
    public AniState m_aniState;

    /// <summary>When the skill object is made or the blow lands.</summary>
    public float attackFrame;
    public string attackEffectName = "";
    public PosType atk_spawnPosType;
    public Node? atk_spwanPos;

    public string readyEffectName = "";
    public float readyEffectFrame;
    public ReadyEffectType readyEffectType;
    public Node? readyEffectPos;
    public AddReadyEff? m_pAddReadyEffect;

    public SpaData? m_pSpaData;
    public NNumAttackData? m_pNNumAtk;

    /// <summary>The hit effect shown on the target.</summary>
    public string? damageEffect;

    /// <summary>When each of <see cref="FxName"/> sounds: frames on the template, seconds once started.</summary>
    public float[] FxFrame = [];
    public string[] FxName = [];

    /// <summary>When the camera leaves a main skill's close-up; below 1, shortly before <see cref="attackFrame"/>.</summary>
    public int CameraBackFrame;

    public int HitCount => m_pNNumAtk != null ? m_pNNumAtk.attackFrame.Length : 1;

    public bool AimsAtTarget =>
        atk_spawnPosType is PosType.TargetPos or PosType.TargetFront or PosType.TargetCenter or PosType.TargetBack;

    /// <summary>The spawn point, or the model's root when it names none.</summary>
    public Node PointOn(ComponentController user) => atk_spwanPos != null ? atk_spwanPos : user.get_transform;

    /// <summary>The place at a unit that <see cref="atk_spawnPosType"/> names.</summary>
    public Vector3 PointAt(ComponentController target) =>
        atk_spawnPosType switch
        {
            PosType.TargetCenter => target.get_UnitCenterPos(),
            PosType.TargetFront => target.get_Pos() + target.get_transform.Forward * target.get_Radius(),
            PosType.TargetBack => target.get_Pos() - target.get_transform.Forward * target.get_Radius(),
            _ => target.get_Pos(),
        };

    // A new array, since every model of one template may have been given the same one.
    internal static float[] ToSeconds(float[] frames) => Array.ConvertAll(frames, frame => frame * GameData.FRAME_TIME);

    protected override void OnStart()
    {
        FxFrame = ToSeconds(FxFrame);
        if (m_aniState == AniState.None)
            m_aniState = AniState.ATTACK;
    }
}
