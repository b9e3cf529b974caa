namespace Vantorel.Workshop.Shots;

static class RibbonShots
{
    /// <summary>The banners of a won and of a lost battle, which every result shows alike, over a battlefield's dim.</summary>
    [Shots]
    static void Ribbons(Studio studio)
    {
        KitShots.Show(() =>
            Kit.Screen(
                Kit.Fill(Theme.Ink.WithAlpha(0.55f), Kit.ScreenSize),
                Kit.Column(gap: 40, ResultParts.Ribbon(Texts.InGame.Victory), ResultParts.DefeatRibbon())
            )
        );
        studio.Shot("result-ribbons");
    }
}
