/*
 * Shows the time left until the daily boss, then gives its place to the boss's health. OnUpdate
 * feeds the clock and the gauge from the wave data for as long as m_pDailyCountInfo is active.
 * setBossUI slides that panel out, which ends the updates, and slides the boss bar in from above
 * the screen.
 */
namespace Vantorel.Client.Battle.Screens.TopBars;

/// <summary>The daily dungeon's clock counts down to the boss instead of the end of the round.</summary>
public sealed class InGameTopDayUI : InGameTopUI
{
    const float GaugeWidth = 360;
    const float HurrySeconds = 10;
    const float SlideSeconds = 0.3f;
    const float AboveScreen = 150;

    ProgressBar m_bossSpwanGauge;
    BossHpInfo m_pBossHpInfo;
    Node m_pDailyCountInfo,
        m_gaugeEffTr;
    float nWaveValue;

    public override void initTopUI()
    {
        base.initTopUI();
        // Zero when the stage has no entry, so the clock then starts from zero.
        int seconds = TableDataManager.Instance.get_DailyStageInfo(Dungeon.stageNum).FirstOrDefault();
        m_playTimeText.Text = TimeManager.get_BattleTimeText(seconds);
    }

    public override void setBossUI(ComponentController boss)
    {
        // The panel is switched off only at the end of the slide, so the countdown goes on while
        // it moves.
        Tween
            .MoveLocal(m_pDailyCountInfo, Axis.Y, AboveScreen, SlideSeconds)
            .OnComplete(() => m_pDailyCountInfo.SetActive(false));
        m_pBossHpInfo.setUnit(boss);
        Tween.MoveLocal(m_pBossHpInfo.Node, Axis.Y, 0, SlideSeconds).Ease(Easing.Spring).Delay(0.2f);
    }

    protected override void OnUpdate()
    {
        // The base update is left out on purpose of the countdown: it would write the round's time
        // into the same m_playTimeText.
        if (!m_pDailyCountInfo.IsActiveSelf)
            return;
        if (Battle.pDailyBossWaveData is { } wave)
        {
            // With a delay of 60 and a wave time of 45, the clock gets 15 and the gauge aims at
            // 0.75.
            ShowCountdown(wave.delayTime - Battle.waveTime);
            FillGauge(Battle.waveTime / wave.delayTime);
        }
        else if (Battle.isBattleState)
            FillGauge(1);
    }

    void ShowCountdown(float left)
    {
        if (left == nWaveValue)
            return;
        nWaveValue = left;
        m_playTimeText.SetColor(left <= HurrySeconds ? Theme.Bad : Theme.Text);
        m_playTimeText.Text = TimeManager.get_SecTimeText(left);
    }

    void FillGauge(float share)
    {
        m_bossSpwanGauge.Value = MathX.Lerp(m_bossSpwanGauge.Value, share, Time.Delta * 5);
        // Keeps the sparkle at the end of the fill: a value of 0 puts it at -180, 0.5 at 0 and 1
        // at 180.
        m_gaugeEffTr.LocalPosition = new(GaugeWidth * (m_bossSpwanGauge.Value - 0.5f), 0, 0);
    }

    [Template(Folder + nameof(InGameTopDayUI))]
    Node Layout() =>
        Strip(
            StagePlate(),
            Kit.Box(
                    (500, 64),
                    m_pDailyCountInfo = Kit.Glass(
                        (450, Height),
                        m_bossSpwanGauge = Kit.Bar((GaugeWidth, 16), Skin.BarPurple)
                            .At(-20, 0)
                            .Holding(m_gaugeEffTr = Kit.Icon(Icons.Sparkle, 28).Node.At(-GaugeWidth / 2, 0)),
                        Kit.Icon(Icons.Boss, 40).Anchor(Edge.Right, 12)
                    ),
                    m_pBossHpInfo = BossHpInfo.Make().At(0, AboveScreen)
                )
                .Anchor(Edge.Top, y: Inset)
        );
}
