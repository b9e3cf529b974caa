namespace Vantorel.Client.Battle.Screens.TopBars;

/// <summary>The portrait and health of the boss, or of the tower that is defended.</summary>
public sealed class BossHpInfo : Behaviour
{
    Node m_BossIconTr;
    RPGTextMesh bossName,
        m_BossHpText;
    TrailingBar m_HpGauge;
    UnitIconObj? m_pUnitIconObj;
    ComponentController? m_pBossCon;
    long m_MaxHp,
        m_NowHp;

    /// <summary>Hidden until it has a unit.</summary>
    public static BossHpInfo Make(string fill = Skin.BarRed)
    {
        var info = new BossHpInfo();
        var plate = Kit.Glass(
            (500, 64),
            info.m_BossIconTr = Kit.Slot().At(-216, 0).Scaled(0.58f),
            info.bossName = Kit.Label(width: 250, align: Align.Start).Anchor(Edge.TopLeft, 70, 9),
            info.m_BossHpText = Kit.Caption(width: 160, align: Align.End).Anchor(Edge.TopRight, y: 11),
            info.m_HpGauge = TrailingBar.Make((414, 17), fill).Anchor(Edge.BottomRight, y: 11)
        );
        return plate.Hidden().Add(info);
    }

    public void setUnit(ComponentController boss)
    {
        Node.SetActive(true);
        (m_pBossCon, m_MaxHp) = (boss, (long)boss.get_UnitData(StatType.MaxHp));
        if (m_pUnitIconObj == null)
            m_pUnitIconObj = UIManager.instance.MakeUnitIconObj(m_BossIconTr);
        m_pUnitIconObj.set_UnitData(boss.get_UnitTable().tableID, starsOn: false);
        bossName.Text = TextData.FormatText(TextForm.LevelName, boss.get_UnitData().level, boss.get_UnitTable().name);
        Show((long)boss.get_UnitData(StatType.Hp));
    }

    /// <summary>The health the bar shows, whole.</summary>
    public long ShownHp => m_NowHp;

    protected override void OnUpdate() => Refresh();

    /// <summary>
    /// Shows the boss's health as it is now, while the battle runs. A figure that is read from the bar calls this first,
    /// so that both read the health of the same frame.
    /// </summary>
    public void Refresh()
    {
        long hp = Math.Max(0, (long)(m_pBossCon?.get_UnitData(StatType.Hp) ?? 0));
        if (hp != m_NowHp && (hp == 0 || BattleManager.instance.isBattleState))
            Show(hp);
    }

    void Show(long hp)
    {
        m_NowHp = hp;
        m_HpGauge.Value = (float)((double)hp / m_MaxHp);
        m_BossHpText.Text = TextData.FormatText(TextForm.Fraction, hp, m_MaxHp);
    }
}
