/*
 * Draws a list row that serves as either a world or a chapter, depending on whether Set_WorldData
 * or Set_StgData fills it. A press on the row is followed from Touch_Down through Touch_Move to
 * Touch_Release, which calls the tap delegate only for a short, still press. The play button takes
 * a separate path: TouchPlay starts the replay from stored wave data, or requests the data and
 * continues in Receive_WaveData. Rows are reused by the lists, so each fill must set again what an
 * earlier one changed, and Set_Lock must come after Set_StgData.
 */
namespace Vantorel.Client.Collection.GuideBook;

/// <summary>
/// A row of the story page: a world, which a quick tap chooses, or a chapter with a story scene, which its play button
/// replays once the player has come that far.
/// </summary>
public sealed class StoryGuideBookObj : Behaviour
{
    public const string Path = "UI/IconObj/StoryGuideBookObj";
    public const string WorldPath = "UI/IconObj/StoryGuideBookWorldObj";
    internal const float Width = 300;
    internal const float ChapterWidth = 600;
    internal const float Height = 60;

    // A longer press is the start of a scroll, not a tap.
    const float TapSeconds = 0.15f;

    static readonly Color SelectColor_rgba = Color.White;
    static readonly Color NonSelectColor_rgba = Color.Bytes(150, 150, 150);

    RPGTextMesh m_TitleText;
    UIBtn m_PlayBtn;
    Button m_ObjBtn;
    SlicedSprite m_BackImg;
    Node LockObj;
    Sprite m_PlayImg;

    bool m_bTouch;
    float m_TouchTime;
    Delegate_Object? m_clickDel;

    public bool bTouch => m_bTouch;
    public int WorldIDX { get; private set; }
    public int StgIDX { get; private set; }
    public bool isLock { get; private set; }
    public string Title => m_TitleText.Text;

    public void Set_WorldData(int worldIndex, Delegate_Object? tapped)
    {
        m_TitleText.Text = WorldName(worldIndex);
        WorldIDX = worldIndex;
        m_PlayBtn.Node.SetActive(false);
        LockObj.SetActive(false);
        m_clickDel = tapped;
        Node.Name = $"World{worldIndex}";
    }

    /// <summary>
    /// Sprite and colour are set again here because Set_Lock only ever darkens the row. A reused
    /// row that was locked would otherwise stay grey for an open chapter.
    /// </summary>
    public void Set_StgData(int stageIndex, Delegate_Object? tapped)
    {
        m_TitleText.Text = TableDataManager.Instance.get_StageTableData(stageIndex)?.stageName ?? "";
        StgIDX = stageIndex;
        m_PlayBtn.Node.SetActive(true);
        m_PlayBtn.Node.Name = $"Replay{stageIndex}";
        m_clickDel = tapped;
        m_BackImg.SetSprite("Shade_30");
        m_BackImg.Color = SelectColor_rgba;
    }

    public void Set_Select(bool selected)
    {
        m_BackImg.SetSprite(selected ? Skin.SubTabOn : Skin.SubTabOff);
        m_BackImg.Color = selected ? SelectColor_rgba : NonSelectColor_rgba;
    }

    public void Set_Lock(int lastCleared)
    {
        // The stage equal to the given number is open: with 12, stage 12 can be replayed and stage
        // 13 is locked.
        isLock = lastCleared < StgIDX;
        LockObj.SetActive(isLock);
        if (isLock)
            m_BackImg.Color = NonSelectColor_rgba;
        m_PlayImg.SetSprite(TextData.getSpriteName(TextData.Direction_i, isLock ? 7 : 4));
    }

    /// <summary>A DungeonHell world stands for the hell chapters of every world.</summary>
    public static string WorldName(int worldIndex) =>
        StageIndex.Type(worldIndex) == DungeonType.DungeonHell
            ? Texts.Gloval.HellChapters
            : TableDataManager.Instance.get_WorldTableData(worldIndex)?.worldName ?? "";

