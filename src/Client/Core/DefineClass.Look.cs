/*
 * Holds the scales, offsets, rotations and colours that are shared between screens, and picks a
 * colour for a power comparison or a battle result. The colour arrays are read by position, so the
 * order of their entries is part of their meaning. Readonly protects the array but not its
 * entries: writing to one would change it for every user. The initializers run before the static
 * constructor that calls Reset, and their order relative to static fields in another part of the
 * class is not defined, so they should not read such fields.
 */
namespace Vantorel.Client.Core;

/// <summary>
/// The numeric values matter: ResultFontOutColor adds one to them to find a place in
/// ResultFontOutLineColor. A new member needs a colour at the matching place, or the lookup runs
/// past the end of the array.
/// </summary>
public enum ResultFontOutColorType
{
    Fail,
    Sucess,
    Cri,
}

// Scales, offsets and colours that many screens share.
public static partial class DefineClass
{
    /// <summary>
    /// A single argument sets all three axes, so these scales enlarge depth too, whereas those
    /// written with a final 1 leave depth alone.
    /// </summary>
    public static readonly Vector3 gDoubleVector = new(2f);
    public static readonly Vector3 gJJumOVector = new(1.5f);
    public static readonly Vector3 gJJumSamVector = new(1.3f);
    public static readonly Vector3 gJJumTwoVector = new(1.2f);
    public static readonly Vector3 gJJumOneVector = new(1.1f);
    public static readonly Vector3 g0_1Vector = new(0.1f, 0.1f, 1);
    public static readonly Vector3 g0_3Vector = new(0.3f, 0.3f, 1);
    public static readonly Vector3 g0_5Vector = new(0.5f, 0.5f, 1);
    public static readonly Vector3 g0_7Vector = new(0.7f, 0.7f, 1);
    public static readonly Vector3 g0_75Vector = new(0.75f, 0.75f, 1);
    public static readonly Vector3 g0_8Vectro = new(0.8f, 0.8f, 1);
    public static readonly Vector3 g0_9Vectro = new(0.9f);
    public static readonly Vector3 g0_95Vectro = new(0.95f);
    public static readonly Vector3 gUIListCardScale = new(1.08f, 1, 1);
    public static readonly Vector3 UnitListIconScale = new(1, 0.94f, 1);
    public static readonly Vector3 gUnitIconCirCleScale = new(0.38f, 0.38f, 1);
    /// <summary>
    /// Used as a scale, a negative x mirrors left and right and keeps the size.
    /// </summary>
    public static readonly Vector3 FilpX = new(-1, 1, 1);

    public static readonly Vector3 gGroundPos = new(0, 0.1f, 0);
    /// <summary>
    /// This offset, gUIZSelectPos, gUIParticlePos and gUIZPos change depth only. Their z values run
    /// -0.1, -0.65, -1, -10, so a new layer has to be fitted between them to keep that order.
    /// </summary>
    public static readonly Vector3 gUIZFrontPos = new(0, 0, -1);
    public static readonly Vector3 gUIZSelectPos = new(0, 0, -0.65f);
    public static readonly Vector3 gUIParticlePos = new(0, 0, -10);
    public static readonly Vector3 gUIZPos = new(0, 0, -0.1f);
    /// <summary>
    /// The z of -0.21 lies between those of gUIZPos and gUIZSelectPos.
    /// </summary>
    public static readonly Vector3 ItemIconBaseEvolNR = new(40, 10, -0.21f);
    public static readonly Vector3 ItemIconBaseEvolSR = new(40, 1, -0.21f);
    public static readonly Vector3 UIHidePos = new(0, 2000, 1000);

    // Damage numbers.
    public static readonly Vector3 gUnder10_Scale = new(0.6f);
    public static readonly Vector3 gUnder100_Scale = new(0.8f);
    public static readonly Vector3 gCri_Scale = new(1.2f);
    /// <summary>
    /// Has three entries, as gDamageScale does, so an index that is valid in one is valid in the
    /// other.
    /// </summary>
    public static readonly Vector3[] gDamageUpPos = [new(0, 25, 0), new(0, 50, 0), new(0, -50, 0)];
    public static readonly float[] gDamageScale = [2f, 2f, 1.2f];

