/*
 * Shows a pooled unit model above a text and replays one animation on it. set_MonIdx gives up any
 * earlier model, fills the box from the step and asks the pool for a new model; unitmake_complete
 * receives it, puts it on the stand and sets unit. Until then OnUpdate returns at once, so a press
 * can close the box only when its model is there.
 */
namespace Vantorel.Client.Story.Boxes;

/// <summary>Introduces a monster, which shows one of its moves again and again.</summary>
public sealed class MonsterInfoUI : Behaviour
{
    public const string Path = "UI/Story/MonsterInfoBox";
    const float RepeatSeconds = 3;

    static readonly Vector3 ModelPlace = new(0, -118, -200);

    RPGTextMesh Text_MonsterInfo;
    Node _stand;
    StorySubData? storySubData;
    StoryUnitControl? unit;
    float SkilllCoolTime;
    bool _pressed;

    public void set_MonIdx(StorySubData step)
    {
        Release();
        (storySubData, Text_MonsterInfo.Text, SkilllCoolTime) = (step, step.Text, 0);
        var row = TableDataManager.Instance.get_UnitTable(step.CallFuncdata_1);
        UnitPoolManager.instance.getUnit(row.assetID, model => unitmake_complete(model, row.isRaidBoss ? 70 : 150));
    }

    public void Release()
    {
        if (unit == null)
            return;
        // Undoes the GUI layer that unitmake_complete set on the whole model, while unit still
        // refers to it.
        unit.Node.SetLayerRecursively(GameLayers.Default);
        unit.Release();
        unit = null;
    }

    protected override void OnUpdate()
    {
        if (unit == null)
            return;
        // set_SkillAni zeroes the timer, so each repeat counts its 3 seconds afresh.
        if ((SkilllCoolTime += Time.Delta) > RepeatSeconds)
            set_SkillAni();

        // The release of the press that brought the box up must not put it away.
        var story = StoryManager.instance;
        _pressed |= story.TakesInput && Input.MouseDown();
        if (
            story.TakesInput
            && ((_pressed && Input.MouseUp()) || Input.KeyDown(Key.Escape) || Input.KeyDown(Key.Return))
        )
            story.Next();
    }

    [Template(Path)]
    Node Layout() =>
        StoryLayout.Lesson(
            out Text_MonsterInfo,
            Kit.Icon(Skin.Glow, 300).Tinted(Theme.Border),
            _stand = Kit.Group().Scaled(0.8f).At(0, -36)
        );

    void unitmake_complete(Node model, float scale)
    {
        // The box can be destroyed before the pool answers; the model then goes straight back, as
        // nobody else would return it.
        if (this == null)
        {
            UnitPoolManager.instance.releaseUnit(model);
            return;
        }

        model.SetParent(_stand);
        (model.LocalPosition, model.LocalRotation, model.LocalScale) = (ModelPlace, DefineClass.Rotate180, new(scale));
        model.SetLayerRecursively(GameLayers.GUI);
        unit = StoryUnitControl.Take(model);
        set_SkillAni();
    }

    void set_SkillAni()
    {
        SkilllCoolTime = 0;
        // A step with 0 here starts no animation.
        if (storySubData!.CallFuncdata_2 != 0)
            unit!.UiUnitAniCon.set_Animation((AniState)storySubData.CallFuncdata_2, true);
    }
}
