namespace Vantorel.Client.Equipment.Sale;

/// <summary>
/// The upgrade panel that the filter registers materials into, one piece at a time through the workbench's own rules.
/// The filter asks its one warning for the whole batch, so the host must not ask again for each piece.
/// </summary>
public interface IMaterialHost
{
    /// <summary>The piece being upgraded.</summary>
    EquipmentData? MainEquipment { get; }

    int MaterialCount { get; }

    /// <summary>The chance so far in hundredths of a percent, or the transcendence points of a transcended piece.</summary>
    int UpgradePer { get; }

    /// <summary>Where <see cref="UpgradePer"/> is full: certain success, or the points of the highest transcended level.</summary>
    int Limit { get; }

    bool CheckMaterialEquipList(int index);

    /// <summary>Offers one piece to the workbench, already confirmed; says whether it was taken as a material.</summary>
    bool RegisterConfirmed(int index);

    /// <summary>Marks a piece the workbench took.</summary>
    void MarkMaterial(int index);
}