    /// <summary>
    /// The parts are x, y, z and w, where w is the cosine of half the angle. Here -0.7 is about cos
    /// 135°, which makes a turn of 270° about x.
    /// </summary>
    public static readonly Quaternion RotX270 = new(0.7f, 0, 0, -0.7f);
    /// <summary>
    /// Turns about x, while Rotate180, Rotate160 and Rotate270 turn about y; the names do not tell
    /// the axis.
    /// </summary>
    public static readonly Quaternion Rotate90 = new(0.7f, 0, 0, 0.7f);
    public static readonly Quaternion Rotate180 = new(0, 1, 0, 0);
    /// <summary>
    /// Half of 160° is 80°, whose sine is about 0.984 and cosine about 0.173.
    /// </summary>
    public static readonly Quaternion Rotate160 = new(0, 0.984f, 0, 0.173f);
    public static readonly Quaternion Rotate270 = new(0, 0.7f, 0, -0.7f);
    /// <summary>
    /// A half turn about z, which leaves the facing axis as it is.
    /// </summary>
    public static readonly Quaternion RotateReverse = new(0, 0, -1, 0);

    public static readonly Color DefaultAmbientColor = new(0.7f, 0.7f, 0.7f, 1);
    public static readonly Color gHeroStateColor = new(0.22f, 1, 0, 1);
    public static readonly Color gNormalDamageColor = new(1, 0.392f, 0.01f, 1);
    public static readonly Color gEnemyStateOutColor = new(0.705f, 0.705f, 0.705f, 1);
    public static readonly Color gHeroStateOutColor = new(0.537f, 0.498f, 0.007f, 1);
    public static readonly Color gHealColor = new(0, 1, 0, 1);
    /// <summary>
    /// White rather than black, so a fade from here to opaque white changes only the alpha.
    /// </summary>
    public static readonly Color AlphaZero = new(1, 1, 1, 0);
    public static readonly Color DisableColor = Color.Bytes(90, 90, 90);
    public static readonly Color SostnColor = new(0.55f, 0.078f, 0.356f, 1);

    /// <summary>By equipment grade.</summary>
    public static readonly Color[] EquipColor =
    [
        new(1, 1, 1, 1),
        new(0, 1, 0, 1),
        new(0, 0, 1, 1),
        new(0.4f, 0.18f, 0.568f, 1),
        new(1, 0.44f, 0.172f, 1),
        new(1, 0.44f, 0.172f, 1),
    ];

    /// <summary>By <see cref="Element"/>.</summary>
    public static readonly Color[] ElementColor =
    [
        Color.Bytes(150, 150, 150),
        Color.Bytes(220, 80, 80),
        Color.Bytes(90, 185, 210),
        Color.Bytes(110, 180, 80),
        Color.Bytes(250, 210, 80),
        Color.Bytes(155, 85, 180),
    ];

    // Failure, then success.
    public static readonly Color[] UpgreadeFontTopColor = [new(1, 0.07f, 0.01f, 1), new(0, 0.863f, 1, 1)];
    public static readonly Color[] UpgreadeFontBotColor = [new(1, 0.34f, 0.15f, 1), new(0, 0.411f, 0.88f, 1)];
    /// <summary>
    /// Both outcomes look the same, but two entries let the index of the top and bottom colours
    /// work here too.
    /// </summary>
    public static readonly Color[] UpgreadeFontOutColor = [new(1, 1, 1, 0.5f), new(1, 1, 1, 0.5f)];

    /// <summary>The player's guild, then the enemy's.</summary>
    public static readonly Color[] GuildTeamColor = [new(0.388f, 0.65f, 1, 1), new(1, 0.2f, 0.2f, 1)];
    /// <summary>
    /// Entry 0 is the grey for an undefined result type; the others follow the order of
    /// ResultFontOutColorType, one place later.
    /// </summary>
    public static readonly Color[] ResultFontOutLineColor =
    [
        Color.Bytes(150, 150, 150),
        Color.Bytes(190, 15, 22),
        Color.Bytes(18, 120, 186),
        Color.Bytes(169, 142, 35),
    ];

    /// <summary>The category tabs of the event, attendance and shop screens, in turn.</summary>
    public static readonly Color[] EventMenuColor =
    [
        Color.Bytes(114, 165, 86),
        Color.Bytes(43, 103, 175),
        Color.Bytes(58, 124, 255),
        Color.Bytes(188, 155, 48),
        Color.Bytes(188, 48, 47),
        Color.Bytes(170, 47, 187),
    ];

    /// <summary>Green, yellow or red, as a party's power compares with the recommended power.</summary>
    public static Color getBPColor(float partyPower, int recommended) =>
        (partyPower / recommended) switch
        {
            > 1.1f => Theme.Good,
            > 0.9f => Theme.Accent,
            _ => Theme.Bad,
        };

    /// <summary>
    /// Cri has the value 2 and so takes entry 3. A number cast to the enum that matches no member,
    /// such as 7, takes entry 0 instead of indexing out of range.
    /// </summary>
    public static Color ResultFontOutColor(ResultFontOutColorType type) =>
        ResultFontOutLineColor[Enum.IsDefined(type) ? (int)type + 1 : 0];
}
