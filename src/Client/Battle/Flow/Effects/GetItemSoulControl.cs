/*
 * Flies an orb along a curve from a world position to a counter in the interface and books its
 * item on arrival. setGetItemSoul has to run first: it fixes the three curve points and the
 * colour. OnUpdate then advances a clock, moves the node and ends in sendEvent, which books the
 * item or, when there is none, calls setDailyBossTimeUpdate. If the game is left before arrival,
 * the orb goes without booking.
 */
namespace Vantorel.Client.Battle.Flow.Effects;

/// <summary>An orb in the interface layer that flies from a fallen unit to the top bar, and counts when it arrives.</summary>
public sealed class GetItemSoulControl : Behaviour
{
    const float WaitSeconds = 0.2f;
    const float Dip = 50;
    const float Lead = 100;

    /// <summary>The systems that take the item's colour.</summary>
    public ParticleSystem[] m_particles = [];

    ItemData? m_pGetItemData;
    /// <summary>
    /// Starts below zero so the orb holds still for 0.2 seconds; from 0 to 1 the same clock is the
    /// curve parameter, so the flight takes one second.
    /// </summary>
    float m_nRunTime = -WaitSeconds;
    Vector3 m_startPos,
        m_midPos,
        m_endPos;

    Node? Counter =>
        UIManager.instance.m_pGameUI != null ? UIManager.instance.m_pGameUI.getItemTargetTrans(m_pGetItemData) : null;

    public void setGetItemSoul(Vector3 start, ItemData? item)
    {
        m_pGetItemData = item;
        var counter = Counter;
        if (counter == null)
        {
            // With no counter to fly to, the item is booked at once so that it is not lost with
            // the orb.
            if (item != null)
                StageManager.instance.addGetItemData(item);
            Destroy(Node);
            return;
        }

        m_endPos = counter.Position;
        Node.Position = m_startPos = CameraManager.instance.ToInterface(start, m_endPos.Z - Lead);
        m_midPos = (m_startPos + m_endPos) / 2;
        m_midPos.Y = m_startPos.Y - Dip;
        if (item is { itemDBType: ItemDBType.Item } && ColorOf(item) is { } color)
            UtilMain.SetParticleColor(m_particles, color);
    }

    protected override void OnUpdate()
    {
        if ((m_nRunTime += Time.Delta) < 0)
            return;
        Node.Position = UtilMain.getBezier(m_startPos, m_midPos, m_endPos, m_nRunTime);
        if (m_nRunTime >= 1)
            sendEvent();
        else if (Main.Instance.MainState < MainState.LoadGame)
            Destroy(Node);
    }

    static Color? ColorOf(ItemData item) =>
        item.itemType switch
        {
            ItemType.Mon or ItemType.SoStn => DefineClass.SostnColor,
            ItemType.Equip when TableDataManager.Instance.get_EquipmentTableData(item.itemID) is { } row => GradeColor(
                (int)row.grade
            ),
            ItemType.Rune when TableDataManager.Instance.get_RuneTableData(item.itemID) is { } row => GradeColor(
                item.itemID - row.tableID
            ),
            ItemType.EquipMat => GradeColor(1),
            _ => null,
        };

    /// <summary>
    /// Grades count from 1 but the colours from 0: grades 0 and 1 both take the first colour, and a
    /// grade past the end takes the last.
    /// </summary>
    static Color GradeColor(int grade) =>
        DefineClass.EquipColor[Math.Clamp(grade, 1, DefineClass.EquipColor.Length) - 1];

    void sendEvent()
    {
        Destroy(Node);
        if (!BattleManager.instance.isBattleState)
            return;
        if (m_pGetItemData != null)
            StageManager.instance.addGetItemData(m_pGetItemData);
        else
            BattleManager.instance.setDailyBossTimeUpdate();
        if (Counter is var counter && counter != null)
            EffectManager.instance.make_GetItemUIEff(counter.Position);
    }
}