    void TouchPlay()
    {
        SoundManager.instance.playFxSound(SoundIndex.FX_Button);
        if (isLock)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.StoryNotReached);
            return;
        }
        // Wave data already held starts the replay at once. Otherwise the reply decides in
        // Receive_WaveData.
        if (StageManager.instance.haveWaveData(DungeonType.StoryDungeonReplay, StgIDX))
            PlayStoryReplay();
        else
            NetManager.instance.Send_StgWvLst(StgIDX, Receive_WaveData);
    }

    void Receive_WaveData(JsonMap reply)
    {
        // A reply without a stage number gives 0, and then nothing is stored.
        int stage = reply.IntOr(JsonKey.StgIdx, 0);
        if (stage > 0 && reply.OptionalList(JsonKey.WvLst) is { } waves)
            StageManager.instance.save_StageData(stage, waves, StageIndex.Type(stage));
        // Without waves there is nothing to replay: the row stays as it was, and the player hears why.
        if (StageManager.instance.haveWaveData(DungeonType.StoryDungeonReplay, StgIDX))
            PlayStoryReplay();
        else
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.ReplayUnavailable);
    }

    void PlayStoryReplay()
    {
        // The selected dungeon is set before the battle starts, with the same stage and type.
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.StoryDungeonReplay, StgIDX);
        BattleManager.instance.set_ReplayStgStart(StgIDX, DungeonType.StoryDungeonReplay);
    }

    void Touch_Down()
    {
        // Only a row without a play button clicks here, which means a world. The play button makes
        // its own sound in TouchPlay.
        if (!m_PlayBtn.Node.IsActiveSelf)
            SoundManager.instance.playFxSound(SoundIndex.FX_Button);
        (m_bTouch, m_TouchTime) = (true, 0);
        // Removing the handler first keeps it subscribed once even if a press arrives without a
        // release before it. Twice subscribed, it would add each frame's time twice.
        Pointer.InputUpdate -= Touch_Move;
        Pointer.InputUpdate += Touch_Move;
    }

    void Touch_Move()
    {
        // Any vertical movement cancels the tap for the rest of this press, since only Touch_Down
        // sets m_bTouch again. Holding still afterwards does not bring it back.
        if (-Input.MouseAxes.Y != 0)
            (m_bTouch, m_TouchTime) = (false, 0);
        else
            m_TouchTime += Time.UnscaledDelta;
    }

    void Touch_Release()
    {
        Pointer.InputUpdate -= Touch_Move;
        // A still press of 0.10 seconds is a tap, one of 0.15 or more is not. Chapter rows get a
        // null delegate from the story page, so tapping them does nothing.
        if (m_bTouch && m_TouchTime < TapSeconds)
            m_clickDel?.Invoke(this);
        (m_bTouch, m_TouchTime) = (false, 0);
    }

    /// <summary>
    /// A row hidden in mid-press may get no release, and the input event would go on calling it.
    /// </summary>
    protected override void OnDisable() => Pointer.InputUpdate -= Touch_Move;

    [Template(Path)]
    Node Layout() => Build(ChapterWidth);

    /// <summary>World rows are narrower and have no use for the play button.</summary>
    [Template(WorldPath)]
    Node WorldLayout() => Build(Width);

    Node Build(float width)
    {
        // Width kept free of the title for the lock and play button. At width 300 the title is 160
        // wide and placed at x -126, the lock at 40 and the button at 110.
        const float playRoom = 140;
        var card = Kit.Card((width, Height), Skin.Quiet);
        m_ObjBtn = card;
        m_BackImg = card.Face;
        card.Holding(
            m_TitleText = Kit.Label(width: width - playRoom, align: Align.Start).At(-width / 2 + 24, 0),
            LockObj = Kit.Icon(Icons.Lock, 28).At(width / 2 - 110, 0).Node,
            (m_PlayBtn = Kit.IconButton("Replay", Icons.Play, 48)).At(width / 2 - 40, 0)
        );
        m_PlayImg = m_PlayBtn.Icon;
        // Down and Release are used instead of a click so that the length and movement of the
        // press can be judged.
        m_ObjBtn.Down += Touch_Down;
        m_ObjBtn.Release += Touch_Release;
        m_PlayBtn.set_Btn(TouchPlay);
        return card.Node;
    }
}
