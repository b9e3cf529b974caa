/*
 * Turns the lists of a profile into units: equipment, runes and altars are indexed first, then
 * each unit is built from those lookups and placed by its index in the party list. repMonIdx must
 * be set before the update, since the leader is picked out in the same pass.
 */
namespace Vantorel.Client.Player.Profiles;

/// <summary>Another player's party, rebuilt with its equipment, runes and altar levels.</summary>
public class UserInfoDatas
{
    /// <summary>The leader's unit index.</summary>
    public int repMonIdx { get; set; }
    public UnitData? m_rapMonUnitData { get; private set; }

    /// <summary>The party in slot order, null for an empty slot.</summary>
    public readonly List<UnitData?> partyUnitDataList = [];

    public List<UnitData?> unitLst => partyUnitDataList;

    /// <returns>Whether the player has raised any altar.</returns>
    public bool updateUserPartyInfoData(JsonList? party, JsonMap? profile)
    {
        profile ??= [];
        List<int> slots = [.. party?.Ints() ?? []];
        partyUnitDataList.Clear();
        partyUnitDataList.AddRange(new UnitData?[slots.Count]);

        Dictionary<int, EquipmentData> equipment = [];
        foreach (var piece in profile.Maps(JsonKey.EquiLst).Select(data => new EquipmentData(data)))
            equipment.TryAdd(piece.idx, piece);

        Dictionary<int, RuneData> runes = [];
        foreach (var rune in profile.Maps(JsonKey.RuneLst).Select(data => new RuneData(data)))
            runes.TryAdd(rune.idx, rune);

        Dictionary<Element, int> altars = [];
        // Altars at level 0 are left out, so the count returned at the end covers raised ones
        // only.
        foreach (var altar in profile.Rows(JsonKey.Altars).Where(altar => altar.Int(1) > 0))
            altars[(Element)altar.Int(0)] = altar.Int(1);

        foreach (var data in profile.Maps(JsonKey.MonLst))
        {
            var unit = new UnitData(data, equipment, runes, altars);
            // With slots 12, 0 and 15, unit 15 goes to position 2. A unit outside the party is not
            // listed but can still be the leader.
            if (slots.IndexOf(unit.idx) is >= 0 and var slot)
                partyUnitDataList[slot] = unit;
            if (unit.idx == repMonIdx)
                m_rapMonUnitData = unit;
        }
        return altars.Count > 0;
    }
}
