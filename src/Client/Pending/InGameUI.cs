namespace Vantorel.Client.Pending;

public class InGameUI : UIBase
{
    public void update_Hp(bool hero, int hp, ComponentController unit) { }

    public void set_SkillCondiFailActive(bool shown, ComponentController unit) { }

    public Node? getItemTargetTrans(ItemData? item) => null;
}
