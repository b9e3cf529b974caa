/*
 * Shows the defended tower's health and the soul points, and also drives their recovery. While the
 * battle runs, OnUpdate adds up time, has Defence recover points at each interval and moves the
 * shown number towards the real one.
 */
namespace Vantorel.Client.Battle.Screens.TopBars;

/// <summary>The defended tower's health and the soul points, which recover nowhere but here.</summary>
public sealed class InGameTopSoulTowerDfUI : InGameTopUI
{
    BossHpInfo m_pSoulTowerHpInfo;
    RPGTextMesh m_soulPointText;
    float m_nTime,
        shownPoints;

    static SoulTowerDfData Defence => EventDgnManager.instance.soulTowerDfData;

    public override void initTopUI()
    {
        ShowPoints(Defence.soulPointCurValue);
        // The health bar is made hidden and setUnit reveals it, so without a tower on the field it
        // stays hidden.
        if (UnitManager.instance.findHeroByUnitIdx(0, onField: true, 0, UNIT_OWNER.SoulTowerDfTowerUnit) is { } tower)
            m_pSoulTowerHpInfo.setUnit(tower);
        base.initTopUI();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Battle.isBattleState)
            updateUnitSpawnTimer();
    }

    void updateUnitSpawnTimer()
    {
        if ((m_nTime += Time.Delta) >= SoulTowerDfData.nRecoverySoulPointSec)
        {
            Defence.set_SoulPointValue(DfPointType.RECOVERY);
            // Starts again from zero, so time beyond the interval is not carried over.
            m_nTime = 0;
        }
        // Approach lands exactly on the real value once it is within half a point, which ends the
        // updates.
        if (shownPoints != Defence.soulPointCurValue)
            ShowPoints(Approach(shownPoints, Defence.soulPointCurValue, rate: 5));
    }

    void ShowPoints(float points)
    {
        shownPoints = points;
        // Rounds up while the number moves: 11.2 reads as 12.
        m_soulPointText.Text = TextData.FormatText(
            TextForm.Fraction,
            MathF.Ceiling(points),
            Defence.get_MaxSoulPoint()
        );
    }

    [Template(Folder + nameof(InGameTopSoulTowerDfUI))]
    Node Layout() =>
        Strip(
            StagePlate(),
            m_pSoulTowerHpInfo = BossHpInfo.Make(Skin.BarGreen).Anchor(Edge.Top, y: Inset),
            Kit.Cost(out _, out m_soulPointText, Icons.Sparkle).Anchor(Edge.Top, y: 86)
        );
}
