namespace Vantorel.Client.Lobby.Stages;

/// <summary>Picks how many times to sweep the selected stage, and leaves the number in <see cref="GameData"/>.</summary>
public sealed partial class SweepingPop : PopupControl
{
    const int MostSweeps = 10;

    int m_nMaxCount;
    int m_nNowCount;

    /// <summary>A stage that costs nothing counts as costing one.</summary>
    public static int Affordable(long points, int cost, int tickets) =>
        Math.Min((int)Math.Clamp(points / Math.Max(cost, 1), 0, MostSweeps), tickets);

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        var player = UserMain.instance;
        var stage = TableDataManager.Instance.get_StageTableData(GameData.SelectedDungeonData.stageIndex)!;
        long points = player.get_ItemCount(GameData.get_StgEnterItemIndex(stage.dungeonType));
        GameData.SweepingMaxCount = m_nMaxCount = Affordable(points, stage.needPoint, player.getSweepItemCount);
        UIManager
            .instance.MakeItemIconObj(ticketHolder)
            .ShowAmount(new(ItemType.Epb, DefineClass.SweepingItemIDX, player.getSweepItemCount));
        Choose(m_nMaxCount);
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

    static void saveAutoBattleData(int count)
    {
        GameData.SweepingMaxCount = GameData.SweepingNowCount = count;
        StageManager.instance.initAutoGetItem();
    }

    void countOnScroll(Scrollbar bar) => Choose((int)MathF.Ceiling(bar.Value * m_nMaxCount), moveBar: false);

    void Choose(int count, bool moveBar = true)
    {
        m_nNowCount = Math.Min(Math.Max(count, 1), m_nMaxCount);
        m_countText.Text = $"{m_nNowCount}/{m_nMaxCount}";
        if (moveBar)
            m_countScrollBar.SetSilently(m_nNowCount / MathF.Max(m_nMaxCount, 1));
    }
}
