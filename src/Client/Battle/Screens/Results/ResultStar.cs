/*
 * Builds three sockets with a hidden star in each through Make, which fills the star array by
 * index from left to right, so that set_Star can later drop the first few in that order.
 */
namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>Three sockets into which the stars of a stage drop, one after the other.</summary>
public sealed class ResultStar : Behaviour
{
    const float FirstDelay = 0.35f;
    const float Interval = 0.28f;

    Node[] m_StarEffectObj;

    public static ResultStar Make()
    {
        var stars = new ResultStar { m_StarEffectObj = new Node[3] };
        return Kit.Group(Socket(0, 76), Socket(2, 76), Socket(1, 96)).Add(stars);

        Node Socket(int index, float size)
        {
            var star = stars.m_StarEffectObj[index] = Kit.Group(
                Kit.Icon(Skin.Glow, size * 1.6f).Tinted(Theme.Accent),
                Kit.Icon(Icons.Star, size)
            );
            var socket = Kit.Group(Kit.Icon(Icons.EmptyStar, size), star.Hidden());
            // Index 0 stands at x -92 tilted by 12, index 1 upright in the middle, index 2 at 92
            // tilted by -12.
            socket.LocalEuler = new(0, 0, (1 - index) * 12);
            return socket.At((index - 1) * 92, index == 1 ? 8 : -6);
        }
    }

    public void set_Star(int count)
    {
        // Take caps the count at the three sockets, and zero drops none. The drops start after
        // 0.35, 0.63 and 0.91 s, and a star is switched on only when its own starts.
        foreach (var (index, star) in m_StarEffectObj.Take(count).Index())
            Tween
                .Scale(star.Scaled(2.6f), Vector3.One, 0.35f)
                .Ease(Easing.OutBounce)
                .Delay(FirstDelay + index * Interval)
                .OnStart(() =>
                {
                    star.SetActive(true);
                    EffectManager.instance.addUIOneShotEffect(
                        ResultGetItem.Sparkle,
                        star.Parent,
                        DefineClass.gUIZFrontPos
                    );
                });
    }
}
