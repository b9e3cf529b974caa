namespace Vantorel.Client.Equipment;

/// <summary>
/// A grid of equipment that hosts the enhancing and compose windows: the hero page's equipment tab (the bag's tab has
/// panels of its own). The windows tell it what became of a piece so that its check marks, dimming and state follow.
/// </summary>
public interface IGearGrid
{
    void ChangeUIStat(BaseUIStat state);

    void Refresh();

    /// <summary>A piece that a window took in or let go.</summary>
    void EquipIconHandling(RegisterLogType outcome, int index);

    /// <summary>The answer to the question about a material that adds nothing.</summary>
    void EquipUpgradePopupDel(PopResult result);

    /// <summary>After an enhancement: only the main piece stays chosen.</summary>
    void AllCheckListClear();

    void EquipUpgradeDeemmedLift();

    void UpgradeWindowClosed(EquipUpgradeWindow window);

    /// <summary>An enhancement left the piece ready to transcend further.</summary>
    void CreateEquipTransWindow(EquipmentData piece);
}
