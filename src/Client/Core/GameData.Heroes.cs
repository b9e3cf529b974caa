namespace Vantorel.Client.Core;

partial class GameData
{
    /// <summary>
    /// Drops the heroes that are no longer owned from <see cref="m_aUnitIDList"/>: whatever sold or spent them, the hero
    /// page never steps to one that is gone.
    /// </summary>
    public static void KeepOwnedUnitIDs() => m_aUnitIDList.RemoveAll(id => !UserMain.instance.haveUnit(id));
}
