/*
 * Shows one hero's gained experience and animates its level and bar. Set_ResultUnitIconData writes
 * the gain and hands over to UpdateUnitExp, which shows the starting point and, for a positive
 * gain, starts CountUp. Each frame CountUp passes a rising total to Advance, which raises the
 * level and calls Show and Celebrate. The level on display is the hero's own PrevLevel, so the
 * animation changes the UnitData and leaves it caught up.
 */
namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>The card under a hero that counts its experience up, level after level.</summary>
public sealed class Result_UnitIconObj : Behaviour
{
    public const string Path = "UI/Result/Result_UnitIconObj";

    const string LevelUpEffect = "InGame_Lv_UP";
    const float SecondsPerLevel = 0.5f;
    const float LongestLevelling = 3;

    RPGTextMesh m_LevelUpText,
        m_AquisitionExpText,
        m_levelText,
        m_expPerText;
    ProgressBar m_ExpBar;
    Node? m_UnitTr,
        m_LevelUpEffect;

    public void set_UnitTr(Node figure) => m_UnitTr = figure;

    /// <param name="share">The hero's part went to the others.</param>
    public void Set_ResultUnitIconData(int heroIndex, int gain, bool share)
    {
        var hero = UserMain.instance.get_UnitData(heroIndex);
        m_AquisitionExpText.Text = share ? TextForm.ExpShare : TextData.FormatText(TextForm.ExpGain, gain);
        if (hero != null)
            UpdateUnitExp(hero, gain);
    }

    public void UpdateUnitExp(UnitData hero, int gain)
    {
        // Without a gain there is nothing to climb, so the shown level is brought up to date at
        // once and no level-up is celebrated.
        if (gain == 0)
            hero.PrevLevel = hero.level;
        Show(hero, hero.exp - gain);
        if (gain > 0)
            StartRoutine(CountUp(hero, gain));
        else if (hero.isMaxLevel)
            (m_ExpBar.Value, m_expPerText.Text) = (1, TextData.MAXStr);
    }

    protected override void OnDestroy() => Destroy(m_LevelUpEffect);

    IEnumerator<Wait> CountUp(UnitData hero, int gain)
    {
        // One second plus half a second per level, with the extra capped at three: two levels take
        // 2 seconds, six or more take 4.
        float length = 1 + Math.Clamp((hero.level - hero.PrevLevel) * SecondsPerLevel, 0, LongestLevelling);
        for (float time = 0; time < length; time += Time.Delta)
        {
            // With 500 experience and a gain of 200, the halfway point shows 400; the cast drops
            // fractions.
            Advance(hero, hero.exp - gain + (int)(gain * time / length));
            yield return Wait.Frame;
        }
        // The loop stops short of the full length, so this last step lands on the exact total.
        Advance(hero, hero.exp);
    }

    void Advance(UnitData hero, int exp)
    {
        int shownLevel = hero.PrevLevel;
        // One frame can cross several levels, so this loops; hero.level bounds it.
        while (hero.PrevLevel < hero.level && ShareOf(hero, exp) >= 1)
            hero.PrevLevel++;
        Show(hero, exp);
        if (hero.PrevLevel != shownLevel)
            Celebrate();
    }

    /// <summary>
    /// A level without a table row counts as 0, which empties the bar and also ends the loop in
    /// Advance.
    /// </summary>
    static float ShareOf(UnitData hero, int exp) =>
        TableDataManager.Instance.get_ExpTableData(hero.PrevLevel)?.get_UnitExpPer(exp) ?? 0;

    void Show(UnitData hero, int exp)
    {
        m_levelText.Text = TextData.FormatText(TextForm.Level, hero.PrevLevel);
        m_ExpBar.Value = ShareOf(hero, exp);
        m_expPerText.Text = TextData.FormatText(TextForm.PercentOneDecimal, m_ExpBar.Value * 100);
    }

    void Celebrate()
    {
        // Removes the previous effect first, so that quick level-ups do not pile up on the figure.
        Destroy(m_LevelUpEffect);
        if (m_UnitTr != null)
            m_LevelUpEffect = EffectManager.instance.addOneShotEffect(
                TextData.EtcEffectPath(LevelUpEffect),
                m_UnitTr,
                default,
                false
            );
        var mark = m_LevelUpText.Node;
        // An earlier tween still running would fight the new one over the mark's scale.
        Tween.Cancel(mark);
        mark.Scaled(0).SetActive(true);
        Tween.Scale(mark, Vector3.One, 0.5f).Ease(Easing.OutBounce);
        SoundManager.instance.playFxSound(SoundIndex.FX_Hero_levelup);
    }

    /// <summary>
    /// Building the tree also assigns the text and bar fields, which the other methods use without
    /// a null check.
    /// </summary>
    [Template(Path)]
    Node Layout() =>
        Kit.Group(
            Kit.Plate(
                    Skin.Glass,
                    (168, 70),
                    m_levelText = Kit.Label(width: 58, align: Align.Start).Anchor(Edge.TopLeft, 12, 8),
                    m_AquisitionExpText = Kit.Label(width: 84, align: Align.End)
                        .Sized(16)
                        .Colored(Theme.Good)
                        .Anchor(Edge.TopRight, 12, 11),
                    m_ExpBar = Kit.Bar((146, 22), Skin.BarGold)
                        .Holding(m_expPerText = Kit.Label(width: 130).Sized(16).Outlined())
                        .Anchor(Edge.Bottom, y: 10)
                )
                .At(0, -52),
            m_LevelUpText = Kit.Title(Texts.InGame.LevelUp)
                .Sized(26)
                .Colored(Theme.Accent)
                .Outlined()
                .At(0, -4)
                .Hidden()
        );
}
