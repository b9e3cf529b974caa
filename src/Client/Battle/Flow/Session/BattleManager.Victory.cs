/*
 * Ends a won battle with the heroes posed in a row facing the camera. set_WinEffect hands
 * setWinAniPos to the camera filter as a callback, which lines up the winners, dismisses the UI
 * and moves the state on. LineUpWinners clears the field first and then works out the middle,
 * camera distance and spacing from the party before Pose places each hero.
 */
namespace Vantorel.Client.Battle.Flow.Session;

// The winners line up before the camera while the letterbox is closed.
public sealed partial class BattleManager
{
    const int CrowdedLineUp = 4;
    const float WideSpacing = 2;
    const float CrowdedSpacing = 1.5f;
    const int LineUpCorner = 5;
    const float FootingReach = 1;

    void set_WinEffect()
    {
        Cameras.finish_Round(true);
        Units.set_AllUnitDie(winner: TeamType.Hero);
        Cameras.setWinSpotFilter(setWinAniPos);
    }

    void setWinAniPos()
    {
        // A restart may have ended the battle meanwhile.
        if (battleState != BattleState.WinEffect)
            return;
        LineUpWinners();
        UIManager.instance.Dismiss_AllUI();
        set_NextBattleState();
    }

    /// <summary>The party's heroes stand in a row before the camera, the rest of the field cleared away.</summary>
    public void LineUpWinners()
    {
        ClearField();

        var slots = GameData.battlePartyList.Where(index => index > 0).Select(FindWinner).ToList();
        var round = Dungeon.isScenario && WorldBossBattle ? BattleRound.Round3 : BattleRound.Round1;
        var middle = (Map.getHeroStartPos(round, 1) + Map.getMonsterStartPos(round, LineUpCorner)) / 2;
        // The distance grows with the party up to a limit: three heroes give 4 + 2 * 0.51 = 5.02,
        // and from six on it stays at 6.
        Cameras.setStageClearView(round, middle + Vector3.UnitY, -(4 + 2 * MathF.Min(0.17f * slots.Count, 1)));

        var audience = Cameras.mainCameraPos with { Y = middle.Y };
        float spacing = slots.Count < CrowdedLineUp ? WideSpacing : CrowdedSpacing;
        var step = Rotations.Look(audience - middle).Rotate(Vector3.UnitX) * spacing;
        var first = slots.Count % 2 == 0 ? middle - step / 2 : middle;
        // Ranks alternate sides of the first place. Three heroes stand at 0, +1 and -1 steps from
        // the middle; four start half a step off it and stand at -0.5, +0.5, -1.5 and +1.5, so
        // both rows are centred.
        foreach (var (rank, hero) in slots.OfType<ComponentController>().Index())
            Pose(hero, first + step * (rank % 2 == 1 ? (rank + 1) / 2 : -rank / 2), audience);
    }

    static void ClearField()
    {
        // The list is a copy, so the loop does not depend on the unit lists staying unchanged
        // while units are released.
        foreach (var unit in Units.heroUnitList(0).Concat(Units.subHeroUnitList(0)).ToList())
        {
            if (unit.m_UnitOwner is UNIT_OWNER.UnitCopy or UNIT_OWNER.SummonUnit)
            {
                unit.m_pObj.SetActive(false);
                continue;
            }
            // A fallen unit gets one more Update before its battle components are released.
            if (!unit.check_UnitLive())
                unit.Update();
            unit.release_IngameComponent();
        }
        foreach (var monster in Units.monUnitList(0))
            monster.m_pObj.SetActive(false);
    }

    /// <summary>
    /// Tower defence sub units are found only by the second search, which runs when the first finds
    /// nobody.
    /// </summary>
    static ComponentController? FindWinner(int heroIndex) =>
        Units.findHeroByUnitIdx(0, heroIndex)
        ?? Units.findHeroByUnitIdx(0, onField: true, heroIndex, UNIT_OWNER.SoulTowerDfSubUnit);

    static void Pose(ComponentController hero, Vector3 place, Vector3 audience)
    {
        hero.m_pObj.SetActive(true);
        hero.set_HideHpGage(true);
        // Navigation goes off before the position is set, so that the agent does not pull the hero
        // from its place. If no footing lies within reach, the computed place is used as it is.
        hero.set_NavEnabled(false);
        hero.m_pObj.Position = NavArea.Sample(place, FootingReach, out var footing) ? footing : place;
        hero.m_pObj.LookAt(audience);
        hero.play_Ani(AniState.WIN, cancel: true);
        hero.Update_Ani();
    }
}
