namespace Vantorel.Client.Tests.UI;

public class PassingNoticeTests : ClientTest
{
    /// <summary>A notice that stands where a case puts it.</summary>
    sealed class Shown : Behaviour, IPassingNotice
    {
        public Rect? Place { get; set; }
    }

    static readonly Vector2 Size = new(400, 60);
    static readonly Rect Foot = Rect.Around(new(0, -320), Size);
    static readonly Rect Top = Rect.Around(new(0, 300), Size);
    static readonly Rect Middle = Rect.Around(new(0, 0), Size);

    /// <summary>
    /// Where a notice stands among the others that show, on a bare screen where nothing else counts: its first own
    /// place that meets none of them, else the first of them moved next to the notices it meets, towards the middle of
    /// the screen, clear of each by a gap; the place it has taken it keeps.
    /// </summary>
    [Fact]
    public void A_notice_stands_on_none_of_the_others_and_next_to_the_ones_on_its_places()
    {
        var cases = new (string Name, Rect[] Others, Rect[] Own, Rect? Taken, int Index, Rect Place)[]
        {
            ("alone", [], [Foot, Top], null, 0, Foot),
            ("its first place met, its second free", [Foot], [Foot, Top], null, 1, Top),
            ("above the one at the foot", [Foot], [Foot], null, 0, Foot with { Y = Foot.Max.Y + Theme.Gap }),
            ("below the one at the top", [Top], [Top], null, 0, Top with { Y = Top.Y - Theme.Gap - Size.Y }),
            (
                "above two at the foot, one over the other",
                [Foot, Foot with { Y = Foot.Max.Y + Theme.Gap }],
                [Foot],
                null,
                0,
                Foot with
                {
                    Y = Foot.Max.Y + 2 * Theme.Gap + Size.Y,
                }
            ),
            (
                "a narrower one half over it",
                [Foot with { X = Foot.X + 300 }],
                [Foot],
                null,
                0,
                Foot with
                {
                    Y = Foot.Max.Y + Theme.Gap,
                }
            ),
            ("the place it has taken", [Foot], [Middle, Foot], Middle with { Y = 40 }, 0, Middle with { Y = 40 }),
        };
        foreach (var (name, others, own, taken, index, place) in cases)
        {
            var screen = new Node(name);
            foreach (var other in others)
                new Node("Other", screen).Add(new Shown { Place = other });
            var notice = new Node("Notice", screen).Add(new Shown());
            Assert.True(
                PassingNotices.Choose(notice, own, 0, taken) == (index, place),
                $"{name}: {PassingNotices.Choose(notice, own, 0, taken)}"
            );
            screen.SetActive(false);
        }
    }
}
