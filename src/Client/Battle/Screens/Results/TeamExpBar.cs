namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>
/// The player's level and experience. After a level-up the bar fills, starts over and fills to the new level's share;
/// the level over it is the old one until it starts over.
/// </summary>
public sealed class TeamExpBar : Behaviour
{
    const float m_fExpEndTime = 0.5f;

    RPGTextMesh m_userLvText,
        m_userExpText,
        m_getUserExpText;
    ProgressBar m_userExpProgressBar;

    public static TeamExpBar Make()
    {
        var bar = new TeamExpBar();
        var plate = Kit.Glass(
            (340, 84),
            bar.m_userLvText = Kit.Title(width: 130, align: Align.Start).Anchor(Edge.TopLeft, y: 9),
            bar.m_getUserExpText = Kit.Heading(width: 160, align: Align.End)
                .Colored(Theme.Good)
                .Anchor(Edge.TopRight, y: 14),
            bar.m_userExpProgressBar = Kit.Bar((308, 22))
                .Holding(bar.m_userExpText = Kit.Label(width: 290).Sized(16).Outlined())
                .Anchor(Edge.Bottom, y: 14)
        );
        return plate.Add(bar);
    }

    public void Play(int expBefore)
    {
        var player = UserMain.instance;
        m_userLvText.Text = TextData.FormatText(TextForm.Level, player.playerLv);
        m_getUserExpText.Text = TextData.FormatText(TextForm.Plus, player.playerExp - expBefore);
        StartRoutine(Fill(expBefore, new[] { GameData.PreTeamLevel, player.playerLv }.Distinct()));
    }

    IEnumerator<Wait> Fill(int expBefore, IEnumerable<int> levels)
    {
        foreach (var level in levels)
        {
            if (TableDataManager.Instance.get_ExpTableData(level) is not { } row)
                continue;
            // The level over the bar is the one whose count it shows: the old level until the bar starts over (it read
            // the new level over the old level's count, "Lv.4 EXP : 68/80" a moment before "Lv.4 EXP : 30/80").
            m_userLvText.Text = TextData.FormatText(TextForm.Level, level);
            int m_StartExp = Math.Max(0, row.get_TeamCurrentExp(expBefore));
            int m_EndExp = Math.Min(row.teamLvUpExp, row.get_TeamCurrentExp(UserMain.instance.playerExp));
            for (float time = 0; time < m_fExpEndTime; time += Time.Delta)
            {
                Show((int)MathX.Lerp(m_StartExp, m_EndExp, time / m_fExpEndTime), row.teamLvUpExp);
                yield return Wait.Frame;
            }
            Show(m_EndExp, row.teamLvUpExp);
        }
        m_userLvText.Text = TextData.FormatText(TextForm.Level, UserMain.instance.playerLv);
    }

    void Show(int exp, int needed)
    {
        m_userExpProgressBar.Value = exp / (float)needed;
        m_userExpText.Text = TextData.FormatText(TextForm.ExpProgress, exp, needed);
    }
}
