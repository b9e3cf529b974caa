namespace Vantorel.Client.UI.Screens;

partial class ScreenRehearsal
{
    /// <summary>
    /// The screens whose first opening shows what the player holds, in the order that the lobby's players reach them:
    /// each fills in its first page ahead (<see cref="UIBase.FillAhead"/>).
    /// </summary>
    static readonly UI_InfoType[] s_filledAhead =
    [
        UI_InfoType.NormalWorld,
        UI_InfoType.Inventory_Main,
        UI_InfoType.ShopUI,
        UI_InfoType.UI_Event_EventMain,
        UI_InfoType.UI_AbyssTower,
        UI_InfoType.CombieWorldMapUI,
        UI_InfoType.UI_Quest,
    ];

    /// <summary>How long the pictures of one screen may take to load before its painting ahead is given up.</summary>
    const double LoadPatienceSeconds = 5;

    /// <summary>
    /// One screen after another, while the lobby stands: the screen's tree is built out of sight, filled in as its first
    /// opening fills it, and once the pictures that this asks for have loaded they are painted on other threads at the size
    /// that the screen shows them and then placed in the atlas, so that its first opening paints none in its click's
    /// frame. Only one screen's pictures are held painted at a time; once placed, their bundles are let go, to be kept
    /// among those let go (<see cref="Bundles.PictureBytesKept"/>) for the screen's opening to take again.
    /// </summary>
    internal static void FillAhead(params UI_InfoType[] kinds) => FillAhead(s_run, kinds, 0);

    static void FillAhead(int run, UI_InfoType[] kinds, int next)
    {
        if (run != s_run || next >= kinds.Length || !UIManager.Exists)
            return;
        var kind = kinds[next];
        if (ScreenPaths.Of(kind) is not { } path || Resources.Load<Template>(path) is not { } template)
        {
            Frame.Post(() => FillAhead(run, kinds, next + 1));
            return;
        }
        var stage = new Node("Filled ahead", UIManager.instance.Node);
        stage.SetActive(false);
        Action? release = null;
        try
        {
            release = template.Instantiate(stage).Require<UIBase>().FillAhead();
        }
        catch (Exception exception)
        {
            Log.Error($"Filling {kind} ahead", exception);
        }
        double patience = Time.UnscaledElapsed + LoadPatienceSeconds;
        Frame.Post(PaintOnceLoaded);

        void PaintOnceLoaded()
        {
            if (stage == null)
                return;
            if (!AssetManager.instance.assetSettled && Time.UnscaledElapsed < patience)
            {
                Frame.Post(PaintOnceLoaded);
                return;
            }
            Frame.PostWhenDone(DrawList.PaintAhead(stage), Place);
        }

        void Place()
        {
            if (stage == null)
                return;
            try
            {
                DrawList.PlaceAhead(stage);
            }
            finally
            {
                release?.Invoke();
                EngineObject.DestroyNow(stage);
                Frame.Post(() => FillAhead(run, kinds, next + 1));
            }
        }
    }
}
