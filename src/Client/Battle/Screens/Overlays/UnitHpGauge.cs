namespace Vantorel.Client.Battle.Screens.Overlays;

/// <summary>The health, shield and buffs that follow a unit across the screen.</summary>
public sealed class UnitHpGauge : Behaviour
{
    const string HeroFill = "Gauge2_1",
        EnemyFill = "Gauge2_2";

    /// <summary>How far the gauge reaches above its middle, with a row of buffs.</summary>
    const float Above = 32;

    /// <summary>The highest the gauge's middle goes: a little below the top strip.</summary>
    internal const float Ceiling = Display.DesignHeight / 2f - InGameTopUI.Reach - Theme.Margin / 2 - Above;

    /// <summary>The room a gauge takes with its icons and a row of buffs: gauges closer than this are moved apart.</summary>
    static readonly Vector2 Room = new(102, 44);

    /// <summary>The gauges placed so far in this frame, which a later one keeps clear of.</summary>
    static readonly List<Vector3> s_placed = [];

    /// <summary>Adds where the gauges stand, each with half its room: damage numbers keep clear of them too.</summary>
    internal static void AddPlaced(List<(Vector2 Centre, Vector2 Half)> boxes)
    {
        foreach (var place in s_placed)
            boxes.Add((new(place.X, place.Y), Room / 2));
    }

    static long s_placedFrame = -1;

    public BuffIconUICon m_BuffIconUICon;

    Sprite m_eleIcon,
        m_jobIcon;
    ProgressBar m_HpProgressBar,
        m_ShieldProgressBar;
    float m_nMaxHp,
        m_nMaxShieldHp;
    Node? m_TargetTrans;

    public void set_HpGauge(Node target, bool hero, Element element, AttackType attackType, int hp, int maxHp)
    {
        (m_TargetTrans, m_nMaxHp) = (target, maxHp);
        m_eleIcon.SetSprite(TextData.getSpriteName(TextData.Ele_Type, (int)element));
        m_jobIcon.SetSprite(TextData.getSpriteName(TextData.Atk_Type, (int)attackType));
        m_HpProgressBar.Fill.SetSprite(hero ? HeroFill : EnemyFill);
        m_BuffIconUICon.init();
        endShieldHpBar();
        set_GaugeValue(hp);
        updatePos();
    }

    public void set_GaugeValue(int hp) => m_HpProgressBar.Value = hp / m_nMaxHp;

    public void setShildHpBar(bool on, int amount)
    {
        if (on)
            startShildHp(amount);
        else
            endShieldHpBar();
    }

    public void set_ShieldGaugeValue(int amount) => m_ShieldProgressBar.Value = amount / m_nMaxShieldHp;

    public void set_BuffIconUICon(ComponentController unit) => m_BuffIconUICon.set_BuffIconUICon(unit);

    protected override void OnLateUpdate()
    {
        // Whatever shows a gauge again as the fight ends (a partner tagged in, a revival, a spawn settling), none stays
        // over the victory, the defeat or the result.
        if (BattleManager.instance.ShowsOutcome)
            Node.SetActive(false);
        else
            updatePos();
    }

    void startShildHp(int amount)
    {
        m_ShieldProgressBar.Node.SetActive(true);
        m_nMaxShieldHp = amount;
        set_ShieldGaugeValue(amount);
    }

    void endShieldHpBar() => m_ShieldProgressBar.Node.SetActive(false);

    /// <summary>
    /// Follows the unit, but stays below the top strip, where a tall unit near the camera would lift it. Where units crowd
    /// together, a gauge rises above those already placed, so that each stays whole and readable.
    /// </summary>
    void updatePos()
    {
        if (m_TargetTrans == null)
            return;
        if (s_placedFrame != Time.FrameCount)
        {
            s_placedFrame = Time.FrameCount;
            s_placed.Clear();
        }

        var place = CameraManager.instance.ToInterface(m_TargetTrans.Position);
        place = Clear(place with { Y = MathF.Min(place.Y, Ceiling) }, s_placed);
        s_placed.Add(place);
        Node.Position = place;
    }

    /// <summary>The place nearest the wanted one that overlaps none of the others: above them, or below if the top is too near.</summary>
    internal static Vector3 Clear(Vector3 wanted, IReadOnlyList<Vector3> others)
    {
        var place = wanted;
        for (int step = 0; step <= others.Count && Crowding(place, others) is { } other; step++)
            place.Y = other.Y + Room.Y;
        if (place.Y <= Ceiling)
            return place;

        place = wanted;
        for (int step = 0; step <= others.Count && Crowding(place, others) is { } other; step++)
            place.Y = other.Y - Room.Y;
        return place;
    }

    static Vector3? Crowding(Vector3 place, IReadOnlyList<Vector3> others)
    {
        foreach (var other in others)
            if (MathF.Abs(other.X - place.X) < Room.X && MathF.Abs(other.Y - place.Y) < Room.Y)
                return other;
        return null;
    }

    [Template("UI/InGame/UnitHpGauge")]
    Node Layout() =>
        Kit.Group(
            m_ShieldProgressBar = Kit.Bar((64, 7)).At(0, -8).Hidden(),
            m_HpProgressBar = Kit.Bar((68, 11)),
            m_eleIcon = Kit.Icon(size: 19).At(-41, 0),
            m_jobIcon = Kit.Icon(size: 19).At(41, 0),
            m_BuffIconUICon = Kit.Slot().At(-33, 20).Add<BuffIconUICon>()
        );
}
