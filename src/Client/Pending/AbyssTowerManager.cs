/*
 * Answers questions about the tower with neutral values: buffs and effects are 0, the effect type
 * is its default and the table row is null. On the instance, only nMaxDamage keeps what a caller
 * sets.
 */
namespace Vantorel.Client.Pending;

public class AbyssTowerManager
{
    public static AbyssTowerManager instance { get; } = new();
    public static readonly StatType[] AbyssTowerBuffStat = [];

    public float get_SeasonBuffVal(int tableID) => 0;

    public float get_SeasonBuffVal(Element element) => 0;

    public MagicEffect get_MagicEffectType(int stageIdx) => default;

    public float get_MagicEffectVal(bool playerUnit, UnitTableData unit, int stageIdx) => 0;

    public void releaseAbyssTowerData() { }

    public void set_SeasonData(JsonMap data) { }

    public AbyssTowerTableData? get_TableData(int stageIdx) => null;

    public int nMaxDamage { get; set; }
}
