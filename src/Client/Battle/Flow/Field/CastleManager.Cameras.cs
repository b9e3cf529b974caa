/*
 * Chooses and moves the cameras of the loaded map. CameraAniChange steps through fixed anchors and
 * stores the choice, while rounds play clips on the map's ClipPlayer, picked by name through
 * Journey and Arrival. Rumble fights turn the boss rig instead and remember the last round so as
 * not to repeat a turn. Without a map or a camera player the clip methods do nothing.
 */
namespace Vantorel.Client.Battle.Flow.Field;

public sealed partial class CastleManager
{
    /// <summary>The clips of a map's camera animation: by round the journey there and the arrival, then the end of a defence.</summary>
    public static readonly string[] cameraAniNameArr =
    [
        "Move1",
        "Stage1",
        "Move2",
        "Stage2",
        "Move3",
        "Stage3",
        "End1",
    ];

    const float PastAnyClip = 300;
    const float RumbleTurnSeconds = 0.5f;

    BattleRound m_rumbleBattleRound;
    float m_rumbleCamYaw;

    public bool isPlayAni => get_MapAni() is var camera && camera != null && camera.IsPlaying;

    public int CameraCount => MapInfo != null ? MapInfo.get_MaxCameraTrNum() : 0;

    public ClipPlayer? get_MapAni() => MapInfo != null ? MapInfo.m_MapCameraAnimation : null;

    public Node? MapCameraTrans(int index) =>
        CameraCount == 0 ? null : MapInfo!.m_CameraTr[Math.Clamp(index, 0, CameraCount - 1)];

    /// <summary>Moves the battle camera to the next anchor and remembers the choice.</summary>
    public void CameraAniChange()
    {
        // Steps forward and wraps to 0: three anchors give 0, 1, 2, 0. With a single anchor
        // already in use, next equals the current number and nothing is set up or saved again.
        int next = GameData.MapCameraAniNo + 1 < CameraCount ? GameData.MapCameraAniNo + 1 : 0;
        if (next == GameData.MapCameraAniNo)
            return;
        GameData.MapCameraAniNo = next;
        CameraManager.instance.initBattle(MapCameraTrans(next), BattleManager.instance.battleState);
        CameraManager.instance.set_AutoCameraNum(next);
        Settings.SetInt(TextData.MapCameraAniNo, next);
    }

    public void playGameCameraAni(BattleRound round)
    {
        var camera = get_MapAni();
        if (camera == null)
            return;
        // Finish has no journey of its own, so Stage3 plays first and is then queued once more.
        camera.Play(round == BattleRound.Finish ? Arrival(BattleRound.Round3) : Journey(round));
        camera.PlayQueued(Arrival(round == BattleRound.Finish ? BattleRound.Round3 : round));
    }

    /// <summary>Puts the camera at the round without the journey.</summary>
    public void playGameCameraAniDirect(BattleRound round)
    {
        var camera = get_MapAni();
        if (camera == null || !camera.Play(Arrival(round)))
            return;
        // A time past the clip's end, sampled at once, puts the camera in the final pose within
        // this call.
        camera.Seconds = PastAnyClip;
        camera.Sample();
    }

    public void RumbleCamResultAni() => Play(Arrival(BattleRound.Round3));

    public void SoulTowerDfCamEndAni() => Play(cameraAniNameArr[^1]);

    public void playRumbleCameraAni(BattleRound round)
    {
        // LoadCompleteMap sets the remembered round to Round1, so a fight that begins with Round1
        // starts without a turn.
        if (round == m_rumbleBattleRound || MapInfo == null || MapInfo.m_raidBossTrans == null)
            return;
        m_rumbleBattleRound = round;
        m_rumbleCamYaw = round switch
        {
            BattleRound.Round1 => 0,
            BattleRound.Round2 => 240,
            BattleRound.Round3 => 120,
            _ => m_rumbleCamYaw,
        };
        var rig = MapInfo.m_raidBossTrans;
        float from = rig.LocalEuler.Y;
        Tween.Cancel(rig);
        // Adding the signed shortest difference keeps the rig from going the long way round: from
        // 0 to 240 it turns by -120.
        Tween.Rotate(rig, Axis.Y, from + MathX.DeltaAngle(from, m_rumbleCamYaw), RumbleTurnSeconds);
    }

    /// <summary>
    /// Clips lie in pairs by round: Round2 has index 1 and so finds Move2 at 2 and Stage2 at 3.
    /// </summary>
    static string Journey(BattleRound round) => cameraAniNameArr[get_RoundIndex(round) * 2];

    static string Arrival(BattleRound round) =>
        round is >= BattleRound.Round1 and <= BattleRound.Round3
            ? cameraAniNameArr[get_RoundIndex(round) * 2 + 1]
            : Journey(round);

    void Play(string clip)
    {
        if (get_MapAni() is var camera && camera != null)
            camera.Play(clip);
    }
}
