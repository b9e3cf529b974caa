namespace Vantorel.Client.UI.Screens;

/// <summary>What a screen keeps across a battle. The screen decides what the tab, the indices and the object mean.</summary>
/// <param name="objectActive">Whether the screen was shown when it was saved.</param>
/// <param name="posInfo">As a rule, where its list was scrolled to.</param>
public record struct UISaveForm(
    bool objectActive,
    UI_InfoType UIType,
    int TabIndex,
    SortType Sorttype,
    HeroFilterData FilterData,
    List<int> IndexList,
    Vector3 posInfo,
    object? UIObject
)
{
    public UISaveForm(bool bActiveObj, UI_InfoType uiInfoType, int tab, int unitIdx, Vector3 posInfo, object? uiObject)
        : this(bActiveObj, uiInfoType, tab, SortType.Max, new HeroFilterData(true), [unitIdx], posInfo, uiObject) { }

    public UISaveForm(bool bActiveObj, UI_InfoType uiInfoType, int tab, object? uiObject)
        : this(bActiveObj, uiInfoType, tab, 0, Vector3.Zero, uiObject) { }
}
