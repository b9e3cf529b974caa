/*
 * Decides whether an advert's reward is on offer, plays the video and has the reward granted.
 * Table rows supply the advert unit and the offers, and loading the unit's row also begins loading
 * a video. TouchAdReward then either grants at once or runs a routine that waits for the video and
 * shows it. Rewards are requested from the server, except that a summon is handed to the caller's
 * callback. The load flags, the callback and the music flag are shared by these steps, so one
 * advert is handled at a time.
 */
namespace Vantorel.Client.Shop.Adverts;

/// <summary>Rewarded adverts. Each kind goes by the counter of views that the server keeps for it.</summary>
public sealed class ADManager : Singleton<ADManager>
{
    public const float LoadLimitSeconds = 10;

    const float PollSeconds = 0.1f;

    /// <summary>Its reward is a summon, which the summon shop makes itself.</summary>
    const VirtualType SummonAdvert = VirtualType.AdUnitRewardCount;

    readonly Dictionary<VirtualType, Offer> offers = [];
    string adUnitId = "";
    bool isAdVideoLoaded;
    string? adVideoLoadFailMsg;
    Action? m_del;

    /// <summary>The music is to come back after the video.</summary>
    bool m_BgSoundOn;

    sealed record Offer(ItemData Reward, int MostViews, DateTime End);

    public static ADManager m_pAdMain => instance;

    public IAdvertService Network { get; set; } = new LocalAdverts();

    static bool ShowsAdverts => !GoogleDeviceUtilities.PCBuild;

    public void loadTableData(int tableID, TableRows rows)
    {
        // Any table other than the reward table is read as the one naming the advert unit: its
        // last row wins, and an empty table keeps the current unit.
        if (tableID != (int)TableId.AdReward)
        {
            adUnitId = rows.Count > 0 ? rows[^1].Text(1) : adUnitId;
            LoadRewardVideo();
            return;
        }
        // Emptied first, because Add throws on a kind that is already present when the table is
        // loaded again.
        offers.Clear();
        foreach (var row in rows)
        {
            if (KindOf(row.Int(0)) is { } kind)
                offers.Add(kind, new(row.Item(1), row.Int(4), row.Time(5)));
        }
    }

    public int getRewardMaxCount(VirtualType kind) => offers.GetValueOrDefault(kind)?.MostViews ?? 0;

    public ItemData? getRewardItemData(VirtualType kind) => offers.GetValueOrDefault(kind)?.Reward;

    public int getRewardItemNum(VirtualType kind) => (int)(getRewardItemData(kind)?.itemCount ?? 0);

    /// <summary>
    /// A kind without an offer is off, since comparing the time with a null end gives false. The
    /// end itself is exclusive.
    /// </summary>
    public bool adRewardOn(VirtualType kind) =>
        ShowsAdverts
        && TimeManager.instance.Now < offers.GetValueOrDefault(kind)?.End
        && UserMain.instance.getVirtualCount(kind) > 0
        && adUnitId != "";

    /// <summary>Shows a video, unless this device or this player is spared them, and then grants its reward.</summary>
    /// <param name="summon">What the summon advert goes on with.</param>
    public void TouchAdReward(VirtualType kind, Action? summon = null)
    {
        // A call without a callback keeps the one given earlier.
        m_del = summon ?? m_del;
        if (ShowsAdverts && UserMain.instance.removeAdsEndTime <= TimeManager.instance.Now)
            StartRoutine(Continue_RequestRewardBasedVideo(kind));
        else if (kind == SummonAdvert)
            m_del?.Invoke();
        else
            RequestReward(kind);
    }

    protected override void SetUp()
    {
        if (ShowsAdverts)
            Network.Start(ClientSettings.Current.AdvertApplicationId);
    }

