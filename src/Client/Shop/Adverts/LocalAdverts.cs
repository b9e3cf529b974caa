/*
 * Plays the part of an advert network inside the game: loading succeeds at once, and showing opens
 * a placard that counts down. The placard reports the reward through its popup data's voidDel when
 * the countdown ends, while closing goes through the popup's own callback. Closing early therefore
 * ends the advert without a reward.
 */
namespace Vantorel.Client.Shop.Adverts;

/// <summary>Stands in for an advert network, with a placard in place of a video.</summary>
public sealed class LocalAdverts : IAdvertService
{
    public void Start(string applicationId) => ServiceLog.Write("adverts", "start, no consent required");

    /// <summary>
    /// Answers before Load returns, so callers must have reset their state beforehand.
    /// </summary>
    public void Load(string adUnitId, Action loaded, Action<string> failed) => loaded();

    public void Show(Action rewarded, Action closed) =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.None,
            Resources.Require<Template>(AdvertPlacard.Path).Instantiate(PopUpManager.instance.Node),
            new PopupData("", (_, _) => closed()) { voidDel = () => rewarded() }
        );
}

/// <summary>Counts down to its reward, and can be closed at any time.</summary>
public sealed class AdvertPlacard : PopupControl
{
    public const string Path = "UI/Popup/AdvertPlacard";
    public const int Seconds = 3;

    RPGTextMesh status;
    ProgressBar progress;
    float watched;
    int shownSeconds;

    protected override void OnUpdate()
    {
        watched += Time.UnscaledDelta;
        progress.Value = watched / Seconds;
        // Whole seconds left: 1.2 watched gives 3 - 1 = 2, and 3.0 gives 0. The text changes only
        // when this number does, and since it then stays at 0, the reward is reported once.
        var left = Math.Max(0, Seconds - (int)watched);
        if (left == shownSeconds)
            return;
        shownSeconds = left;
        status.Text = left > 0 ? Texts.ShopUI.AdvertCountdown(left) : Texts.ShopUI.AdvertRewarded;
        if (left == 0)
            m_pPopupData?.voidDel?.Invoke();
    }

    [Template(Path)]
    Node Layout() =>
        Kit.Dialog(
                (640, 400),
                Texts.ShopUI.AdvertTitle,
                Kit.Column(
                    gap: 20,
                    Kit.Icon(Icons.Gold, 88),
                    Kit.Body(Texts.ShopUI.AdvertText, wrap: 540),
                    progress = Kit.Bar((400, 14)),
                    status = Kit.Caption(width: 400)
                )
            )
            .Closable(TouchBackButton);
}
