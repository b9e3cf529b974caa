/*
 * Checks how assets are loaded, shared, counted and let go, and how pictures reach the cache and
 * the card. The constructor adds a bundle source that answers from memory and records each name,
 * so tests compare what was loaded with what the callbacks heard. Loads are asked for first and
 * mostly delivered when Host.Step or Host.Run moves the frames on. The download tests swap the
 * shared transport, decoder and data folder, and put the transport and decoder back at the end.
 */
using System.Net;

namespace Vantorel.Client.Tests.Core;

public class AssetTests : ClientTest
{
    /// <summary>
    /// Full bundle names as the source was asked for them, such as "UnitData/10"; a name appears
    /// twice only if it was loaded twice.
    /// </summary>
    readonly List<string> loads = [];
    readonly List<string> heard = [];

    /// <summary>
    /// A name ending in "missing" gets no bundle. All others get one that makes a template for
    /// whatever asset is asked of it, so no test depends on real files.
    /// </summary>
    public AssetTests() =>
        Bundles.AddSource(name =>
        {
            loads.Add(name);
            return name.EndsWith("missing")
                ? null
                : new Bundle(name, asset => new Template(asset, () => new Node(asset)));
        });

    static AssetManager Assets => AssetManager.instance;

    [Fact]
    public void A_bundle_loads_once_for_all_who_hold_it_and_afresh_after_the_last_lets_go()
    {
        Assets.LoadUnit("10", _ => heard.Add("first"));
        Assets.LoadUnit("10", _ => heard.Add("second"));
        Host.Step();
        Assets.ReleaseAsset("10");
        // One of the two holders has let go, so the bundle is still held and this callback runs
        // without another step.
        Assets.LoadUnit("10", _ => heard.Add("at once"));
        Assert.Equal(["first", "second", "at once"], heard);

        // Three loads less one release leave two holds. These two releases bring the count to
        // zero, so the load after them must ask the source again.
        Assets.ReleaseAsset("10");
        Assets.ReleaseAsset("10");
        Assets.LoadUnit("10", null);
        Host.Step();
        Assert.Equal(["UnitData/10", "UnitData/10"], loads);
    }

    [Fact]
    public void Heroes_illustrations_come_with_the_pictures_and_do_not_wait_a_frame_each_like_models()
    {
        foreach (var icon in new[] { 5, 6, 7 })
            Assets.LoadUnit2D(icon, heard.Add);
        Assets.LoadUnit("10", heard.Add);
        Assets.LoadUnit("11", heard.Add);

        Host.Step();
        // One step delivers all three illustrations but only the first model; model 11 has to wait
        // for the next step.
        Assert.Equal(["2d_5", "2d_6", "2d_7", "10"], heard);
        Host.Step();
        Assert.Equal("11", heard[^1]);
    }

    [Fact]
    public void The_assets_are_settled_only_once_a_picture_painted_on_another_thread_shows()
    {
        using var gate = new ManualResetEventSlim();
        var picture = new SpriteImage(
            "Slow",
            new(40, 40),
            (width, height) =>
            {
                // Keeps the painter at work until the test has seen the unsettled state. The time
                // limit frees its thread even if the test fails before it opens the gate.
                gate.Wait(TimeSpan.FromSeconds(10));
                return new Rgba[width * height];
            }
        );
        bool shown = false;
        Display.IsDrawn = true;
        try
        {
            AssetHold.WhenPainted(Kit.Picture((40, 40)), picture, () => shown = true);
            Host.Step();
            // Fails if either flag is already true: the picture must not show and the assets must
            // not count as settled while the painter waits.
            Assert.False(shown || Assets.assetSettled);

            gate.Set();
            // The painter ends at a moment no count of frames can tell, so the test steps until
            // the assets settle, for ten seconds at most.
            Assert.True(
                SpinWait.SpinUntil(
                    () =>
                    {
                        Host.Step();
                        return Assets.assetSettled;
                    },
                    TimeSpan.FromSeconds(10)
                )
            );
            Assert.True(shown);
        }
        finally
        {
            // The flag is shared by all tests, so it is put back even when an assertion fails.
            Display.IsDrawn = false;
        }
    }

    [Fact]
    public void The_loading_view_changes_its_picture_and_holds_none_once_it_is_gone()
    {
        UIManager.instance.showLoading(true);
        Host.Run(21);
        // The slice cuts the length of the "Texture/" prefix from each recorded path, as LoadAsset
        // below takes the name without its folder.
        var pictures = loads
            .Select(path => path["Texture/".Length..])
            .Where(name => name.Contains("l_"))
            .Distinct()
            .ToList();
        Assert.True(pictures.Count > 2);

        UIManager.instance.DestroyLoadingView();
        Host.Step();
        // LoadAsset takes a hold of its own, so a count of 1 means that the view has left none
        // behind.
        Assert.All(pictures, name => Assert.Equal(1, Assets.LoadAsset(AssetType.Texture, name).nRef));
    }

    [Fact]
    public void The_loading_view_shows_it_is_at_work_while_nothing_arrives()
    {
        UIManager.instance.showLoading(true);
        var parts = UIManager.instance.Node.GetAllInChildren<LoadingView>().Single().Node.GetAllInChildren<Sprite>();
        // ConvertAll copies the angles into a list at once, so turning the sprites later does not
        // change the values compared.
        var before = parts.ConvertAll(part => part.Node.LocalEuler.Z);
        Host.Run(0.25f);
        Assert.Contains(parts.Zip(before), turned => MathF.Abs(turned.First.Node.LocalEuler.Z - turned.Second) > 30);
    }