    void LoadRewardVideo()
    {
        // The outcome of the previous load is cleared before the new one starts, because a service
        // may call back within Load itself, as LocalAdverts does; clearing afterwards would erase
        // that answer.
        if (!ShowsAdverts)
            return;
        (isAdVideoLoaded, adVideoLoadFailMsg) = (false, null);
        Network.Load(
            adUnitId,
            () =>
            {
                Log.Info("HandleRewardBasedVideoLoaded event received");
                isAdVideoLoaded = true;
            },
            code =>
                Log.Warning(adVideoLoadFailMsg = $"HandleRewardedAdFailedToLoad event received with message: {code}")
        );
    }

    IEnumerator<Wait> Continue_RequestRewardBasedVideo(VirtualType kind)
    {
        if (adUnitId == "")
            yield break;
        // Input is held only while waiting. The hold must be released before the video or the
        // alert appears, and every path past this point reaches that release.
        UIManager.instance.HoldInput(this, true);
        if (!isAdVideoLoaded)
            LoadRewardVideo();
        var waited = 0f;
        // Load may never answer, so the wait ends on success, on failure or after about 100 polls
        // of 0.1 seconds. Unscaled time keeps it running while game time is paused.
        do
        {
            yield return Wait.UnscaledSeconds(PollSeconds);
            waited += PollSeconds;
        } while (!isAdVideoLoaded && adVideoLoadFailMsg == null && waited < LoadLimitSeconds);

        UIManager.instance.HoldInput(this, false);
        if (isAdVideoLoaded)
            ShowVideo(kind);
        else
            PopUpManager.instance.addAlertPopDialog(Texts.PopUp.AdvertUnavailable);
    }

    /// <summary>A summon waits until the video has closed; any other reward is asked for as soon as it is earned.</summary>
    void ShowVideo(VirtualType kind)
    {
        // A loaded video can be shown only once, so clearing the flag makes the next request load
        // another.
        isAdVideoLoaded = false;
        m_BgSoundOn = SoundManager.instance.BgSoundOn;
        if (m_BgSoundOn)
            SoundManager.instance.BgmOn(false);
        // Set when the reward is earned and read when the video closes, so a summon whose video is
        // closed early never runs. A summon without a callback is requested from the server
        // instead.
        var m_adComplete = false;
        Log.Info("HandleRewardedAdOpening event received");
        Network.Show(Rewarded, Closed);

        void Rewarded()
        {
            Log.Info("HandleRewardBasedVideoRewarded event received ");
            m_adComplete = kind == SummonAdvert && m_del != null;
            if (!m_adComplete)
                RequestReward(kind);
        }

        void Closed()
        {
            Log.Info("HandleRewardBasedVideoClosed event received");
            ResumeMusic();
            if (m_adComplete)
                m_del?.Invoke();
        }
    }

    void RequestReward(VirtualType kind) => NetManager.instance.Send_GetRwdAdv(kind, reciveRewardDel);

    void reciveRewardDel(Reply reply)
    {
        UIManager.instance.UpdatePlayerInfo();
        UIManager.instance.refreshMenuControl();
        UIManager.instance.make_GetItemPopup(reply.Gains);
        ResumeMusic();
    }

    /// <summary>
    /// Reached both from the video closing and from the server's reply. Clearing the flag makes the
    /// second call do nothing, and music that was off before the video stays off.
    /// </summary>
    void ResumeMusic()
    {
        if (m_BgSoundOn)
            SoundManager.instance.BgmOn(true);
        m_BgSoundOn = false;
    }

    /// <summary>
    /// Several table numbers can share one view counter, as 3 and 6 do. An unlisted number gives
    /// null, and its row is skipped.
    /// </summary>
    static VirtualType? KindOf(int tableKind) =>
        tableKind switch
        {
            1 => VirtualType.AdDiaRewardCount,
            2 => VirtualType.AdEvtItemRewardCount,
            3 or 6 => VirtualType.AdEquipMatBoxRewardCount,
            4 or 7 => VirtualType.AdSweepTicketRewardCount,
            _ => null,
        };
}
