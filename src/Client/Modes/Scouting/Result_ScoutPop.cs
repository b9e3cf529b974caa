/*
 * Plays an expedition's result as a timed sequence. Open settles the outcome, prepares the finds
 * out of sight and starts the heroes' step; OnUpdate then runs each step's clock and moves on
 * through set_Next until End, the only state in which the popup's buttons close it. Heroes, gains
 * and finds come from StageManager rather than from the arguments, so they must be filled before
 * Open. Release reads the heroes and finds once more to choose between the retry offer and a plain
 * menu refresh.
 */
namespace Vantorel.Client.Modes.Scouting;

/// <summary>
/// What an expedition brought back: its outcome, each hero with the experience it gained, and the finds. Closing it
/// after one's own expedition that found something offers to send the same heroes again.
/// </summary>
public sealed class Result_ScoutPop : PopupControl, IOpenedWith<ScoutResultArgs>
{
    /// <summary>
    /// The order here is not the order of play: set_Next goes from UnitExp to GetItem and then to
    /// End.
    /// </summary>
    public enum ResultStep
    {
        None,
        GetItem,
        UnitExp,
        End,
    }

    const float UnitSeconds = 1.5f;
    const float ItemSeconds = 2;

    /// <summary>Where the band of finds runs across the popup, below the heroes.</summary>
    const float BandY = -150;

    /// <summary>The widest the row of heroes may run, and the most room one hero takes in it.</summary>
    const float RowWidth = 760;
    /// <summary>
    /// Exactly one entry at full size and its gap, 168 + 8, so at this pitch the scale comes out as
    /// 1.
    /// </summary>
    const float WidestPitch = 176;

    /// <summary>The size of a hero's experience entry at scale 1, and how far down its own group draws it.</summary>
    const float EntryWidth = 168;
    const float EntryHeight = 70;
    const float EntryDrop = 52;

    /// <summary>Where the heroes stand, and the gap between a hero and its entry.</summary>
    const float IconY = 25;
    const float EntryGap = 8;

    readonly List<UnitIconObj> m_UnitIconList = [];
    readonly List<Result_UnitIconObj> m_UnitList = [];
    RPGTextMesh m_ResultTextImg,
        m_StgaeNameText;
    Node ResultUnitTr;
    ResultGetItem? m_ResultGetItem;
    ResultStep m_State;
    float m_fRunTime,
        m_fEndTime;
    bool m_bEnd;
    bool m_bCriSucess;
    ScoutResult m_ResultValue;
    DungeonType m_resultDungeonType;
    int m_stage;
    string m_stageName = "";

    static StageManager Stage => StageManager.instance;

    public ResultStep Step => m_State;

    public string Outcome => m_ResultTextImg.Text;

    public IReadOnlyList<Result_UnitIconObj> Entries => m_UnitList;

    public void Open(ScoutResultArgs args)
    {
        m_ResultValue = args.Result;
        m_stage = args.Stage;
        // A stage missing from the table counts as a local scout with an empty name.
        var row = TableDataManager.Instance.DicScoutStageTableData.GetValueOrDefault(args.Stage);
        m_resultDungeonType = row?.stageData.dungeonType ?? DungeonType.LocalScout;
        m_StgaeNameText.Text = m_stageName = row?.stageName ?? "";

        // The finds outrank the result passed in: with none the outcome is a failure, even for
        // CriSucess.
        bool found = Stage.GetItemListInfo.Count > 0;
        m_bCriSucess = found && m_ResultValue == ScoutResult.CriSucess;
        var (text, code, colour) =
            !found ? (Texts.Scout.Failed, 2, ResultFontOutColorType.Fail)
            : m_bCriSucess ? (Texts.Scout.GreatSucceeded, 0, ResultFontOutColorType.Cri)
            : (Texts.Scout.Succeeded, 1, ResultFontOutColorType.Sucess);
        m_ResultTextImg.Text = text;
        m_ResultTextImg.OutlineColor = DefineClass.ResultFontOutColor(colour);
        ThirdPartyManager.instance.SendScoutResult(code, args.Stage);

        m_ResultGetItem = Resources.Instantiate<ResultGetItem>(ResultGetItem.InsetPath, Node);
        // Filled now but kept hidden until the GetItem step opens it.
        m_ResultGetItem.set_Init(Stage.GetItemListInfo);
        m_ResultGetItem.Node.LocalPosition = new(0, BandY, m_ResultGetItem.Node.LocalPosition.Z);
        m_ResultGetItem.Node.SetActive(false);
        SoundManager.instance.playFxSound(found ? SoundIndex.FX_BattleWin : SoundIndex.FX_Result_Lose);
        set_State(ResultStep.UnitExp);
    }

