namespace Vantorel.Art.Maps;

/// <summary>Where one round is fought. In its own frame the heroes face +x and the camera looks along +z.</summary>
readonly record struct Round(Vector3 Centre, float Yaw = 0)
{
    public Quaternion Rotation => Rotations.Euler(0, Yaw, 0);

    public Vector3 At(float x, float z) => Centre + Rotation.Rotate(new(x, 0, z));
}

/// <summary>The clear, level ground of a map: a lane along x, or a ring round the origin.</summary>
sealed record Field(Round[] Rounds, float From, float To, float HalfWidth)
{
    public const float RoundHalfLength = 11;

    /// <summary>Three rounds down a road. It starts early enough for the march in and for partners who leap in from behind.</summary>
    public static Field Road { get; } =
        new([new(new(0, 0, 0)), new(new(26, 0, 0)), new(new(52, 0, 0))], -21, 68, 5) { MarchIn = 12 };

    /// <summary>Three fights at once, which the camera's rig turns to in this order.</summary>
    public static Field Ring { get; } =
        new(
            [.. new[] { 0f, 240, 120 }.Select(yaw => new Round(Rotations.Euler(0, yaw, 0).Rotate(new(0, 0, -9)), yaw))],
            0,
            0,
            18
        );

    public static Field Glade { get; } = new([new(), new(), new()], -7, 7, 3.4f) { Skyline = 0.58f };

    /// <summary>Scales the tall props and the hills; below 1, a low camera sees the sky over them.</summary>
    public float Skyline { get; init; } = 1;

    /// <summary>How far behind their places of the first round the heroes start.</summary>
    public float MarchIn { get; init; }

    public bool IsRing => From == To;

    public Vector2[] Outline =>
        IsRing
            ? [.. Enumerable.Range(0, 16).Select(corner => MathX.Heading(corner * 22.5f) * HalfWidth)]
            : [new(From, -HalfWidth), new(From, HalfWidth), new(To, HalfWidth), new(To, -HalfWidth)];

    /// <summary>How far a point lies outside the field; negative inside.</summary>
    public float Beyond(float x, float z) => (IsRing ? new Vector2(x, z).Length() - 4 : Math.Abs(z)) - HalfWidth;

    /// <summary>Whether something tall there would stand between a camera and the fight.</summary>
    public bool IsForeground(float z) => !IsRing && z < 0;
}
