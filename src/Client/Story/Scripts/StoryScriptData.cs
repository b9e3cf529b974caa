/*
 * Converts a story between a list of steps and parallel lists. Pack spreads each step over the
 * lists, one entry in each, and LoadData rebuilds the steps through Unpack and then lays the
 * language's texts over them. Scatter and Gather move the slot arrays: slot n of a step belongs to
 * list n of Ints, Vectors or Floats, so the order of those arrays must not change.
 */
namespace Vantorel.Client.Story.Scripts;

/// <summary>A script as it is shipped: entry i of each list belongs to step i.</summary>
public sealed class StoryScriptData
{
    public const string Folder = "StoryData/StoryData/";
    public const string KeyListPath = Folder + "StoryKeyList";

    public STORY_START_POINT startPoint;
    public List<int> StartSubDataLst = [];
    public uint ItemNextKey;
    public List<uint> SubKeyLst = [];
    /// <summary>
    /// LoadData runs to this count and not to a list's length. TextData must be at least this long,
    /// while the other lists may be shorter.
    /// </summary>
    public int SubLstCount;
    public List<int> IntLst_0 = [],
        IntLst_1 = [],
        IntLst_2 = [],
        IntLst_3 = [],
        IntLst_4 = [],
        IntLst_5 = [];
    public List<string> TextData = [];
    public List<Vector3> VecData_0 = [],
        VecData_1 = [],
        VecData_2 = [];
    public List<float> floatLst_0 = [],
        floatLst_1 = [],
        floatLst_2 = [];
    public List<Color> color = [];
    public List<float> NextDelayTimer = [];

    /// <summary>
    /// Each read makes a new array around the same lists, so adding through it fills the fields. It
    /// needs one list for each of a step's six integer slots.
    /// </summary>
    List<int>[] Ints => [IntLst_0, IntLst_1, IntLst_2, IntLst_3, IntLst_4, IntLst_5];
    List<Vector3>[] Vectors => [VecData_0, VecData_1, VecData_2];
    List<float>[] Floats => [floatLst_0, floatLst_1, floatLst_2];

    public static string TextPath(SupportLanguage language, string saveKey) =>
        $"StoryData/StoryTextData/{language}/{saveKey}";

    public static StoryScriptData Pack(StoryGroupData group)
    {
        var script = new StoryScriptData
        {
            startPoint = group.startPoint,
            StartSubDataLst = [.. group.StartSubDataLst],
            ItemNextKey = group.ItemNextKey,
            SubLstCount = group.StoryLst.Count,
        };
        foreach (var step in group.StoryLst)
        {
            script.SubKeyLst.Add(step.ItemKey);
            script.TextData.Add(step.Text);
            script.color.Add(step.color);
            script.NextDelayTimer.Add(step.NextDelayTimer);
            Scatter(step.IntLst, script.Ints);
            Scatter(step.vecData, script.Vectors);
            Scatter(step.floatLst, script.Floats);
        }
        return script;
    }

    /// <summary>Null when no script has that key. A step without a text in the language keeps the one it was written with.</summary>
    public static StoryGroupData? LoadData(string key, SupportLanguage language)
    {
        if (Resources.Load<StoryScriptData>(Folder + key) is not { } script)
            return null;

        var group = new StoryGroupData
        {
            ItemNextKey = script.ItemNextKey,
            startPoint = script.startPoint,
            StartSubDataLst = [.. script.StartSubDataLst],
        };
        // The path comes from the group's own start point and numbers, so these must be filled in
        // first. Texts that do not parse to a map count as none.
        var texts = Json.Parse(Resources.Load<string>(TextPath(language, group.GetSaveKey()))) as JsonMap ?? [];
        for (int i = 0; i < script.SubLstCount; i++)
        {
            var step = script.Unpack(i);
            // Has to come before the text lookup: a step stored with key 0 receives its key here,
            // and the text is found by that key.
            group.add_data(step);
            if (texts.TryGetValue($"{step.ItemKey}", out var text))
                step.Text = Core.Text.TextData.ForMouse($"{text}");
        }
        return group;
    }

    static void Scatter<T>(T[] slots, List<T>[] lists)
    {
        for (int slot = 0; slot < slots.Length; slot++)
            lists[slot].Add(slots[slot]);
    }

    static void Gather<T>(T[] slots, List<T>[] lists, int step)
        where T : struct
    {
        // A list that is too short leaves the slot at its default, 0 or a zero vector.
        for (int slot = 0; slot < slots.Length; slot++)
            slots[slot] = lists[slot].ElementAtOrDefault(step);
    }

    StorySubData Unpack(int index)
    {
        var step = new StorySubData
        {
            ItemKey = SubKeyLst.ElementAtOrDefault(index),
            Text = TextData[index],
            NextDelayTimer = NextDelayTimer.ElementAtOrDefault(index),
        };
        // Beyond the list the step keeps the black it was created with, where a default value
        // would replace it.
        if (index < color.Count)
            step.color = color[index];
        Gather(step.IntLst, Ints, index);
        Gather(step.vecData, Vectors, index);
        Gather(step.floatLst, Floats, index);
        return step;
    }
}
