namespace Vantorel.Client.Heroes.Info;

/// <summary>A panel of the hero page: the left panel or one of its tabs.</summary>
public abstract class HeroInfoWindowBase : InnerUIBase
{
    protected UnitData? m_UnitData;
    protected UnitInfoUI? unitInfoUI;

    public UnitData? ShownHero => m_UnitData;

    public virtual void init(UnitData hero) => m_UnitData = hero;

    /// <summary>Without an owner the panel stands alone, as the market's inventory does.</summary>
    public virtual void set_InitUI(UnitInfoUI? owner) => unitInfoUI = owner;

    public virtual void ChangeUIStat(BaseUIStat state) { }

    /// <summary>Whether the panel shows no window of its own, so that nothing of it plays under a notice.</summary>
    public virtual bool IsAtRest => true;

    public virtual void SelectLift(int itemIndex) { }

    public virtual void MakeSubWindow(int itemIndex, UnitData hero, Node parent) { }

    /// <summary>Hides what acts on the player's own heroes.</summary>
    public virtual void setOtherUnitView() { }

    /// <summary>Clears the panel's new marks as the player leaves it.</summary>
    public virtual void RemoveNewImg() { }

    /// <summary>Takes the Return key for the tab's top window, once; false leaves it to the page.</summary>
    public virtual bool checkReturnKey() => false;

    /// <summary>The hero page that an owner of another kind may show, as kind 44 shows another player's hero.</summary>
    protected bool IsOtherPlayers => unitInfoUI != null && unitInfoUI.uiInfoType == UI_InfoType.OtherUnitInfo;
}