    /// <summary>
    /// Every change of state restarts the clock. None and End set no end time, which does not
    /// matter because OnUpdate skips them. UnitExp should be entered once per popup, since
    /// Set_ResultUnit only adds icons and entries and clears none.
    /// </summary>
    public void set_State(ResultStep state)
    {
        (m_State, m_fRunTime, m_bEnd) = (state, 0, false);
        switch (state)
        {
            case ResultStep.UnitExp:
                m_fEndTime = UnitSeconds;
                Set_ResultUnit();
                break;
            case ResultStep.GetItem:
                m_fEndTime = ItemSeconds;
                if (m_ResultGetItem != null)
                {
                    m_ResultGetItem.Node.SetActive(true);
                    m_ResultGetItem.set_Open();
                }
                break;
        }
    }

    /// <summary>
    /// Whatever follows GetItem is End, and a call at End stays there.
    /// </summary>
    public void set_Next() =>
        set_State(
            m_State switch
            {
                ResultStep.None => ResultStep.UnitExp,
                ResultStep.UnitExp => ResultStep.GetItem,
                _ => ResultStep.End,
            }
        );

    protected override void OnUpdate()
    {
        if (m_State is not (ResultStep.GetItem or ResultStep.UnitExp))
            return;
        // Time is capped at the step's end, and set_State starts the next step from 0, so one long
        // frame finishes one step at most.
        m_fRunTime = Math.Min(m_fEndTime, m_fRunTime + Time.Delta);
        m_bEnd = m_fRunTime >= m_fEndTime;
        if (m_bEnd)
            set_Next();
    }

    /// <summary>
    /// Goes over the heroes twice: each entry needs to know whether anyone gained experience, which
    /// is settled only after the first pass.
    /// </summary>
    void Set_ResultUnit()
    {
        var heroes = Stage.GetUnitId;
        int n = heroes.Count;
        // A few heroes get their entries at full size; a full party shrinks them to share the row.
        float pitch = n > 0 ? Math.Min(WidestPitch, RowWidth / n) : WidestPitch;
        // Four heroes or fewer keep the pitch of 176 and scale 1. Five get 760 / 5 = 152 and a
        // scale of 144 / 168, about 0.86.
        float scale = Math.Min(1, (pitch - EntryGap) / EntryWidth);
        // Sets the entry's drawn top edge one gap below the icon. The entry is drawn 52 below its
        // origin and reaches 35 up from there, so its top lies 17 below the origin at scale 1, and
        // the origin is raised by that much, scaled.
        float entryY = IconY - IconParts.Square.Height / 2 - EntryGap - (EntryHeight / 2 - EntryDrop) * scale;
        // Centres the row on 0: five heroes at a pitch of 152 start at -304 and end at 304.
        float first = n > 1 ? -0.5f * pitch * (n - 1) : 0;
        bool anyGained = false;
        float x = first;
        foreach (var index in heroes)
        {
            var icon = UIManager.instance.MakeUnitIconObj(ResultUnitTr, new(x, IconY, 0)).Named($"Hero{index}");
            // A hero the player no longer holds still gets an icon and its place in the row, only
            // without data.
            if (UserMain.instance.get_UnitData(index) is { } hero)
                icon.set_UnitData(hero);
            icon.set_Level(0);
            icon.set_unitTrans(0);
            m_UnitIconList.Add(icon);
            anyGained |= Stage.GetUnitExpInfo.GetValueOrDefault(index) > 0;
            x += pitch;
        }
        x = first;
        foreach (var index in heroes)
        {
            var entry = Resources.Instantiate<Result_UnitIconObj>(Result_UnitIconObj.Path, ResultUnitTr).At(x, entryY);
            // Scaled to fit the heroes' pitch, so that neighbouring entries do not cover each other's gains.
            entry.Node.LocalScale = new(scale, scale, 1);
            // A hero without a record of experience counts as having gained 0.
            int gain = Stage.GetUnitExpInfo.GetValueOrDefault(index);
            // The last argument is true only for a hero who gained nothing while another did; when
            // nobody gained, it is false for all.
            entry.Set_ResultUnitIconData(index, gain, anyGained && gain == 0);
            m_UnitList.Add(entry);
            x += pitch;
        }
    }

