namespace Vantorel.Client.Battle.Screens.Popups;

/// <summary>Sets up an auto-repeat series for the chosen stage and answers Yes, or sweeps it and answers Close.</summary>
public sealed partial class AutoRetryPop : PopupControl
{
    const int LongestSeries = 200;
    const int LongestSweep = 10;

    readonly AssetHold ticketPicture = new();
    int m_nMaxCount,
        m_nNowCount;

    static int Tickets => UserMain.instance.getSweepItemCount;
    int m_nMaxSweepCount => Math.Min(Math.Min(Tickets, LongestSweep), m_nMaxCount);
    static int m_nOneSweepCount => Math.Min(Tickets, 1);

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        var dungeon = GameData.SelectedDungeonData;
        int cost = Math.Max(1, TableDataManager.Instance.get_StageTableData(dungeon.stageIndex)?.needPoint ?? 0);
        long owned = UserMain.instance.get_ItemCount(GameData.get_StgEnterItemIndex(dungeon.dungeonType));
        GameData.AutoBattleMaxCount = m_nMaxCount = (int)Math.Clamp(owned / cost, 0, LongestSeries);
        Choose(m_nMaxCount);

        GameData.AutoBattleOption = Settings.GetInt(TextData.AutoBattleOptionKey, GameData.AutoBattleOption);
        foreach (var (option, toggle) in m_setToggleBtns)
            toggle.SetSilently(AutoRepeat.IsOn(option));
        friendOption.SetActive(dungeon.isScenario);
        StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.AutoRetryPop);

        m_SweepingObjs.SetActive(UserMain.instance.playerLv >= DefineClass.SweepingOpenLv);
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

    void countOnScroll(Scrollbar slider) => updateCountText((int)MathF.Ceiling(slider.Value * m_nMaxCount));

    void updateCountText(int count)
    {
        m_nNowCount = Math.Min(Math.Max(1, count), m_nMaxCount);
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
