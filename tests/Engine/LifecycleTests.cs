/*
 * Pins down the order in which nodes and behaviours are created, enabled, started, updated,
 * disabled and destroyed, and how posted calls and scene switches fit into the frames. Spied hangs
 * a Spy on a node, and the spies of a test all write to the one list _calls, so the order between
 * nodes shows as well. Taken reads that list and empties it, so each check sees only what came
 * since the last one.
 */
namespace Vantorel.Engine.Tests;

public class LifecycleTests : EngineTest
{
    readonly List<string> _calls = [];

    [Fact]
    public void A_call_posted_for_when_its_task_is_done_is_awaited_until_it_runs_and_a_reset_forgets_it()
    {
        var painting = new TaskCompletionSource();
        Frame.PostWhenDone(painting.Task, () => _calls.Add("shown"));
        Host.Step();
        Assert.True(Frame.IsAwaiting);

        painting.SetResult();
        Host.Step();
        Assert.Equal(["shown"], Taken());
        Assert.False(Frame.IsAwaiting);

        var forgotten = new TaskCompletionSource();
        Frame.PostWhenDone(forgotten.Task, () => _calls.Add("from the game before"));
        // The reset comes while the task is still open, so its completion afterwards finds no call
        // left to run.
        Frame.Reset();
        Assert.False(Frame.IsAwaiting);
        forgotten.SetResult();
        Host.Step();
        Assert.Empty(Taken());
    }

    [Fact]
    public void A_template_stands_whole_before_create_and_starts_only_with_the_next_frame()
    {
        var template = new Template(
            "Pair",
            () =>
            {
                var part = Spied("part");
                var root = Spied("root").With(part);
                _calls.Add("built");
                return root;
            }
        );

        template.Instantiate();
        // The factory runs to its end before any node hears of it; then each node is created and
        // enabled in turn, the root before its part.
        Assert.Equal(["built", "root create", "root enable", "part create", "part enable"], Taken());
        Host.Step();
        // Each stage goes through the whole tree before the next begins, so a start can count on
        // no update having run yet.
        Assert.Equal(["root start", "part start", "root update", "part update", "root late", "part late"], Taken());
    }

    [Fact]
    public void An_inactive_parent_defers_everything_and_disables_through_the_tree()
    {
        var parent = new Node();
        parent.SetActive(false);
        var child = new Node("child", parent);
        child.Add(new Spy(_calls));
        Host.Step();
        Assert.Empty(Taken());
        Assert.True(child.IsActiveSelf && !child.IsActive);

        parent.SetActive(true);
        Host.Step();
        parent.SetActive(false);
        Host.Step();
        parent.SetActive(true);
        Host.Step();
        // The second activation brings only an enable: create and start come once in a behaviour's
        // life, at its first activation. The step taken while inactive adds nothing.
        Assert.Equal(
            "create enable start update late disable enable update late",
            string.Join(' ', Taken()).Replace("child ", "")
        );
    }

    [Fact]
    public void A_destroyed_tree_equals_null_from_the_end_of_the_frame_and_keeps_its_fields()
    {
        var child = Spied("child");
        var root = new Node("root").With(child);
        var spy = child.Require<Spy>();
        EngineObject.Destroy(root);
        EngineObject.Destroy(root);
        EngineObject.Destroy(null);
        // Destroy only marks the tree. Until the step ends, the root still differs from null, and
        // marking it twice or passing null changes nothing.
        Assert.True(root != null);

        Host.Step();
        Assert.Equal("child", child.Name);
        Assert.True(root == null && child == null && spy == null);
        // The frame still runs as far as its late update before the tree is taken down, and a root
        // marked twice is destroyed once.
        Assert.Equal(["child late", "child disable", "child destroy"], Taken()[^3..]);
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void A_delayed_destroy_follows_the_time_scale()
    {
        var node = new Node();
        EngineObject.Destroy(node, 1);
        Time.Scale = 0;
        Host.Run(2);
        Time.Scale = 2;
        // At scale 0 the two seconds count for nothing. At scale 2, 0.45 s makes 0.9 of the one
        // second asked for, and the next 0.1 s brings it to 1.1.
        Host.Run(0.45f);
        Assert.False(node.IsDestroyed);
        Host.Run(0.1f);
        Assert.True(node.IsDestroyed);
    }

    [Fact]
    public void An_update_may_throw_or_change_the_pass_without_harming_the_others()
    {
        var (first, second) = (Spied("a"), Spied("b"));
        Spied("c");
        Host.Step();
        Taken();
        first.Require<Spy>().Updating = () =>
        {
            second.SetActive(false);
            throw new FormatException();
        };

        // The step reports the failure only after the frame has run on: c is still updated, and a
        // and c get their late update. b, switched off by a before its turn, gets neither.
        var failure = Assert.Throws<InvalidOperationException>(Host.Step);
        Assert.StartsWith("Spy on a: System.FormatException", failure.Message);
        Assert.Equal(["a update", "b disable", "c update", "a late", "c late"], Taken());
    }

    [Fact]
    public void A_held_scene_switch_waits_and_then_spares_only_persistent_roots()
    {
        var (kept, dropped) = (new Node { IsPersistent = true }, new Node());
        var load = Scenes.LoadInBackground(new Template("Map", () => new Node("Map")), allowSwitch: false);
        Host.Run(1);
        // With the switch held, the new scene is ready but the old roots live on, however many
        // frames pass.
        Assert.True(load.IsReady && !load.IsDone && !dropped.IsDestroyed);

        load.AllowSwitch = true;
        Host.Step();
        Assert.Equal([kept, load.Root!], Scenes.Roots);
    }

    Node Spied(string name) => new Node(name).Add(new Spy(_calls)).Node;

    string[] Taken()
    {
        // Copied before the list is cleared, as the spies go on writing to the same list.
        string[] calls = [.. _calls];
        _calls.Clear();
        return calls;
    }

    sealed class Spy(List<string> calls) : Behaviour
    {
        public Action? Updating { get; set; }

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnUpdate()
        {
            Note("update");
            Updating?.Invoke();
        }

        protected override void OnLateUpdate() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        void Note(string call) => calls.Add($"{Node.Name} {call}");
    }
}