    public override void TouchBackButton() => TouchOkButton();

    public override void TouchReturnButton() => TouchOkButton();

    /// <summary>
    /// The back and return buttons come here too, so no press closes the popup before End.
    /// </summary>
    public override void TouchOkButton()
    {
        if (m_State == ResultStep.End)
            base.TouchOkButton();
    }

    public override void Release()
    {
        base.Release();
        // Copied into an array of its own, so the retry offer keeps these heroes even if the
        // shared list is refilled.
        int[] heroes = [.. Stage.GetUnitId];
        foreach (var icon in m_UnitIconList)
            icon.Release();
        // When the retry popup opens, the menu refresh is left to that popup's Release; otherwise
        // it is done here.
        if (m_resultDungeonType == DungeonType.LocalScout && Stage.GetItemListInfo.Count > 0)
            PopUpManager.instance.addPopDialog(
                PopUpUI.Retry_ScoutPop,
                new RetryScoutArgs(m_stage, m_stageName, heroes)
            );
        else
            UIManager.instance.refreshMenuControl();
    }

    [PopupTemplate(PopUpUI.Result_ScoutPop)]
    Node Layout()
    {
        UIBtn ok;
        // The empty 760 by 170 slot keeps room in the column for the finds, which Open attaches to
        // the popup itself at BandY.
        var node = Kit.Dialog(
            (820, 640),
            out m_StgaeNameText,
            Kit.Column(
                gap: 14,
                (m_ResultTextImg = Kit.Title(width: 600).Sized(34).Outlined()).Node,
                Kit.Box((ResultGetItem.InsetWidth, 220), ResultUnitTr = Kit.Slot().At(0, 35)),
                Kit.Slot(760, 170),
                (ok = Kit.PrimaryButton(Texts.Gloval.Ok, 200).Named("Ok")).Node
            )
        );
        ok.OnClick += TouchOkButton;
        return node;
    }

    /// <summary>A success that brought back the place's finds and experience for three heroes.</summary>
    [Sample]
    static ScoutResultArgs Sample()
    {
        // The shared finds, heroes and gains are filled before the arguments are returned, because
        // the popup reads them from StageManager. Without a row for the stage, the finds stay as
        // they were.
        var stage = TableDataManager.Instance.LocalScoutIdxList.FirstOrDefault();
        if (TableDataManager.Instance.DicScoutStageTableData.TryGetValue(stage, out var row))
            StageManager.instance.GetItemListInfo.Refill(row.aDropItemData);
        var party = UserMain.instance.Heroes.Take(3).ToList();
        foreach (var hero in party)
            hero.PrevLevel = hero.level;
        var heroes = party.Select(hero => hero.idx).ToList();
        StageManager.instance.GetUnitId.Refill(heroes);
        foreach (var hero in heroes)
            StageManager.instance.GetUnitExpInfo[hero] = 180;
        return new(stage, ScoutResult.Sucess);
    }
}
