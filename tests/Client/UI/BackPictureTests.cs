namespace Vantorel.Client.Tests.UI;

public sealed class BackPictureTests : ClientTest
{
    readonly List<string> _painted = [];

    public BackPictureTests()
    {
        Display.IsDrawn = true;
        Bundles.AddSource(name =>
            name.Contains("/uibg_", StringComparison.Ordinal)
                ? new Bundle(
                    name,
                    asset => new SpriteImage(
                        asset,
                        new Texture(
                            64,
                            36,
                            (width, height) =>
                            {
                                lock (_painted)
                                    _painted.Add(asset);
                                return new Rgba[width * height];
                            }
                        )
                    )
                )
                : null
        );
    }

    public override void Dispose()
    {
        Display.IsDrawn = false;
        base.Dispose();
    }

    /// <summary>
    /// A hero page or a dungeon list opened first after the lobby has stood shows its picture behind it in the frame
    /// that lays it, as it does when opened again; a picture that nothing painted ahead shows only frames later.
    /// </summary>
    [Fact]
    public void The_pictures_that_the_nearest_screens_lay_behind_them_are_painted_once_the_lobby_stands()
    {
        var screens = UIManager.instance;
        screens.setUIBack(UIBGType.Maze);
        Assert.False(screens.BackPictureDrawn);

        UIBGType[] backs =
        [
            UIBGType.Dungeon,
            UIBGType.UnitFire,
            UIBGType.UnitWater,
            UIBGType.UnitWind,
            UIBGType.UnitLight,
            UIBGType.UnitDark,
        ];
        UIManager.PaintBacksAhead();
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Host.Step();
                    // A painter that has returned is not yet a painting done: its pixels are still being packed.
                    lock (_painted)
                        return _painted.Count(name => name != "uibg_9") == 6 && backs.All(IsPaintedAhead);
                },
                TimeSpan.FromSeconds(10)
            )
        );
        foreach (var back in (UIBGType[])[UIBGType.Dungeon, UIBGType.UnitWater, UIBGType.UnitDark])
        {
            screens.setUIBack(back);
            Assert.True(screens.BackPictureDrawn, $"{back}");
        }

        static bool IsPaintedAhead(UIBGType back) =>
            AssetManager.instance.getAssetTexture(TextData.TextureAssetPath(SpAssetType.UIBG, (int)back))
                is { HeldBytes: > 0 };
    }
}
