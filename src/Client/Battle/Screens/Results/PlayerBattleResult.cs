namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>
/// The steps every result of a battle between players runs through: the banner of the outcome, the screen's own steps,
/// the gains popping in one by one, and End, where OK, the lobby button and the back key start to act. Each result
/// names its steps in its own <typeparamref name="TState"/> (None first), says where each leads, and adds what its own
/// steps do on entry.
/// </summary>
public abstract class PlayerBattleResult<TState> : UIBase
    where TState : struct, Enum
{
    static readonly EqualityComparer<TState> Same = EqualityComparer<TState>.Default;

    readonly TState m_resultEffect,
        m_getItem,
        m_pointEffect,
        m_end;

    protected readonly List<ItemIconObj> m_GetItemIconList = [];

    /// <summary>Where the gain being placed stands in its row.</summary>
    protected Vector3 m_ItemIconPos;

    /// <summary>The distance between one gain's slot and the next.</summary>
    protected readonly float m_fItemGap = 100;

    protected TState m_State;
    protected float m_fRunTime,
        m_fEndTime;
    protected bool m_bEnd,
        m_bWin;
    protected Node m_ResultImgObj;
    protected int m_nItemAniCount;

    /// <param name="resultEffect">The banner's step.</param>
    /// <param name="getItem">The step in which the gains pop in; it ends once the last has shown.</param>
    /// <param name="pointEffect">A step that passes at once.</param>
    /// <param name="end">The last step, where the screen waits for a touch.</param>
    protected PlayerBattleResult(TState resultEffect, TState getItem, TState pointEffect, TState end) =>
        (m_resultEffect, m_getItem, m_pointEffect, m_end) = (resultEffect, getItem, pointEffect, end);

    public TState Step => m_State;

    public override ScreenFrame? Frame => ScreenFrame.Bare;

    protected bool AtEnd => Same.Equals(m_State, m_end);

    public override void BringIn()
    {
        base.BringIn();
        if (m_bInit)
            return;
        m_bInit = true;
        init();
    }

    /// <summary>Builds the screen once and ends with <see cref="set_Next"/>.</summary>
    protected abstract void init();

    /// <summary>
    /// The banner of this outcome is picked and its sound plays; the points take the outcome's colours.
    /// </summary>
    protected void ReadOutcome(Node win, Node lose, Color winColor, SlicedSprite pointBack, params RPGTextMesh[] points)
    {
        m_bWin = BattleManager.instance.battleResult == BattleResult.Win;
        m_ResultImgObj = m_bWin ? win : lose;
        SoundManager.instance.playFxSound(m_bWin ? SoundIndex.FX_BattleWin : SoundIndex.FX_Result_Lose);
        ResultParts.TintPoints(m_bWin, winColor, pointBack, points);
    }

    /// <summary>
    /// The slot of gain <paramref name="index"/> of <paramref name="totalCnt"/> in a row centred on its parent; a gain
    /// left out keeps its slot empty.
    /// </summary>
    public Vector3 get_ItemIconPos(int index, int totalCnt)
    {
        m_ItemIconPos.X = m_fItemGap * 0.5f - totalCnt * 0.5f * m_fItemGap + m_fItemGap * index;
        return m_ItemIconPos;
    }

    /// <summary>Where each step leads; End stays.</summary>
    protected abstract TState Next(TState step);

    /// <summary>What the screen's own steps do on entry, after the shared ones (the banner, the reveal's count).</summary>
    protected virtual void OnStep(TState step) { }

    /// <summary>A step that ends when its own work calls <see cref="set_Next"/>, not when its time runs out.</summary>
    protected virtual bool EndsByItself(TState step) => false;

    protected void set_State(TState state)
    {
        m_bEnd = false;
        (m_State, m_fRunTime) = (state, 0);
        if (Same.Equals(state, m_resultEffect))
            m_fEndTime = ResultParts.ShowOutcome(m_ResultImgObj, m_bWin);
        else if (Same.Equals(state, m_getItem))
            m_nItemAniCount = 0;
        else if (Same.Equals(state, m_pointEffect))
        {
            set_Next();
            return;
        }
        OnStep(state);
    }

    protected void set_Next() => set_State(Next(m_State));

    protected sealed override void OnUpdate()
    {
        if (Same.Equals(m_State, default) || AtEnd)
            return;
        var poppingIn = Same.Equals(m_State, m_getItem);
        var ended = ResultParts.RunStep(ref m_fRunTime, m_fEndTime, ref m_bEnd, poppingIn);
        if (poppingIn)
            update_GetItem();
        else if (ended && !EndsByItself(m_State))
            set_Next();
    }

    void update_GetItem()
    {
        if (ResultParts.PopInNext(m_GetItemIconList, ref m_nItemAniCount, ref m_fRunTime))
            set_Next();
    }

    /// <summary>Only once the steps have run; the key is kept either way.</summary>
    public override bool Check_BackKeyEvent()
    {
        TouchOkBtn();
        return false;
    }

    protected void TouchOkBtn()
    {
        if (AtEnd)
            LeaveByOk();
    }

    /// <summary>What OK does once the steps have run.</summary>
    protected abstract void LeaveByOk();

    protected void TouchLobbyBtn()
    {
        if (!AtEnd)
            return;
        Release();
        ResultParts.ToLobby();
    }

    protected static void TouchBattleInfoBtn() => PopUpManager.instance.addPopDialog(PopUpUI.BattleResultInfoPop);

    protected void Release() => ResultParts.ReleaseBattle(m_GetItemIconList);
}
