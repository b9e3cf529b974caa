namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>
/// What the ends of stages and of battles between players share: the ribbon of the outcome, the band of buttons, and the
/// steps of the player-battle results (the banner, the step timer, the gains popping in, the way out).
/// </summary>
static class ResultParts
{
    public const float ButtonBand = 92;

    const float WinSeconds = 1.5f;
    const float LossSeconds = 0.5f;

    /// <summary>The gap between one gain popping in and the next.</summary>
    const float ItemGap = 0.02f;

    /// <summary>How long a gain takes to bounce up to its size.</summary>
    const float ItemPunch = 0.35f;

    /// <summary>
    /// The gains pop in one at a time, <see cref="ItemGap"/> apart: shows the next once its time has come. True once every
    /// one has shown, when the caller goes on to its next step.
    /// </summary>
    public static bool PopInNext(IReadOnlyList<ItemIconObj> icons, ref int shown, ref float sinceLast)
    {
        if (shown >= icons.Count)
            return true;
        if (sinceLast < ItemGap)
            return false;
        var icon = icons[shown];
        icon.Node.SetActive(true);
        icon.Node.LocalScale = Vector3.Zero;
        Tween.Scale(icon.Node, Vector3.One, ItemPunch).Ease(Easing.OutBounce);
        EffectManager.instance.addUIOneShotEffect("GetItemEffect", icon.Node, DefineClass.gUIZFrontPos);
        sinceLast = 0;
        shown++;
        return false;
    }

    /// <summary>
    /// The ways on from a result: open once its steps are over; while its gains wait to be collected they wear the lock
    /// that says so, and a press on them does nothing; while its counts run they are grey and deaf, with nothing to tell.
    /// </summary>
    public static void ShowExits(IEnumerable<Button> exits, bool open, bool collecting)
    {
        var waiting = !open && collecting ? new EntryLock(Texts.InGame.CollectToGoOn) : null;
        foreach (var exit in exits)
        {
            exit.SetLocked(waiting);
            exit.SetAvailableElseSilent(open || waiting != null);
        }
    }

    /// <summary>
    /// The banner of the outcome comes in: a win's stands for 1.5 s, a loss's springs up from nothing in 0.5 s. Returns
    /// how long the step lasts.
    /// </summary>
    public static float ShowOutcome(Node banner, bool won)
    {
        banner.SetActive(true);
        if (won)
            return WinSeconds;
        banner.LocalScale = Vector3.Zero;
        Tween.Scale(banner, Vector3.One, LossSeconds).Ease(Easing.Spring);
        return LossSeconds;
    }

    /// <summary>
    /// One frame of a player-battle result's step timer: the time runs while no request is on its way, and the step ends
    /// when it reaches its end. While the gains pop in (<paramref name="poppingIn"/>) the time only runs, for
    /// <see cref="PopInNext"/>. True once the step has ended.
    /// </summary>
    public static bool RunStep(ref float runTime, float endTime, ref bool ended, bool poppingIn)
    {
        if (!ended && !NetManager.instance.bConnecting)
        {
            runTime += Time.Delta;
            if (runTime >= endTime && !poppingIn)
                (runTime, ended) = (endTime, true);
        }
        return ended;
    }

    /// <summary>The back of the points and the points take the winner's colour, or red and white.</summary>
    public static void TintPoints(bool won, Color winColor, SlicedSprite back, params RPGTextMesh[] points)
    {
        back.Color = won ? winColor : new(1, 0, 0, 1);
        var color = won ? winColor : Color.White;
        foreach (var text in points)
            (text.FontColorTop, text.FontColorBottom) = (color, color);
    }

    /// <summary>A gain in the row, with its count, hidden until it pops in.</summary>
    public static ItemIconObj RewardIcon(Node row, Vector3 at, ItemData item)
    {
        var icon = UIManager.instance.MakeItemIconObj(row, at);
        icon.set_IconData(item);
        icon.setNumText(item.itemCount);
        icon.Node.SetActive(false);
        return icon;
    }

    /// <summary>The gains' pictures go, a kept quest popup may show, and the battle is let go.</summary>
    public static void ReleaseBattle(List<ItemIconObj> gains)
    {
        foreach (var icon in gains)
            EngineObject.Destroy(icon.Node);
        gains.Clear();
        PopUpManager.instance.clearEpicQuestShow();
        BattleManager.instance.set_BattleState(BattleState.ReleaseBattle);
    }

    /// <summary>From a player-battle result to the lobby, once it has let the battle go.</summary>
    public static void ToLobby()
    {
        UIManager.instance.restartGame();
        Main.Instance.set_State(MainState.Menu);
    }

    /// <summary>
    /// The head of a player-battle result: the battlefield dimmed and the two banners of the outcome, one above the other
    /// at <paramref name="bannerY"/>; the steps show the one that applies.
    /// </summary>
    public static Piece[] Head(float bannerY, out Node win, out Node lose) =>
        [
            Kit.Fill(Theme.Ink.WithAlpha(0.55f), Kit.ScreenSize),
            win = Ribbon(Texts.InGame.Victory).Node.At(0, bannerY),
            lose = DefeatRibbon().Node.At(0, bannerY),
        ];

    public static SlicedSprite Ribbon(string text) =>
        Kit.Plate(Skin.Ribbon, (460, 84), Kit.Title(text, 320).Sized(44).Outlined().At(0, 5));

    /// <summary>A lost battle's banner: the victory's cloth without its gold, in every result.</summary>
    public static SlicedSprite DefeatRibbon()
    {
        var ribbon = Ribbon(Texts.InGame.Defeat);
        ribbon.SharedMaterial = Material.Grey;
        return ribbon;
    }

    public static UIBtn LobbyButton(string text) => Kit.Button(text, 148, icon: Icons.Home);

    public static UIBtn StatisticsButton() => Kit.Button(Texts.Gloval.Statistics, icon: Icons.Chart);

    /// <summary>Along the bottom: the ways back and the battle's statistics at the left, the way on at the right.</summary>
    public static Node Buttons(Piece[] left, Piece right) =>
        Kit.Fill(
                Theme.Dim,
                (Kit.ScreenSize.Width, ButtonBand),
                Kit.Row(gap: 10, left).Anchor(Edge.Left),
                right.Node.Anchor(Edge.Right)
            )
            .Node.Anchor(Edge.Bottom, y: 0);
}
