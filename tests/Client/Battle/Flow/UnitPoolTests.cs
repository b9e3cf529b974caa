/*
 * Tests the pool that loads unit models, hands them out and takes them back. Loading finishes only
 * as the host steps, so a test can act between asking for a model and its arrival. A request
 * returns the model at once if it is there, and otherwise null, with the callback served later.
 */
namespace Vantorel.Client.Tests.Battle.Flow;

public sealed class UnitPoolTests : ClientTest
{
    /// <summary>
    /// Answers every bundle and asset name with an empty node of that name, so any unit number can
    /// be loaded.
    /// </summary>
    public UnitPoolTests() =>
        Bundles.AddSource(name => new Bundle(name, asset => new Template(asset, () => new Node(asset))));

    static UnitPoolManager Pool => UnitPoolManager.instance;

    [Fact]
    public void The_wait_counts_only_the_loads_asked_for_since_the_reset()
    {
        Pool.makePool(10);
        Host.Step();
        Pool.getUnit(11);
        // Model 11 is still loading here, but it was asked for before the reset and so no longer
        // counts.
        Pool.init_UnitAsset();
        Assert.True(Pool.loadComplete);

        Pool.makePool(10);
        // Model 10 has already been loaded, so it is 12 that keeps the wait open.
        Pool.makePool(12);
        Assert.False(Pool.loadComplete);
        Host.Step();
        Assert.True(Pool.loadComplete);
    }

    [Fact]
    public void After_the_clean_up_nothing_is_waited_for_even_while_a_kept_model_still_loads()
    {
        Pool.makePool(20);
        Assert.False(Pool.loadComplete);
        Pool.releasePool();
        Assert.True(Pool.loadComplete);
        Host.Step();
        Assert.True(Pool.loadComplete);
    }

    [Fact]
    public void A_model_asked_for_before_it_arrives_is_held_and_delivered_once_never_as_nothing()
    {
        List<Node?> delivered = [];
        Pool.makePool(30);
        Assert.Null(Pool.getUnit(30, delivered.Add));
        // Asked for without a callback, this model is still made and shown; it is the fourth
        // active child counted at the end.
        Assert.Null(Pool.getUnit(31));
        Assert.Empty(delivered);

        Host.Run(0.5f);
        var model = Assert.Single(delivered);
        Assert.NotNull(model);
        Assert.True(model.IsActiveSelf);

        Pool.getUnit(30, delivered.Add);
        Pool.getUnit(31, delivered.Add);
        Host.Run(0.5f);
        // One model from the first request and two from the later ones, none of them handed out
        // twice.
        Assert.Equal(3, delivered.Distinct().Count());
        Assert.Equal(4, Enumerable.Range(0, Pool.Node.ChildCount).Count(i => Pool.Node.Child(i).IsActiveSelf));
    }

    [Fact]
    public void The_clean_up_keeps_one_idle_model_of_each_common_kind_and_none_of_the_rare_ones()
    {
        List<Node> handedOut = [];
        foreach (int kind in new[] { 50, 50, 2560 })
            Pool.getUnit(kind, handedOut.Add);
        Host.Run(0.5f);
        Assert.Equal(3, handedOut.Distinct().Count());
        handedOut.ForEach(Pool.releaseUnit);

        Pool.releasePool();
        Host.Step();

        // A destroyed model equals null, so only one of the three is still there.
        var kept = Assert.Single(handedOut, model => model != null);
        Assert.Equal("50", kept.Name);
        Assert.Same(kept, Pool.getUnit(50));
        // The kept model is already in use, so a second request must not get it again.
        Assert.NotSame(kept, Pool.getUnit(50));
    }

    [Theory]
    [InlineData("released")]
    [InlineData("hidden")]
    [InlineData("cleaned up")]
    public void A_model_taken_back_before_it_arrives_goes_to_nobody(string how)
    {
        List<Node> delivered = [];
        // Nothing steps the host between this request and its withdrawal, so the model cannot have
        // arrived yet.
        Pool.getUnit(40, delivered.Add);
        Action takeBack = how switch
        {
            "released" => Pool.releaseUIUnit,
            "hidden" => () => Pool.hideUIUnit(true),
            _ => Pool.releasePool,
        };
        takeBack();
        Host.Step();

        Assert.Empty(delivered);
        // The load itself went on, so the model is now returned at once and also passed to the
        // callback, which must have been called just this once.
        var model = Pool.getUnit(40, delivered.Add);
        Assert.Equal([model!], delivered);
    }
}
