/*
 * Turns the raid boss's HP before and after a battle into damage dealt, and animates the number
 * and the bar between the two. init comes first, because it loads the table row whose MaxHP the
 * damage is measured against; setStartEffect then starts the count. From there two paths run side
 * by side: OnUpdate moves the display each frame, while the runEffect routine decides when
 * counting stops, shows the death mark and calls back. They share m_bRun, which setStartEffect
 * sets and runEffect clears.
 */
using System.Globalization;

namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>
/// The guild's damage on the raid boss, counted up from what it had dealt before this battle to what it has dealt after,
/// with a death mark when the boss fell.
/// </summary>
public sealed class GuildRaidDamageEffect : Behaviour
{
    public const string Path = "UI/Result/GuildRaidDamageEffect";

    /// <summary>
    /// Longer than m_fEndTime, so the final figure stands still for 0.5 s before the death mark may
    /// appear.
    /// </summary>
    const float CountSeconds = 1.5f;
    const float MarkSeconds = 1;
    const float PunchSeconds = 0.5f;

    /// <summary>A class beyond the guild's ranks, so that the icon shows no badge.</summary>
    const int NoClassMark = 6;

    RPGTextMesh m_BossName = null!,
        m_BossDamageText = null!;
    Node m_UnitIconTr = null!,
        m_DieIcon = null!,
        m_MaskImg = null!;
    ProgressBar m_AccDamageBar = null!;

    bool m_bRun;
    float m_fRunTime;
    readonly float m_fEndTime = 1;
    float m_fValue;
    UnitIconObj? m_BossIcon;
    Delegate_Void? m_EndDel;

    public GuildBossRaidStateTableData? BossTableData { get; private set; }
    public int StartHP { get; private set; }
    public int EndHP { get; private set; }

    /// <summary>The counter still runs.</summary>
    public bool Counting => m_bRun;

    public bool ShowsDeath => m_DieIcon.IsActiveSelf;

    /// <summary>
    /// Zero until init has found the boss's row, a case that Show guards against before it divides.
    /// </summary>
    int MaxHP => BossTableData?.MaxHP ?? 0;

    public void init()
    {
        var guilds = GuildManager.instance;
        BossTableData = guilds.get_RaidStatTableData(guilds.m_nRaidIdx);
        m_DieIcon.SetActive(false);
        m_MaskImg.SetActive(false);
        if (BossTableData is not { } boss)
        {
            m_BossName.Text = "";
            return;
        }
        // A repeated init keeps the icon already made; Release sets it back to null, so that a
        // later init builds a new one.
        if (m_BossIcon == null)
        {
            m_BossIcon = UIManager.instance.MakeUnitIconObj(m_UnitIconTr);
            m_BossIcon.set_UnitData(boss.MonIdx, NoClassMark);
        }
        m_BossName.Text = GuildRaidMainUI.BossName(boss);
        Show(0);
    }

    public void setStartEffect(Delegate_Void endDel)
    {
        (m_bRun, m_EndDel, m_fRunTime) = (true, endDel, 0);
        var battle = BattleManager.instance;
        // HP left is turned into damage dealt: with a MaxHP of 1000, a boss that went from 800 to
        // 500 counts from 200 to 500.
        StartHP = MaxHP - battle.StartBossHP;
        EndHP = MaxHP - BossHp();
        Show(StartHP);
        StartRoutine(runEffect());
    }

    /// <summary>The boss's HP at the end, whole; without a boss on the field, what it started with.</summary>
    static int BossHp() =>
        BattleManager.instance.m_pBossCon is { } boss
            ? (int)boss.get_UnitData(StatType.Hp)
            : BattleManager.instance.StartBossHP;

    protected override void OnUpdate()
    {
        if (!m_bRun)
            return;
        m_fRunTime += Time.Delta;
        m_fValue = m_fRunTime / m_fEndTime;
        // The clamp holds the count at EndHP once m_fEndTime has passed, though m_bRun stays set
        // until the routine clears it. Counting from 200 to 500, half a second in shows 350.
        Show(StartHP + (EndHP - StartHP) * Math.Clamp(m_fValue, 0, 1));
    }

    void Show(float damage)
    {
        m_AccDamageBar.Value = MaxHP <= 0 ? 0 : Math.Clamp(damage / MaxHP, 0, 1);
        m_BossDamageText.Text = DamageText((long)MathF.Floor(damage), MaxHP);
    }

    /// <summary>"84,572/2,815,728": the damage so far of the boss's health, grouped as the raid screen groups them.</summary>
    public static string DamageText(long damage, long maxHp) =>
        TextData.FormatText(TextForm.Fraction, UtilMain.NumAddComma(damage), UtilMain.NumAddComma(maxHp));

    IEnumerator<Wait> runEffect()
    {
        yield return Wait.Seconds(CountSeconds);
        m_bRun = false;
        if (BossHp() <= 0)
        {
            m_DieIcon.SetActive(true);
            m_MaskImg.SetActive(true);
            Tween.Scale(m_DieIcon, DefineClass.gJJumTwoVector, PunchSeconds).Ease(Easing.Punch);
        }
        // This wait and the callback follow whether or not the boss fell, so the caller hears back
        // about 2.5 s after the start.
        yield return Wait.Seconds(MarkSeconds);
        m_EndDel?.Invoke();
    }

    public void Release()
    {
        if (m_BossIcon != null)
            Destroy(m_BossIcon.Node);
        m_BossIcon = null;
    }

    protected override void OnDestroy() => Release();

    [Template(Path)]
    Node Layout() =>
        Kit.Glass(
            (640, 116),
            Kit.Well(
                    (96, 96),
                    m_UnitIconTr = Kit.Slot(),
                    m_MaskImg = Kit.Fill(Theme.Ink.WithAlpha(0.6f), (88, 88)).Node.Hidden(),
                    m_DieIcon = Kit.Icon(Icons.Skull, 64).Node.Hidden()
                )
                .Anchor(Edge.Left, 14),
            Kit.Column(
                    gap: 10,
                    m_BossName = Kit.Heading(width: 480, align: Align.Start),
                    Kit.Box(
                        (480, 34),
                        (m_AccDamageBar = Kit.Bar((480, 34), Skin.BarRed)).Node,
                        m_BossDamageText = Kit.Label(width: 460).Outlined()
                    )
                )
                .Anchor(Edge.Right, 18)
        );
}
