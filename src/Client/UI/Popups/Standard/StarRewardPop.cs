/*
 * Shows a message, an optional reward with its count, and a single OK button. Open switches the
 * reward row before it calls ShowMessage, which measures only the active rows, so a popup without
 * a reward closes up around its message.
 */
namespace Vantorel.Client.UI.Popups.Standard;

/// <summary>
/// A null Reward leaves only the message and the button.
/// </summary>
public sealed record StarRewardArgs(string Message, ItemData? Reward) : PopupArgs;

/// <summary>A message and the one reward it speaks of.</summary>
public sealed class StarRewardPop : MessagePopup, IOpenedWith<StarRewardArgs>
{
    UIBtn btn_Ok;
    Node reward,
        m_itemIconTr;
    RPGTextMesh m_itemCount;

    public void Open(StarRewardArgs args)
    {
        btn_Ok.set_Btn(Texts.Gloval.Ok, TouchOkButton);
        reward.SetActive(args.Reward != null);
        if (args.Reward is { } item)
        {
            // The icon's own count is off because the larger text below it shows the amount.
            UIManager.instance.MakeItemIconObj(m_itemIconTr).set_IconData(item, showCount: false);
            m_itemCount.Text = TextData.FormatText(TextForm.Times, item.GroupedCountText(item.itemCount));
        }
        ShowMessage(args.Message);
    }

    public override void TouchReturnButton() => TouchOkButton();

    /// <summary>
    /// OK is the only answer offered here, so the back key gives it too, as Return does.
    /// </summary>
    public override void TouchBackButton() => TouchOkButton();

    [PopupTemplate(PopUpUI.StarRewardPop)]
    Node Layout() =>
        Window(
            Message(),
            reward = Kit.Column(
                m_itemIconTr = Kit.Box(IconParts.Square, Kit.Icon(Skin.Glow, 220).Tinted(Theme.Accent.WithAlpha(0.6f))),
                m_itemCount = Kit.Heading(width: 240).Colored(Theme.Accent)
            ),
            btn_Ok = Kit.PrimaryButton()
        );

    [Sample]
    static StarRewardArgs Sample() => new(Texts.PopUp.StarsRewarded(12), new ItemData(PointType.Dia, 50));
}
