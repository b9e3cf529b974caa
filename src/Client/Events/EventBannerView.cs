/*
 * Turns a row of pictures, laid side by side, behind a mask one picture wide. Make builds the
 * empty view; setBanner then gathers the candidates, gives each a picture and a dot and starts the
 * downloads, and until it has found some, OnUpdate does nothing. OnUpdate calls set_NowIdx after a
 * swipe or a rest, which moves NowIdx and slides the strip to -NowIdx * BWSIZE. A click opens the
 * screen for the event at NowIdx. eventDataList, m_BannerLst and IdxSpriteLst run in parallel, so
 * that one index serves all three.
 */
namespace Vantorel.Client.Events;

/// <summary>The lobby's endless carousel of event and offer pictures. It turns by itself, and when it is swiped.</summary>
public sealed class EventBannerView : Behaviour
{
    const float BWSIZE = 240;
    const float Height = 80;
    const float DotStep = 15;
    const float SwipePixels = 135;
    const float StaySeconds = 5;
    const float SlideSeconds = 0.5f;
    const string ShownDot = "CircleBG";
    const string OtherDot = "Shade_R_60";

    List<GameEventTypeData> eventDataList = [];
    TextureSprite[] m_BannerLst = [];
    Sprite[] IdxSpriteLst = [];
    Node _strip,
        _dots;
    int NowIdx;
    float m_nTime;

    /// <summary>Where the pointer went down, until a swipe uses that press up.</summary>
    float? TouchUpXSave;

    public GameEventTypeData? Shown => eventDataList.ElementAtOrDefault(NowIdx);

    public static EventBannerView Make() => new EventBannerView().Layout();

    /// <summary>The first call that finds any banners settles them for as long as the view lives.</summary>
    public void setBanner()
    {
        if (eventDataList.Count > 0)
            return;
        eventDataList = [.. Candidates().Where(banner => banner.listImgURL != "")];
        // With nothing to show the view hides itself and the list stays empty, so a later call
        // looks again.
        Node.SetActive(eventDataList.Count > 0);
        if (eventDataList.Count == 0)
            return;

        m_BannerLst = [.. eventDataList.Select((_, i) => Kit.Picture((BWSIZE, Height)).At(i * BWSIZE, 0))];
        IdxSpriteLst = [.. eventDataList.Select((_, i) => Kit.Icon(OtherDot, 10).At(i * DotStep, 0))];
        _strip.Holding([.. m_BannerLst]);
        _dots.Holding([.. IdxSpriteLst]);
        set_IdxIcon();
        chk_ImageDownLoad();
    }

    /// <param name="step">1 for the next banner, -1 for the previous one.</param>
    void set_NowIdx(int step)
    {
        var (count, last) = (m_BannerLst.Length, m_BannerLst.Length - 1);
        (m_nTime, TouchUpXSave) = (0, null);

        // Past either end the strip jumps by its own length and the banner that was shown goes along, so nothing seems to move.
        if (NowIdx + step < 0 || NowIdx + step > last)
            _strip.LocalPosition += new Vector3(step * count * BWSIZE, 0, 0);
        // Adding count keeps the remainder from going negative: stepping back from 0 among three
        // gives (0 - 1 + 3) % 3 = 2.
        NowIdx = (NowIdx + step + count) % count;
        // Forward past the end with three banners: the strip jumps from -480 to 240, the last
        // picture moves to -240 and so still stands at 0 in the window, and the strip slides on to
        // 0. On other steps the last picture returns to its own place.
        m_BannerLst[last].At((NowIdx == 0 && step > 0 ? -1 : last) * BWSIZE, 0);
        // Backward past the start the strip jumps from 0 to -720 and the first picture goes to
        // 720. A lone banner is both first and last, so this line must come second and leave it at
        // 0.
        m_BannerLst[0].At((NowIdx == last && step < 0 && last > 0 ? count : 0) * BWSIZE, 0);

        // A slide still running would keep pulling the strip towards its old target.
        Tween.Cancel(_strip);
        Tween.MoveLocal(_strip, Axis.X, -NowIdx * BWSIZE, SlideSeconds).Ease(Easing.OutCubic);
        set_IdxIcon();
    }

