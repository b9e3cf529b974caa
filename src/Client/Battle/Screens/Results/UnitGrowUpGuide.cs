namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>After a defeat: what the player can do right now to make each hero of the party stronger.</summary>
public sealed class UnitGrowUpGuide : UIBase
{
    /// <summary>Its page's heading names it.</summary>
    public override bool NamedByItself => true;

    const float RowPitch = 118;

    UIScroll ListItemScroll;

    public override void BringIn()
    {
        base.BringIn();
        if (m_bInit)
            return;
        m_bInit = true;

        // Only some modes have a seventh slot, though every party list has room for one.
        var party = GameData.battlePartyList;
        if (party is [_, _, _, _, _, _, 0] && !EventDgnManager.instance.bSoulTowerDfMode)
            party = party[..^1];
        ListItemScroll.init(party.Length);
        foreach (var (slot, heroIndex) in party.Index())
        {
            var row = Resources.Instantiate<UnitGrowUpPartyListItem>(
                UnitGrowUpPartyListItem.Path,
                ListItemScroll.Content
            );
            row.Node.LocalPosition = ListItemScroll.get_ListItemPos(slot);
            row.Set_Data(slot + 1, heroIndex);
        }

        if (
            BattleManager.instance.battleDungeonType == DungeonType.DungeonPain
            && UserMain.instance.get_StageStarNum(GameData.DGNHELLBOSS) == 0
        )
            StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_DGN_PAIN_LOSE);
    }

    static void TouchClose() => UIManager.instance.release_UI();

    /// <summary>A defence party has seven slots, which the taller form shows without scrolling.</summary>
    [ScreenTemplate(UI_InfoType.UI_UnitGrowUpGuide)]
    Node Layout()
    {
        int rows = EventDgnManager.instance.bSoulTowerDfMode ? 4 : 3;
        return Kit.Screen(
                Kit.Dim(),
                Kit.Dialog(
                        (1220, 176 + rows * RowPitch),
                        Texts.StageUI.GrowthGuide,
                        Kit.Column(
                            gap: 14,
                            Kit.Caption(Texts.StageUI.GrowthGuideHint, 1100).Sized(18),
                            ListItemScroll = Kit.List(
                                (1180, rows * RowPitch + 12),
                                RowPitch,
                                columns: 2,
                                columnPitch: 584
                            )
                        )
                    )
                    .Closable(TouchClose)
            )
            .InFront(100);
    }
}
