namespace Vantorel.Client.UI.Screens;

/// <summary>
/// While the title waits for the player, the screens that the lobby leads to are each built once out of sight and dropped,
/// one a frame: their code runs for the first time there, and what they draw is placed in the atlas for the window to paint
/// between the title's frames: their pictures at the size that they show them, and for each font, size and style that
/// their texts use, the glyphs of every printable ASCII character, for the names and numbers that they fill in later. The
/// first click on each then costs about what a later one does. The trees are built under a node that is never shown, so
/// none of their behaviours is created: nothing asks for the player's records, which the title does not have yet.
/// </summary>
public static partial class ScreenRehearsal
{
    /// <summary>
    /// The screens that the lobby's menu, its tiles and its buttons lead to, the lobby first, and the hero page, which the
    /// hero list leads to.
    /// </summary>
    static readonly UI_InfoType[] s_kinds =
    [
        UI_InfoType.Lobby_Menu,
        UI_InfoType.UI_OptionWindow,
        UI_InfoType.UnitList,
        UI_InfoType.Inventory_Main,
        UI_InfoType.SummonUI,
        UI_InfoType.ShopUI,
        UI_InfoType.UI_Post,
        UI_InfoType.NormalWorld,
        UI_InfoType.CombieWorldMapUI,
        UI_InfoType.OperationUI,
        UI_InfoType.UI_Event_EventMain,
        UI_InfoType.UI_AbyssTower,
        UI_InfoType.UI_Event_PackageShop,
        UI_InfoType.UI_Quest,
        UI_InfoType.FriendUI,
        UI_InfoType.GuideBookUI,
        UI_InfoType.UI_Smithy,
        UI_InfoType.UI_TeamOrganizationUI,
        UI_InfoType.UI_Event_Attendance,
        UI_InfoType.UI_Altar,
        UI_InfoType.UI_Ranking,
        UI_InfoType.UI_Auction,
        UI_InfoType.UI_Event_TimeBous,
        UI_InfoType.UI_Event_BuffInfo,
        UI_InfoType.UI_Event_LvPackage,
        UI_InfoType.DungeonUI,
        UI_InfoType.UnitInfo,
    ];

    /// <summary>
    /// What a screen's code adds to its template on its first opening whatever the player holds, built out of sight
    /// beside the template so that its pictures are placed too: rows that the code makes, pictures it chooses.
    /// </summary>
    static readonly Dictionary<UI_InfoType, Action<Node>> s_added = new()
    {
        [UI_InfoType.OperationUI] = OperationUI.RowsAhead,
        [UI_InfoType.SummonUI] = GatchaListItem.IconsAhead,
        [UI_InfoType.UI_Event_PackageShop] = UI_Event_PackageShop.AddedAhead,
        [UI_InfoType.UI_AbyssTower] = UI_AbyssTower.FloorsAhead,
        [UI_InfoType.UI_Event_BuffInfo] = stage => Resources.Instantiate<BuffEventItem>(BuffEventItem.Path, stage),
    };

    /// <summary>How long the title stands before the rehearsal begins, so that it does not hold up the title's own start.</summary>
    const double StartAfterSeconds = 1;

    static readonly HashSet<(Font, int, FontStyle)> s_glyphSets = [];

    /// <summary>Glyph sets are placed one a frame, so that no frame of the title paints many hundreds of glyphs.</summary>
    static readonly Queue<(Font Font, int Pixels, FontStyle Style)> s_unplaced = [];
    static int s_run;

    /// <summary>
    /// Begins once the title has stood a moment, where frames are drawn, and stops for good once the title is left. A
    /// title that comes again rehearses again, in place of a rehearsal that was under way.
    /// </summary>
    public static void WhileTitleWaits(Func<bool> titleWaits)
    {
        if (!Display.IsDrawn)
            return;
        int run = ++s_run,
            next = 0;
        // The atlas may have started again since an earlier title.
        s_glyphSets.Clear();
        s_unplaced.Clear();
        double start = Time.UnscaledElapsed + StartAfterSeconds;
        Frame.Post(Step);

        void Step()
        {
            if (run != s_run || !titleWaits() || (next >= s_kinds.Length && s_unplaced.Count == 0) || !UIManager.Exists)
                return;
            // Posted first, so that a screen that fails to build is reported and the others are still rehearsed.
            Frame.Post(Step);
            if (Time.UnscaledElapsed < start)
                return;
            // Every press on the screen makes the button's sound.
            if (next == 0)
            {
                SoundManager.instance.PrepareFxSound(SoundIndex.FX_Button);
                PlaceShared();
            }
            if (s_unplaced.TryDequeue(out var set))
                PlaceGlyphs(set);
            else
                Rehearse(s_kinds[next++]);
        }
    }

