/*
 * Puts the player's party on the lobby map and lets the player turn or tap a hero. OnEnable places
 * the heroes at once if the map and models are ready; otherwise AwaitMap starts checkLoadingEnd,
 * which waits for both, places them and then starts any tutorial or offer. PressHero picks a hero
 * and subscribes TouchUpdate, which times the press and turns the hero until ReleaseHero or
 * OnDisable unsubscribes it.
 */
namespace Vantorel.Client.Lobby.Home;

// The map behind the screen and the party that stands on it.
partial class LobbyUI_3D
{
    const float LongestTap = 0.2f;
    const float PickReach = 100;

    /// <summary>The map and the models are in place.</summary>
    bool checkEnableLoadingEnd;
    Routine? loading;
    UIUnitAniControl? m_pSelectUnitCon;
    float m_nTouchTime;

    /// <summary>
    /// The beach places serve in July and August. The month is read at each LoadUnit, so heroes
    /// already standing do not move when it turns.
    /// </summary>
    static Vector3[] Spots => Now.Month is 7 or 8 ? m_lobbyUnitTrBeach : m_lobbyUnitTr;

    protected override void OnEnable()
    {
        if (checkEnableLoadingEnd && CastleManager.instance.isLobbyMap)
        {
            Screens.loadingCancle();
            LoadUnit();
        }
        else
        {
            Screens.showLoading(true);
            AwaitMap();
        }
    }

    protected override void OnDisable()
    {
        Pointer.InputUpdate -= TouchUpdate;
        if (UnitPoolManager.Exists)
            UnitPoolManager.instance.hideUIUnit(true);
    }

    void LoadMap()
    {
        CastleManager.instance.LoadLobbyMap();
        AwaitMap();
    }

    void AwaitMap()
    {
        checkEnableLoadingEnd = false;
        // LoadMap and OnEnable can both lead here. Stopping the earlier wait keeps the heroes, the
        // tutorial and the offer from being started twice.
        StopRoutine(loading);
        loading = StartRoutine(checkLoadingEnd());
    }

    IEnumerator<Wait> checkLoadingEnd()
    {
        // Waits one frame at least, even when all is ready.
        do yield return Wait.EndOfFrame;
        while (
            CastleManager.instance is not { isLobbyMap: true, isMapInfo: true }
            || !UnitPoolManager.instance.loadComplete
        );

        LoadUnit();
        Screens.showLoading(false);
        checkEnableLoadingEnd = true;
        if (Story.Check_TutoBit(TutoBitFlg.TUTO_FIRST_STAGE))
            Story.check_tutostart(STORY_START_POINT.STG_BEGIN, Player.getStageIndex(DungeonType.DungeonEasy));
        // Comes after the tutorial check because MayInterrupt refuses offers while a story plays.
        check_FirstPopup();
    }

    static void LoadUnit()
    {
        SoundManager.instance.PlayBgm(SoundIndex.BGM_Menu);
        UnitPoolManager.instance.hideUIUnit(true);
        var party = Player.get_PartyInfo(Player.get_PartySlotIndex(DungeonType.DungeonNormal));
        // Places go by party slot: if the second slot has no hero, the third still stands on the
        // third spot. Zip stops at the shorter list, so slots beyond the spots are left out.
        foreach (var (index, spot) in party.Zip(Spots))
            if (Player.get_UnitData(index) is { } hero)
                UnitPoolManager.instance.getUnit(hero.assetID, model => makeLobbyUnit(model, spot, hero.evolutionNum));
    }

    static void makeLobbyUnit(Node model, Vector3 spot, int evolution)
    {
        (model.Position, model.Tag) = (spot, TextData.HERO);
        model.LookAt(Audience);
        model.SetActive(true);
        var figure = model.GetOrAdd<UIUnitAniControl>();
        figure.Enabled = true;
        // The effect is sized to the model as it stands in the world: a radius of 0.5 at scale 2
        // gives 1.
        figure.set_EvolEffect(evolution, model.Require<NavAgent>().Radius * model.WorldScale.X);
    }

    void PressHero()
    {
        var cameras = CameraManager.instance;
        // A press on the interface picks no hero, even if one stands behind it.
        var hit = cameras.checkUIEvent(Input.MousePosition)
            ? null
            : cameras.check_TouchUnit(cameras.mainCamera, PickReach, TeamType.Hero);
        (m_pSelectUnitCon, m_nTouchTime) = (hit != null ? hit.GetInParents<UIUnitAniControl>() : null, 0);
        // Removed before it is added, so that a press without a release in between cannot
        // subscribe it twice and double both the time and the turning.
        Pointer.InputUpdate -= TouchUpdate;
        Pointer.InputUpdate += TouchUpdate;
    }

    void TouchUpdate()
    {
        m_nTouchTime += Time.Delta;
        if (m_pSelectUnitCon != null && Input.MouseHeld())
            m_pSelectUnitCon.Node.Rotate(new(0, -Input.MouseAxes.X * Screens.m_unitRotateSpd, 0));
    }

    void ReleaseHero()
    {
        Pointer.InputUpdate -= TouchUpdate;
        // A press under 0.2 seconds counts as a tap; a longer one was for turning the hero.
        if (m_pSelectUnitCon != null && m_nTouchTime < LongestTap)
            m_pSelectUnitCon.ShowOff();
        m_pSelectUnitCon = null;
    }
}
