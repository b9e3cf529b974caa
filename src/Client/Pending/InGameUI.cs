/*
 * Receives screen updates for a battle, such as hit points, rounds, the boss and skill names, and
 * returns without drawing. getItemTargetTrans gives null for any item, so callers must do without
 * a target node.
 */
namespace Vantorel.Client.Pending;

public class InGameUI : UIBase
{
    public void update_Hp(bool hero, int hp, ComponentController unit) { }

    public void set_SkillCondiFailActive(bool shown, ComponentController unit) { }

    public Node? getItemTargetTrans(ItemData? item) => null;

    public void init_InGameUI() { }

    public void updateBotPartyUnit(int group) { }

    public void set_TeamTag(ComponentController outgoing, ComponentController incoming) { }

    public void setBossUI(ComponentController boss) { }

    public void set_RoundStart(int round) { }

    public void updateWaveNowInfo(int count) { }

    public void showSkillName(bool shown, string name) { }
}
