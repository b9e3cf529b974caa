namespace Vantorel.Client.Battle.Screens.Popups;

/// <summary>Sets up an auto-repeat series for the chosen stage and answers Yes, or sweeps it and answers Close.</summary>
public sealed partial class AutoRetryPop : PopupControl
{
    const int LongestSeries = 200;
    const int LongestSweep = 10;

    /// <summary>The stars a stage needs before the server sweeps it.</summary>
    const int SweepStars = 3;

    readonly AssetHold ticketPicture = new();
    int m_nMaxCount,
        m_nNowCount;

    public static int Tickets => UserMain.instance.getSweepItemCount;
    int m_nMaxSweepCount => MostSweeps(m_nMaxCount);
    static int m_nOneSweepCount => Math.Min(Tickets, 1);

    /// <summary>How often the player can pay to enter the selected stage, up to the longest series. A free stage costs one.</summary>
    public static int AffordableRuns()
    {
        var dungeon = GameData.SelectedDungeonData;
        int cost = Math.Max(1, TableDataManager.Instance.get_StageTableData(dungeon.stageIndex)?.needPoint ?? 0);
        long owned = UserMain.instance.get_ItemCount(GameData.get_StgEnterItemIndex(dungeon.dungeonType));
        return (int)Math.Clamp(owned / cost, 0, LongestSeries);
    }

    /// <summary>The most sweeps at once: one ticket each, and no more than the runs paid for.</summary>
    public static int MostSweeps(int runs) => Math.Min(Math.Min(Tickets, LongestSweep), runs);

    /// <summary>A chosen count stays between one and the most; with a most of 0 it is 0.</summary>
    public static int Counted(int count, int most) => Math.Min(Math.Max(1, count), most);

    /// <summary>The count that a slider at <paramref name="share"/> of its way stands for.</summary>
    public static int CountAt(float share, int most) => Counted((int)MathF.Ceiling(share * most), most);

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        var dungeon = GameData.SelectedDungeonData;
        GameData.AutoBattleMaxCount = m_nMaxCount = AffordableRuns();
        Choose(m_nMaxCount);

        GameData.AutoBattleOption = Settings.GetInt(TextData.AutoBattleOptionKey, GameData.AutoBattleOption);
        foreach (var (option, toggle) in m_setToggleBtns)
            toggle.SetSilently(AutoRepeat.IsOn(option));
        friendOption.SetActive(dungeon.isScenario);
        StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.AutoRetryPop);

        // A sweep is granted only for a stage cleared with three stars: the soul tower's defence opens this popup
        // without them, and there the sweep is not offered.
        m_SweepingObjs.SetActive(
            UserMain.instance.playerLv >= DefineClass.SweepingOpenLv
                && UserMain.instance.get_StageStarNum(dungeon.stageIndex) >= SweepStars
        );
        if (!m_SweepingObjs.IsActiveSelf)
            return;
        ticketPicture.ShowSprite(Img_ItemIcon, SpAssetType.EtcIt, DefineClass.SweepingItemIDX);
        m_sweepingHaveCountText.Text = TextData.FormatText(TextForm.Times, Tickets);
        m_SweepBtn.Caption.Text = Texts.Gloval.SweepTimes(m_nOneSweepCount);
        m_SweepMaxBtn.Caption.Text = Texts.Gloval.SweepTimes(m_nMaxSweepCount);
    }

    public override void TouchYesButton()
    {
        saveAutoBattleData(m_nNowCount);
        base.TouchYesButton();
    }

    public override void TouchNoButton()
    {
        saveAutoBattleData(0);
        base.TouchNoButton();
    }

    protected override void OnDestroy() => ticketPicture.Release();

    void Choose(int count)
    {
        updateCountText(count);
        m_countScrollBar.SetSilently(m_nNowCount / (float)Math.Max(1, m_nMaxCount));
    }

    void countOnScroll(Scrollbar slider) => updateCountText(CountAt(slider.Value, m_nMaxCount));

    void updateCountText(int count)
    {
        m_nNowCount = Counted(count, m_nMaxCount);
        m_countText.Text = TextData.FormatText(TextForm.Fraction, m_nNowCount, m_nMaxCount);
    }

    void saveAutoBattleData(int count)
    {
        GameData.AutoBattleMaxCount = GameData.AutoBattleCount = count;
        GameData.AutoBattleOption = m_setToggleBtns
            .Where(each => each.Value.IsOn)
            .Sum(each => AutoRepeat.BitOf(each.Key));
        Settings.SetInt(TextData.AutoBattleOptionKey, GameData.AutoBattleOption);
        StageManager.instance.initAutoGetItem();
    }

    void TouchSweepingBtn(int count)
    {
        if (Tickets <= 0)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.NoSweepTicket);
            return;
        }
        StageManager.instance.initSweepingData(count);
        sendPopResult(PopResult.Close);
    }
}
