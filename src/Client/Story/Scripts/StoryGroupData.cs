namespace Vantorel.Client.Story.Scripts;

/// <summary>A script joined with its texts, ready to be played once.</summary>
public sealed class StoryGroupData
{
    public uint ItemNextKey;
    public STORY_START_POINT startPoint;
    public List<int> StartSubDataLst = [0, 0, 0];
    public List<StorySubData> StoryLst = [];

    public string GetSaveKey() => StoryEnum.KeyOf(startPoint, StartSubDataLst);

    /// <summary>Whether the story needs the player's hand, which a replay does not have.</summary>
    public bool check_Tuto() =>
        StoryLst.Exists(static step =>
            step
                is { kind: STORYKIND.TUTO_BTN }
                    or {
                        kind: STORYKIND.FUNCTION_CALL,
                        CallFuncIdx: >= STORY_FUNC.GAME_START and <= STORY_FUNC.UNIT_DRAG_ATK
                    }
        );

    public void add_data(StorySubData step) => add_data(-1, step);

    /// <param name="index">-1 appends.</param>
    public void add_data(int index, StorySubData step)
    {
        if (step.ItemKey == 0)
            step.ItemKey = get_ItemNextKey();
        StoryLst.Insert(index < 0 ? StoryLst.Count : index, step);
    }

    public uint get_ItemNextKey()
    {
        do ItemNextKey = ItemNextKey == uint.MaxValue ? 1 : ItemNextKey + 1;
        while (StoryLst.Exists(step => step.ItemKey == ItemNextKey));
        return ItemNextKey;
    }
}
