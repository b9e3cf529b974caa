/*
 * Shows short notices that answer OK after a delay or a click, one with text only and one with a
 * row of item icons. OnEnable starts the countdown and the mask's Release event offers the early
 * way out; both reach OutEvent. TimeItemPop inherits this and wraps its own window with Closable,
 * which also creates the mask that initPopUp needs.
 */
namespace Vantorel.Client.UI.Popups.Standard;

/// <summary>A notice that closes by itself, or at a click anywhere.</summary>
public class TimePopControl : MessagePopup
{
    const float ShownSeconds = 2;

    Button m_Mask;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        m_Mask.Release += OutEvent;
        ShowMessage(_popupData.subtext);
        SoundManager.instance.playFxSound(SoundIndex.FX_Time_popup);
    }

    // The time starts again when a popup that covered this one has closed.
    protected override void OnEnable() => StartRoutine(popUpdate());

    /// <summary>
    /// The touch area fills the screen in front of the window, so a click on the notice itself
    /// dismisses it as well.
    /// </summary>
    protected Node Closable(Node window) =>
        Kit.Screen(window, m_Mask = Kit.TouchArea(Kit.ScreenSize).Named("Dismiss").InFront(2));

    IEnumerator<Wait> popUpdate()
    {
        // Unscaled time keeps the notice closing on schedule when the game's time is slowed or
        // stopped.
        yield return Wait.UnscaledSeconds(ShownSeconds);
        OutEvent();
    }

    void OutEvent() => sendPopResult(PopResult.OK);

    [PopupTemplate(PopUpUI.TimePop)]
    Node Layout() => Closable(Window(Message()));

    [Sample]
    static PopupData Sample() => new(Texts.PopUp.UnlocksAfterStage("1-3"));
}

public sealed record TimeItemArgs(string Message, IReadOnlyList<ItemData> Items) : PopupArgs;

/// <summary>A timed notice with a row of items.</summary>
public sealed class TimeItemPop : TimePopControl, IOpenedWith<TimeItemArgs>
{
    const float ItemPitch = 120;

    Node m_itemIconTr;

    public void Open(TimeItemArgs args)
    {
        ShowMessage(args.Message);
        var items = args.Items;
        // Shrinks the whole row, gaps included, once the items at 120 each are wider than the
        // window less its margin; it never enlarges. The pitch is a float, so an empty list
        // divides to infinity and the scale stays 1.
        m_itemIconTr.Scaled(Math.Min(1, (Width - Theme.Margin) / (ItemPitch * items.Count)));
        // Centres the icons on the slot: two stand at -60 and 60, three at -120, 0 and 120. The 2f
        // keeps the half step that whole-number division would drop.
        foreach (var (index, item) in items.Index())
            UIManager
                .instance.MakeItemIconObj(m_itemIconTr, new(ItemPitch * (index - (items.Count - 1) / 2f), 0, 0))
                .ShowAmount(item);
    }

    [PopupTemplate(PopUpUI.TimeItemPop)]
    Node Layout() => Closable(Window(Message(), m_itemIconTr = Kit.Slot(height: IconParts.Side)));

    [Sample]
    static TimeItemArgs Sample() =>
        new(Texts.PopUp.UnlocksAfterStage("1-3"), [new(PointType.Gold, 12000), new(PointType.Dia, 50)]);
}
