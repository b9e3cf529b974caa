/*
 * Lays out the popup in three bands: the run count, the stop conditions and the row of sweep and
 * start buttons. The buttons and the slider feed Choose and countOnScroll, which keep m_nNowCount
 * within its limits. Both sweep buttons lead to TouchSweepingBtn, while starting and closing go
 * through the Yes and No answers.
 */
namespace Vantorel.Client.Battle.Screens.Popups;

public sealed partial class AutoRetryPop
{
    const float Inner = 740;

    /// <summary>
    /// Filled by Option while the layout is built. initPopUp sets these toggles and
    /// saveAutoBattleData sums the bits of those switched on, so a toggle made any other way is
    /// neither restored nor saved.
    /// </summary>
    readonly Dictionary<AutoBattleOption, Toggle> m_setToggleBtns = [];
    Scrollbar m_countScrollBar;
    RPGTextMesh m_countText,
        m_sweepingHaveCountText;
    Node friendOption,
        m_SweepingObjs;
    Sprite Img_ItemIcon;
    Button m_SweepBtn,
        m_SweepMaxBtn;

    [PopupTemplate(PopUpUI.AutoRetryPop)]
    Node Layout()
    {
        // The buttons may ask for a count out of range, as Choose limits it: with a most of 25,
        // More at 25 stays at 25 and Fewer at 1 stays at 1.
        var count = Kit.Well(
            (Inner, 116),
            Section(Texts.Gloval.RepeatCount).Anchor(Edge.TopLeft, y: 14),
            m_countText = Kit.Title(width: 200, align: Align.End).Anchor(Edge.TopRight, y: 8),
            Kit.Row(
                    gap: 12,
                    Kit.IconButton("Fewer", Icons.Minus, 48).Does(() => Choose(m_nNowCount - 1)),
                    m_countScrollBar = Kit.Slider(476),
                    Kit.IconButton("More", Icons.Plus, 48).Does(() => Choose(m_nNowCount + 1)),
                    Kit.Button(Texts.Gloval.Most, 100, 48).Does(() => Choose(m_nMaxCount))
                )
                .Anchor(Edge.Bottom, y: 14)
        );
        // The slider rounds up: halfway along a most of 25 gives 12.5, so 13.
        m_countScrollBar.Scrolled += countOnScroll;

        var options = Kit.Well(
            (Inner, 192),
            Kit.Column(
                    gap: 2,
                    Section(Texts.Gloval.RepeatStops),
                    Option(AutoBattleOption.Lose, Texts.Gloval.StopOnDefeat),
                    Option(AutoBattleOption.MaxLv, Texts.Gloval.StopOnMaxLevel),
                    Option(AutoBattleOption.UserLvUp, Texts.Gloval.StopOnLevelUp)
                )
                .Anchor(Edge.TopLeft, y: 16),
            friendOption = Kit.Column(
                    gap: 2,
                    Section(Texts.Gloval.OtherSettings),
                    Option(AutoBattleOption.FriendAuto, Texts.Gloval.CallFriendOnBoss)
                )
                .Anchor(Edge.TopRight, y: 16)
        );

        // The counts are read inside the lambdas, at the tap, because m_nMaxCount is not known
        // until initPopUp. With 7 tickets and 25 affordable runs, the second button sweeps 7.
        var actions = Kit.Box(
            (Inner, Theme.ButtonHeight),
            m_SweepingObjs = Kit.Row(
                    Img_ItemIcon = Kit.Icon(size: 52),
                    m_sweepingHaveCountText = Kit.Heading(width: 64, align: Align.Start),
                    m_SweepBtn = Kit.Button(width: 160)
                        .Named("SweepOnce")
                        .Does(() => TouchSweepingBtn(m_nOneSweepCount)),
                    m_SweepMaxBtn = Kit.Button(width: 160)
                        .Named("SweepMost")
                        .Does(() => TouchSweepingBtn(m_nMaxSweepCount))
                )
                .Anchor(Edge.Left, 0),
            Kit.PrimaryButton(Texts.Gloval.StartRepeat, 220).Answers(TouchYesButton).Anchor(Edge.Right, 0)
        );

        return Kit.Dialog((Inner + 64, 524), Texts.Gloval.AutoRepeatTitle, Kit.Column(gap: 16, count, options, actions))
            .Closable(TouchNoButton);

        static RPGTextMesh Section(string text) => Kit.Label(text, 340, Align.Start).Colored(Theme.Accent);

        Toggle Option(AutoBattleOption option, string text) => m_setToggleBtns[option] = Kit.Toggle(text, 340);
    }
}
