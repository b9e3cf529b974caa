namespace Vantorel.Client.Battle.Skills;

// The rules that active and passive triggers share. Those with a memory notice a change only when they are asked.

/// <summary>Notices that a side has fewer standing units than at the last look, however many fell.</summary>
sealed class SideCountRule(ComponentController unit, TeamType side)
{
    int _count;

    public ComponentController? Fallen => UnitManager.instance.get_TombStoneUnit(unit.BattleGroub, side);

    public void Recount() => _count = BattleManager.instance.get_TeamUnitNum(unit.BattleGroub, side);

    public bool Dropped()
    {
        int before = _count;
        Recount();
        return _count < before;
    }
}

/// <summary>Holds when the unit's HP has changed and is at or below a percentage of the maximum it entered the battle with.</summary>
sealed class LowHpRule
{
    readonly ComponentController _unit;
    readonly int _percent,
        _maxHp;
    int _hp;

    public LowHpRule(ComponentController unit, int percent)
    {
        (_unit, _percent) = (unit, percent);
        _hp = _maxHp = unit.WholeStat(StatType.MaxHp);
    }

    public static bool HoldsForTargetOf(ComponentController unit, int percent) =>
        unit.get_TargetUnit() is { } target
        && IsLow(target.WholeStat(StatType.Hp), target.WholeStat(StatType.MaxHp), percent);

    public void Reset() => _hp = _maxHp;

    public bool Check()
    {
        int before = _hp;
        _hp = _unit.WholeStat(StatType.Hp);
        return _hp != before && IsLow(_hp, _maxHp, _percent);
    }

    static bool IsLow(int hp, int maxHp, int percent) => maxHp > 0 && percent >= hp * 100L / maxHp;
}

/// <summary>Holds each time the damage taken this round has grown by another share of max HP; several steps at once count as one.</summary>
sealed class DamageStepRule(ComponentController unit, float percent)
{
    readonly int _step = (int)(unit.get_UnitData(StatType.MaxHp) * 0.01f * percent);
    int _spent;

    public void Reset() => _spent = 0;

    public bool Check()
    {
        int fresh = unit.WholeStat(StatType.TotalDmg) - _spent;
        if (_step <= 0 || fresh < _step)
            return false;
        _spent += fresh / _step * _step;
        return true;
    }
}

/// <summary>Holds for every n-th attack, at most once for each change of the count; always in the preview.</summary>
sealed class AttackCountRule(ComponentController unit, int every)
{
    int _seen,
        _spent;

    public void Reset() => _seen = _spent = 0;

    public bool Check()
    {
        int before = _seen;
        _seen = unit.WholeStat(StatType.AtkCount);
        if (_seen == before || _seen - _spent < every)
            return BattleManager.instance.isUIBattle;
        _spent += every;
        return true;
    }
}
