namespace Vantorel.Client.Events.Buffs;

/// <summary>The buff events, each with its bonus and the time it has left.</summary>
[Opens(Opening.Linked)]
public sealed partial class UI_Event_BuffInfo : UIBase
{
    const float RowStep = 125;
    const float FirstRowY = 190;

    readonly List<BuffEventItem> m_buffBonusIconList = [];

    public override ScreenFrame Frame => new(TopUIType.None, false);

    /// <summary>The rows filled, in order.</summary>
    public IEnumerable<BuffEventItem> Rows => m_buffBonusIconList.Where(row => row.Node.IsActiveSelf);

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            Btn_Close.set_Btn(TouchClose);
            Text_Title.Text = Texts.BotUI.Boosts;
            m_bInit = true;
        }
        int filled = 0;
        foreach (var (buff, kind, value) in Listed(EventManager.instance.buffEventList, UserMain.instance.isNewUser))
        {
            if (filled == m_buffBonusIconList.Count)
                m_buffBonusIconList.Add(Resources.Instantiate<BuffEventItem>(BuffEventItem.Path, ListTrans));
            var row = m_buffBonusIconList[filled];
            row.Node.SetActive(true);
            row.Node.LocalPosition = new(0, FirstRowY - RowStep * filled, 0);
            row.setEventBuffData(buff, kind, value);
            filled++;
        }
        foreach (var spare in m_buffBonusIconList.Skip(filled))
            spare.Node.SetActive(false);
        FitToRows(ListFor(filled));
        scroll.ContentLength = RowStep * filled;
    }

    /// <summary>
    /// Each buff event as its first entry with a bonus shows it, or else as its last; the newcomer's boost only to newcomers.
    /// Events are listed whether or not they have begun.
    /// </summary>
    public static IEnumerable<(GameEventTypeData Event, BuffEventType Kind, int Value)> Listed(
        IEnumerable<GameEventTypeData> buffs,
        bool newcomer
    )
    {
        foreach (var buff in buffs)
        {
            var shown =
                buff.eventBaseDataList.FirstOrDefault(entry => entry.evtBuffVal > 0)
                ?? buff.eventBaseDataList.LastOrDefault();
            if (shown == null)
                continue;
            var kind = (BuffEventType)shown.evtNo;
            if (kind != BuffEventType.NewUserExpUp || newcomer)
                yield return (buff, kind, shown.evtBuffVal);
        }
    }

    public override void Check_ReturnKeyEvent() => TouchClose();

    void TouchClose()
    {
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }
}
