namespace Vantorel.Client.Battle.Screens.TopBars;

/// <summary>The bar of story stages, and of every mode that has none of its own.</summary>
public class InGameTopStoryUI : InGameTopUI
{
    protected BossHpInfo m_pBossHpInfo;
    Node m_infoViewObj;

    public override void setBossUI(ComponentController boss) => m_pBossHpInfo.setUnit(boss);

    protected override void OnDisable() => m_infoViewObj.SetActive(false);

    protected Node StageStrip(params Piece[] own)
    {
        var help = Kit.Body(Texts.PopUp.ElementHelp, wrap: 360).Sized(16);
        m_infoViewObj = Kit.Plate(Skin.Panel, (400, help.DrawSize.Y + 40), help).Node.InFront(20).Hidden();

        Button m_infoBtn = Kit.IconButton("Help", Icons.Help, Height, Skin.Glass);
        m_infoBtn.Down += () => m_infoViewObj.SetActive(true);
        m_infoBtn.Release += () => m_infoViewObj.SetActive(false);

        return Strip([
            StagePlate(),
            m_pBossHpInfo = BossHpInfo.Make().Anchor(Edge.Top, y: Inset),
            m_infoBtn.Anchor(Edge.TopLeft, 324, Inset),
            m_infoViewObj.Anchor(Edge.TopLeft, 240, Inset + Height + 14),
            .. own,
        ]);
    }

    [Template(Folder + nameof(InGameTopStoryUI))]
    Node Layout() => StageStrip();
}

/// <summary>Adds the damage done to the raid boss.</summary>
public sealed class InGameTopRaidUI : InGameTopStoryUI
{
    RPGTextMesh m_DamageText;
    ComponentController? m_pBossCon;
    float DamageValue;

    public override void initTopUI()
    {
        base.initTopUI();
        ShowDamage();
    }

    public override void setBossUI(ComponentController boss) => base.setBossUI(m_pBossCon = boss);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_pBossCon == null)
            return;
        // What was dealt is read from the boss bar's own health, of this frame.
        m_pBossHpInfo.Refresh();
        long dealt = Math.Clamp(Battle.StartBossHP - m_pBossHpInfo.ShownHp, 0, Battle.StartBossHP);
        if (dealt == DamageValue)
            return;
        // The figure climbs to it while the battle's time runs. While that time stands still (the pause menu) it would
        // stay short of the bar for as long as the menu stands, so it reads what the bar reads at once.
        DamageValue = Time.Delta > 0 ? Approach(DamageValue, dealt, rate: 10) : dealt;
        ShowDamage();
    }

    void ShowDamage() => m_DamageText.Text = DamageText((long)MathF.Ceiling(DamageValue));

    /// <summary>"Damage 2,751,732": the damage dealt so far, grouped as the raid screen and its log group it.</summary>
    public static string DamageText(long dealt) =>
        TextData.FormatText(TextForm.Pair, Texts.InGame.Damage, UtilMain.NumAddComma(dealt));

    [Template(Folder + nameof(InGameTopRaidUI))]
    Node Layout() =>
        StageStrip(
            Kit.Plate(Skin.Pill, (260, 34), m_DamageText = Kit.Label(width: 230).Colored(Theme.Accent))
                .Anchor(Edge.Top, y: 86)
        );
}