    /// <summary>
    /// Once the lobby that the title led to stands, what the first openings show of the player's own, which the title
    /// could not know, is made ready: the runes' icons are held (<see cref="HoldRuneIcons"/>), and so are the pictures
    /// that the nearest screens lay behind themselves (<see cref="UIManager.PaintBacksAhead"/>), and the hero list's first
    /// cards and what the screens that fill in ahead show first (<see cref="FillAhead"/>) are painted ahead; and the code
    /// that orders the hero list and the bag is run once over the player's heroes and pieces, and the top bar's choice of
    /// goods over a few goods; and what the content menu's rows ask the server for is asked now
    /// (<see cref="OperationListItem.AskAhead"/>), and the abyss tower's climb and floors, which its opening waits for
    /// (<see cref="AbyssTowerManager.AskAhead"/>), and the event dungeon's day (<see cref="DungeonUI.AskAhead"/>), and the summon events' banners that the summon shop lists are loaded
    /// (<see cref="UI_SummonShop.BannersAhead"/>). Only once for each rehearsal.
    /// </summary>
    public static void OnceLobbyStands()
    {
        if (!Display.IsDrawn || s_paintedFor == s_run)
            return;
        s_paintedFor = s_run;
        Frame.Post(WhenStands);

        static void WhenStands()
        {
            if (!UIManager.Exists)
                return;
            if (UIManager.instance.loadingLock || UIManager.instance.NowKind != UI_InfoType.Lobby_Menu)
                Frame.Post(WhenStands);
            else
            {
                OperationListItem.AskAhead();
                AbyssTowerManager.instance.AskAhead();
                DungeonUI.AskAhead();
                UI_SummonShop.BannersAhead();
                HoldRuneIcons();
                UIManager.PaintBacksAhead();
                UnitList.PaintFirstPortraitsAhead();
                InvenEquipUI.OrderAhead();
                TopUIControl.OnceEach([PointType.Gold, PointType.Dia, PointType.Gold]);
                FillAhead(s_filledAhead);
            }
        }
    }

    static int s_paintedFor;

    static AssetManager? s_runeIconsHeldBy;

    /// <summary>
    /// The runes' icons, which the mailbox's letters and the bag show beside the icons that stay loaded for the whole run,
    /// are held from the first lobby on, so that a list that shows one draws it in the frame that fills the list rather
    /// than a frame later, when a collection asked for then would have loaded; and once loaded, the icon of every rune is
    /// painted ahead at the sizes that a gift shows it (<see cref="ItemIconObj.RunesAhead"/>), a few dozen small pictures.
    /// </summary>
    internal static void HoldRuneIcons()
    {
        if (s_runeIconsHeldBy == AssetManager.instance)
            return;
        s_runeIconsHeldBy = AssetManager.instance;
        AssetManager.instance.LoadSpriteCollection(SpAssetType.Rune, PaintRunesAhead);
    }

    static void PaintRunesAhead(string collection)
    {
        if (!UIManager.Exists)
            return;
        var stage = new Node("Runes ahead", UIManager.instance.Node);
        stage.SetActive(false);
        ItemIconObj.RunesAhead(stage, collection);
        Frame.PostWhenDone(
            DrawList.PaintAhead(stage),
            () =>
            {
                if (stage == null)
                    return;
                try
                {
                    DrawList.PlaceAhead(stage);
                }
                finally
                {
                    EngineObject.DestroyNow(stage);
                }
            }
        );
    }

    /// <summary>Builds the screen's tree where a screen would stand, places what it draws, and drops it.</summary>
    static void Rehearse(UI_InfoType kind)
    {
        if (ScreenPaths.Of(kind) is not { } path || Resources.Load<Template>(path) is not { } template)
            return;
        var stage = new Node("Rehearsal", UIManager.instance.Node);
        stage.SetActive(false);
        try
        {
            template.Instantiate(stage);
            if (s_added.TryGetValue(kind, out var add))
                add(stage);
            DrawList.PlaceAhead(stage);
            foreach (var text in stage.GetAllInChildren<RPGTextMesh>(includeInactive: true))
                if (s_glyphSets.Add(text.GlyphSet))
                    s_unplaced.Enqueue(text.GlyphSet);
            UIManager.instance.Rehearsed(kind);
        }
        finally
        {
            EngineObject.DestroyNow(stage);
        }
    }

    /// <summary>
    /// Places what the code of many screens adds only once their lists are filled, and no template shows: the thumb of a
    /// list whose items overflow it, the signs of the moneys that the top bar counts over a screen, and the frames and
    /// marks that icons wear by what they show.
    /// </summary>
    static void PlaceShared()
    {
        var stage = new Node("Rehearsal", UIManager.instance.Node);
        stage.SetActive(false);
        try
        {
            stage.With(Kit.ThumbAhead());
            TopUIGoodListItem.MoneyAhead(stage);
            ItemIconObj.MarksAhead(stage);
            HeroIcon.MarksAhead(stage);
            DrawList.PlaceAhead(stage);
        }
        finally
        {
            EngineObject.DestroyNow(stage);
        }
    }

    static void PlaceGlyphs((Font Font, int Pixels, FontStyle Style) set)
    {
        for (int codePoint = ' '; codePoint <= '~'; codePoint++)
            set.Font.TryGetGlyph(codePoint, set.Pixels, set.Style, out _);
    }
}
