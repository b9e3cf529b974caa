namespace Vantorel.Client.Battle.Screens.Meters;

/// <summary>How much a hero has dealt, healed or taken in this battle, and how long it has fought.</summary>
public readonly record struct UnitRecord(int Total, float Seconds)
{
    public string PerSecond =>
        Total > 0 && Seconds > 0 ? UtilMain.NumAddComma((long)MathF.Ceiling(Total / Seconds)) : TextData.ZeroText;

    /// <summary>In the defence a hero lives several lives, which the mode adds up.</summary>
    public static UnitRecord Of(ComponentController unit, MainUnitDataType measure)
    {
        if (EventDgnManager.instance is { bSoulTowerDfMode: true, soulTowerDfData: var defence })
        {
            int model = unit.get_UnitData().assetID;
            return new((int)defence.get_DpsData(model, measure), defence.get_DpsData(model, MainUnitDataType.PLAYTIME));
        }
        int total = measure switch
        {
            MainUnitDataType.DAMAGE => unit.damageMeter,
            MainUnitDataType.TOTALHEAL => unit.TotalHeal,
            _ => unit.TotalGetDamage,
        };
        return new(total, unit.m_playTime);
    }

    public static string TitleOf(MainUnitDataType measure) =>
        measure switch
        {
            MainUnitDataType.DAMAGE => Texts.InGame.Damage,
            MainUnitDataType.TOTALHEAL => Texts.InGame.Healing,
            _ => Texts.InGame.DamageTaken,
        };

    public static string FillOf(MainUnitDataType measure) =>
        measure switch
        {
            MainUnitDataType.DAMAGE => "gauge_2",
            MainUnitDataType.TOTALHEAL => "gauge_1",
            _ => "gauge_3",
        };
}
