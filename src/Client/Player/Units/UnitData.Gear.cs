namespace Vantorel.Client.Player.Units;

partial class UnitData
{
    public static readonly RuneType[] RuneTypes = [RuneType.ADRune, RuneType.APRune, RuneType.DefRune, RuneType.SpRune];

    readonly Dictionary<RuneType, RuneData?[]> m_DicRuneSlotData = [];
    readonly Dictionary<int, int> m_DicEquipSetSkId = [];

    /// <summary>Weapon, armour, gloves, shoes and two rings.</summary>
    public EquipmentData?[] equipmentArr { get; } = new EquipmentData?[DefineClass.MAX_EQUIPMENT_NUM];

    /// <summary>The earned set skills that the battle has to run; the passive ones are in the stats already.</summary>
    public List<int> equipSetSkillIdxList { get; } = [];

    public IEnumerable<EquipmentData> WornEquipment => equipmentArr.OfType<EquipmentData>();
    public IEnumerable<RuneData> WornRunes => m_DicRuneSlotData.Values.SelectMany(slots => slots).OfType<RuneData>();

    /// <summary>The slot of a worn piece counted from 1, or 0.</summary>
    public int get_EquipmentSlotIndex(int _nEquipIdx) =>
        Array.FindIndex(equipmentArr, piece => piece?.idx == _nEquipIdx) + 1;

    public EquipmentData? get_EquipmentData(int _nEquipIdx) =>
        Array.Find(equipmentArr, piece => piece?.idx == _nEquipIdx);

    public bool Check_EquipArrNull() => equipmentArr.Contains(null);

    public bool Ckech_UnitEquipItemisMaxRep() => WornEquipment.All(piece => piece.isMaxUpgrade);

    /// <summary>Counts the worn pieces of each equipment set.</summary>
    public Dictionary<int, int> getEquipSetSkIdList()
    {
        m_DicEquipSetSkId.Clear();
        foreach (var piece in WornEquipment.Where(piece => piece.equipGrade >= EquipmentGrade.Set))
            m_DicEquipSetSkId[piece.table.setIdx] = m_DicEquipSetSkId.GetValueOrDefault(piece.table.setIdx) + 1;
        return m_DicEquipSetSkId;
    }

    /// <param name="_equipNum">Counted from 1.</param>
    public int getDedicatedEquipLv(int _equipNum) => m_dedicatedEquipLv.ElementAtOrDefault(_equipNum - 1);

    public RuneData? get_RuneData(RuneType _type, int _nSlotNum) => RuneSlots(_type).ElementAtOrDefault(_nSlotNum);

    public RuneData? get_RuneData(int _nRuneIdx) => WornRunes.FirstOrDefault(rune => rune.idx == _nRuneIdx);

    /// <summary>The first empty slot of the type, or -1.</summary>
    public int get_RuneEqipSlotNum(RuneType _type) => Array.IndexOf(RuneSlots(_type), null);

    /// <summary>The rune indexes by type and slot, 0 for an empty slot, as a rune change request sends them.</summary>
    public List<List<int>> get_runeInfoArray() =>
        [.. RuneTypes.Select(type => RuneSlots(type).Select(rune => rune?.idx ?? 0).ToList())];

    public bool CheckRuneTypeSlotEmpty(RuneType _type)
    {
        if (!m_DicRuneSlotData.ContainsKey(_type))
            Log.Warning($"m_DicRuneSlotData.ContainsKey({_type}) == false");
        return Array.TrueForAll(RuneSlots(_type), rune => rune is null);
    }

    public bool Check_RuneRefisMax() => WornRunes.All(rune => rune.isMaxRef);

    /// <summary>Whether giving up this hero would hand anything back.</summary>
    public bool check_EquipItem() => WornEquipment.Any() || WornRunes.Any() || skillLevel > 1;

    public void setEquipRuneList(JsonMap runeLst) => FillRuneSlots(runeLst, UserMain.instance.get_RuneData);

    /// <summary>Puts a rune into the first empty slot of its type, if there is one.</summary>
    public void add_RuneData(RuneData? _data)
    {
        if (_data is null)
            return;
        var type = _data.runeTable.runeType;
        var slots = RuneSlots(type, DefineClass.get_MaxRuneSlot(type));
        if (Array.IndexOf(slots, null) is >= 0 and var free)
            slots[free] = _data;
    }

    /// <summary>Sends the equipment of a hero that is gone back to the bag.</summary>
    internal void ReleaseEquipment()
    {
        for (var slot = 0; slot < equipmentArr.Length; slot++)
            TakeOff(slot);
    }

    void Wear(JsonList indexes)
    {
        // Everything comes off first: a ring that only changes finger must end up worn.
        var slots = Math.Min(indexes.Count, equipmentArr.Length);
        for (var slot = 0; slot < slots; slot++)
            TakeOff(slot);
        for (var slot = 0; slot < slots; slot++)
        {
            var piece = UserMain.instance.get_EquipItemData(indexes.Int(slot));
            // A piece is worn by one hero at a time. Left on another hero here as well, it would stay there once this
            // hero took it off, worn by that hero while the bag counts it as free.
            if (piece is { equipUnitIdx: not 0 } && piece.equipUnitIdx != idx)
                UserMain.instance.get_UnitData(piece.equipUnitIdx)?.Lose(piece);
            equipmentArr[slot] = piece;
            piece?.setEquipUnitIdx(idx);
        }
    }

    /// <summary>Gives up a piece that another hero has put on.</summary>
    void Lose(EquipmentData piece)
    {
        var slot = Array.IndexOf(equipmentArr, piece);
        if (slot < 0)
            return;
        equipmentArr[slot] = null;
        reset_UnitData();
    }

    void TakeOff(int slot)
    {
        // The same reply may have given the piece to another hero already.
        if (equipmentArr[slot] is { } piece && piece.equipUnitIdx == idx)
            piece.setEquipUnitIdx(0);
        equipmentArr[slot] = null;
    }

    void FillRuneSlots(JsonMap indexesByType, Func<int, RuneData?> findRune)
    {
        foreach (var (type, value) in indexesByType.Numbered())
        {
            var indexes = (JsonList)value!;
            var slots = RuneSlots((RuneType)type, indexes.Count);
            for (var slot = 0; slot < Math.Min(slots.Length, indexes.Count); slot++)
                slots[slot] = findRune(indexes.Int(slot));
        }
    }

    RuneData?[] RuneSlots(RuneType type) => m_DicRuneSlotData.GetValueOrDefault(type, []);

    RuneData?[] RuneSlots(RuneType type, int sizeIfNew) =>
        m_DicRuneSlotData.TryGetValue(type, out var slots) ? slots : m_DicRuneSlotData[type] = new RuneData?[sizeIfNew];
}
