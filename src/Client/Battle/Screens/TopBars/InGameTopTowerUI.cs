/*
 * Shows the floor's buff as text and, for a buff of the Sp_CoolTime type, a two-digit countdown.
 * initTopUI finds the buff and decides whether the countdown panel is active; from then on that
 * active state tells OnUpdate whether to read the time from SkillManager.
 */
namespace Vantorel.Client.Battle.Screens.TopBars;

/// <summary>Names the guardian tower's floor and its buff, and counts down to the next time that a timed buff strikes.</summary>
public sealed class InGameTopTowerUI : InGameTopUI
{
    static readonly Color ZeroColor = Color.Bytes(255, 235, 4);

    RPGTextMesh m_flowBuffText;

    /// <summary>Tens and units.</summary>
    RPGTextMesh[] m_skillTimeText;
    Node m_skIconTr,
        m_pBuffInfoObj;
    /// <summary>
    /// No clamped time equals -1, so the first update writes the digits in any case.
    /// </summary>
    int m_nUITime = -1;

    public override void initTopUI()
    {
        base.initTopUI();
        // A stage without a tower row looks up buff 0; if no skill is found, the text reads None.
        var buff = SkillRows.Find(TableDataManager.Instance.getGuardianTowerTable(Dungeon.stageIndex)?.buffIdx ?? 0);
        m_flowBuffText.Text = buff?.get_InfoText(0) ?? Texts.Gloval.None;
        // Also false when buff is null, which is why the next block can use it without a check.
        m_pBuffInfoObj.SetActive(buff?.mainType == SkillMainType.Sp_CoolTime);
        if (m_pBuffInfoObj.IsActiveSelf)
            UIManager.instance.MakeSkillIconObj(m_skIconTr).SetSkill(buff!.idx);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The fraction is cut off and negative times become 0.
        if (m_pBuffInfoObj.IsActiveSelf)
            setBuffTimeText(Math.Max(0, (int)SkillManager.instance.towerBuffTime));
    }

    void setBuffTimeText(int seconds)
    {
        if (seconds == m_nUITime)
            return;
        m_nUITime = seconds;
        // Splits the seconds into digits: 47 gives 4 and 7, while 7 gives a 0 in ZeroColor and a
        // white 7.
        Show(m_skillTimeText[0], seconds / 10);
        Show(m_skillTimeText[1], seconds % 10);

        static void Show(RPGTextMesh text, int digit) =>
            text.Colored(digit == 0 ? ZeroColor : Color.White).Text = digit.ToString();
    }

    [Template(Folder + nameof(InGameTopTowerUI))]
    Node Layout() =>
        Strip(
            StagePlate(Texts.DgnUI.Floor(Dungeon.stageNum)),
            Kit.Glass((560, 64), m_flowBuffText = Kit.Body(wrap: 528).Sized(16)).Anchor(Edge.Top, y: Inset),
            m_pBuffInfoObj = Kit.Glass(
                    (116, Height),
                    m_skIconTr = Kit.Slot().At(-28, 0).Scaled(0.48f),
                    Kit.Row(gap: 0, Kit.Each(out m_skillTimeText, 2, _ => Kit.Heading(width: 16).Sized(24))).At(24, 0)
                )
                .Anchor(Edge.TopRight, 216, Inset)
        );
}