    protected override void OnUpdate()
    {
        if (m_BannerLst.Length == 0)
            return;
        // The timer stands still while a press on the banner is held. Once a swipe has used that
        // press up, the rest of it turns nothing more and the timer runs again.
        if (Input.MouseHeld() && TouchUpXSave is { } start)
        {
            if (MathF.Abs(Input.MousePosition.X - start) > SwipePixels)
                set_NowIdx(Input.MousePosition.X < start ? 1 : -1);
        }
        else if ((m_nTime += Time.Delta) > StaySeconds)
            set_NowIdx(1);
    }

    static IEnumerable<GameEventTypeData> Candidates()
    {
        var events = EventManager.instance;
        foreach (var running in events.qusetEventList.Concat(events.drawEventList).Where(each => each.IsOpenNow))
            yield return running;
        foreach (var offer in TableDataManager.Instance.PackageShopTableDataList)
            if (offer.isOpen(TimeManager.instance.Now))
                yield return new(GameEventType.PackageShopBanner, offer);
        // The event screen lists the drop event under the same dropEventBaseData check, so this
        // banner has a row to open at.
        if (events.dropEventBaseData() != null && events.stgDrEventData is { IsOpenNow: true } drops)
            yield return drops;
    }

    void set_IdxIcon()
    {
        foreach (var (index, dot) in IdxSpriteLst.Index())
            dot.SetSprite(index == NowIdx ? ShownDot : OtherDot);
    }

    /// <summary>Shows the pictures that are there, and fetches the others one at a time.</summary>
    void chk_ImageDownLoad()
    {
        foreach (var (banner, picture) in eventDataList.Zip(m_BannerLst))
            picture.SetTexture(banner.listImgTexture);
        // Each arrival stores its picture and calls this method again, which shows it and asks for
        // the next, until no event lacks one.
        if (eventDataList.Find(banner => banner.listImgTexture == null) is not { } missing)
            return;
        TextureCacheManager.instance.GetTexture(
            missing.listImgURL,
            (_, texture) =>
            {
                // The view may be gone by the time the picture arrives.
                if (this == null)
                    return;
                missing.listImgTexture = texture;
                chk_ImageDownLoad();
            }
        );
    }

    void Touch_Banner()
    {
        // A swipe has cleared the start point, so the click that ends it opens nothing. Release
        // clears it too, so a plain click counts only if Click runs before Release.
        if (TouchUpXSave == null)
            return;
        var (banner, screens) = (eventDataList[NowIdx], UIManager.instance);
        switch (banner.eventType)
        {
            case GameEventType.QusetEvent or GameEventType.StageDropEv:
                screens.addLinkUIMenu(new EventMainArgs(banner.eventType, banner.eventIdx));
                ThirdPartyManager.instance.send_UserEvent(FB_Event_Type.XOE_ClickEvent, 1);
                break;
            case GameEventType.DwEv:
                screens.Replace(new SummonArgs(SummonMainCategory.Hero, banner.eventIdx));
                break;
            case GameEventType.PackageShopBanner:
                screens.addLinkUIMenu(new PackageShopArgs(banner.eventIdx));
                break;
        }
    }

    EventBannerView Layout()
    {
        var window = Kit.Box((BWSIZE, Height), _strip = Kit.Slot());
        window.Add(new Mask { Size = new(BWSIZE, Height) });
        Button TouchBanner = Kit.TouchArea(
                (BWSIZE, Height),
                Kit.Plate(Skin.Glass, (BWSIZE + 6, Height + 6)),
                window,
                _dots = Kit.Slot().Anchor(Edge.BottomLeft, 12, 10)
            )
            .Named("Banner");
        TouchBanner.Down += () => TouchUpXSave = Input.MousePosition.X;
        TouchBanner.Click += Touch_Banner;
        TouchBanner.Release += () => TouchUpXSave = null;
        return TouchBanner.Node.Add(this);
    }
}