    [Fact]
    public void Nobody_waits_for_ever_on_a_missing_bundle()
    {
        Assets.LoadUnit("missing", heard.Add);
        Host.Step();
        Assets.LoadUnit("missing", heard.Add);

        // No step follows the second request, so a count of 2 shows that a bundle known to be
        // missing is answered at once.
        Assert.Equal(2, heard.Count);
        Assert.Null(Assets.getAssetPrefab("missing"));
    }

    [Theory]
    [InlineData(null, LogKind.Error)]
    [InlineData("never asked for", LogKind.Warning)]
    [InlineData("10", null)]
    public void Letting_go_of_no_name_is_a_defect_and_of_a_bundle_not_held_a_warning(string? name, LogKind? logged)
    {
        Assets.LoadUnit("10", null);
        List<LogKind> kinds = [];
        // A named local function lets the same handler be taken off again. It listens only around
        // the release, so what loading logs is not counted.
        void record(LogKind kind, string _) => kinds.Add(kind);
        Log.Written += record;
        Assets.ReleaseAsset(name);
        Log.Written -= record;

        Assert.Equal(logged is { } kind ? [kind] : [], kinds);
        // A logged error makes the next step throw, and the null name is the only case that logs
        // one.
        if (logged == LogKind.Error)
            Assert.Throws<InvalidOperationException>(Host.Step);
    }

    [Fact]
    public void Only_the_map_asked_for_last_becomes_the_scene()
    {
        // Both maps are asked for before a frame runs. The first one's callback stays silent, and
        // 502 arrives as scene "w50_2".
        Assets.LoadMap(53, heard.Add);
        Assets.LoadMap(502, heard.Add);
        Host.Run(0.1f);

        Assert.Equal(["w50_2"], heard);
        Assert.Equal("w50_2", Scenes.Current);
    }

    [Fact]
    public void A_picture_is_downloaded_once_unless_its_file_is_damaged()
    {
        const string Address = "http://pictures.test/banner.png";
        var folder = Directory.CreateTempSubdirectory();
        var (web, decoder) = (new PictureHost(), Texture.Decoder);
        ClientSettings.Current = new() { DataFolder = folder.FullName };
        HttpCall.UseTransport(web);
        Texture.Decoder = web;
        try
        {
            // Two requests at once share one download. The next Fetch finds memory emptied and is
            // served from the file, so three callbacks have cost one request.
            Fetch(times: 2);
            Fetch(times: 1);
            Assert.Equal((3, 1), (heard.Count, web.Requests));

            // A single byte is no picture to the decoder below, which makes the cached file
            // damaged and forces a second download.
            File.WriteAllBytes(TextureCacheManager.CachePath(Address), [1]);
            Fetch(times: 1);
            Assert.Equal((4, 2), (heard.Count, web.Requests));
        }
        finally
        {
            HttpCall.UseTransport(new SocketsHttpHandler());
            Texture.Decoder = decoder;
            folder.Delete(recursive: true);
        }

        void Fetch(int times)
        {
            // Drops the textures held in memory, so that each Fetch has to go to the file or the
            // web.
            TextureCacheManager.instance.releaseAll();
            for (var i = 0; i < times; i++)
                TextureCacheManager.instance.GetTexture(Address, (url, _) => heard.Add(url));
            Host.Run(0.2f);
        }
    }

    /// <summary>
    /// A banner that a screen shows in its first picture is made on the card once, ahead, and stays there, so that
    /// neither the first opening nor a later one hands it to the card in its click's frame.
    /// </summary>
    [Fact]
    public void A_banner_that_a_screen_opens_with_is_made_on_the_card_ahead_once_and_stays_there()
    {
        const string Address = "http://pictures.test/festival.png";
        var folder = Directory.CreateTempSubdirectory();
        var (web, decoder) = (new PictureHost(), Texture.Decoder);
        ClientSettings.Current = new() { DataFolder = folder.FullName };
        HttpCall.UseTransport(web);
        Texture.Decoder = web;
        try
        {
            TextureCacheManager.instance.releaseAll();
            // Empties the queue of uploads left from before, so that what is taken from it below
            // can only be this banner.
            while (Texture.TakeUploadAhead() is not null) { }
            // Asked for twice on purpose: the queue must still hold the banner once and the web
            // must see one request.
            TextureCacheManager.instance.KeepOnCard(Address);
            TextureCacheManager.instance.KeepOnCard(Address);
            Host.Run(0.2f);
            Texture? banner = null;
            // No frame runs after this, so the callback has to come at once with the texture
            // already in memory.
            TextureCacheManager.instance.GetTexture(Address, (_, picture) => banner = picture);

            Assert.True(banner?.StaysOnCard);
            Assert.Same(banner, Texture.TakeUploadAhead());
            Assert.Null(Texture.TakeUploadAhead());
            Assert.Equal(1, web.Requests);
        }
        finally
        {
            HttpCall.UseTransport(new SocketsHttpHandler());
            Texture.Decoder = decoder;
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Plays both the web and the decoder: it counts each request and answers any address with the
    /// same three bytes, the only ones that it decodes. Any other content gives null, as a damaged
    /// file would.
    /// </summary>
    sealed class PictureHost : HttpMessageHandler, IPictureDecoder
    {
        public int Requests { get; private set; }

        public Texture? Decode(ReadOnlySpan<byte> file) => file is [1, 2, 3] ? new Texture(1, 1, new Rgba[1]) : null;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            Requests++;
            return Task.FromResult(
                new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent([1, 2, 3]) }
            );
        }
    }
}
