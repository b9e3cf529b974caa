/*
 * Runs a rune's conversion from the choice of materials to the applied reply. The host calls init
 * with a rune and a refresh callback, and TouchIconDel puts materials in or takes them out. Either
 * convert button sets m_bMatConvert and goes through Confirm to ConvertPopResult, which sends the
 * request. The reply waits in m_PendingReply until the effect has played or the panel is disabled;
 * ApplyPending then applies it, tells the host and reads the rune again.
 */
namespace Vantorel.Client.Equipment.Runes;

/// <summary>
/// Gives a rune a new stat: for material runes of its group and grade and gold, or for diamonds, which cost less for
/// each diamond conversion of the same rune in a row. Both rune tabs show this panel.
/// </summary>
public sealed partial class RuneConverionInfoUI : Behaviour
{
    const float ResultSeconds = 1;
    const float MatPitch = 90;

    readonly List<int> m_MatRuneDataList = [];
    /// <summary>
    /// Each icon is made the first time its slot is refreshed, then released and filled again.
    /// </summary>
    readonly ItemIconObj?[] m_MatRunIconList = new ItemIconObj?[DefineClass.StatRuneConvertMatCnt];

    ItemIconObj? m_BaseRuneIcon;
    int m_nBaseRuneIDX;
    int MaxMatRune;
    /// <summary>
    /// Diamond conversions of this rune so far. A conversion with materials leaves it as it is;
    /// init with another rune sets it to 0.
    /// </summary>
    int m_nContinueCnt;
    int m_nConvertDia;
    /// <summary>
    /// Which button was touched last. The answer to the question and the reply both read it, so it
    /// must be set before Confirm.
    /// </summary>
    bool m_bMatConvert;
    Delegate_Void? m_refreshDel;
    Reply? m_PendingReply;

    public RuneData? m_pBaseRuneData { get; private set; }
    public RuneGradeTableData? m_pRuneGradeTable { get; private set; }
    public IReadOnlyList<int> materials => m_MatRuneDataList;
    public int continueCount => m_nContinueCnt;
    public int convertDia => m_nConvertDia;

    static UserMain Player => UserMain.instance;

    public static RuneConverionInfoUI Make()
    {
        var panel = new RuneConverionInfoUI();
        panel.Layout().Add(panel);
        return panel;
    }

    public void init(int baseRuneIndex, Delegate_Void refresh)
    {
        m_refreshDel = refresh;
        // The same rune keeps its repeat count and chosen materials, so a host may call init again
        // just to redraw.
        if (baseRuneIndex != m_nBaseRuneIDX)
        {
            m_nContinueCnt = 0;
            setBaseRuneData(baseRuneIndex);
        }
        Refresh();
    }

    void setBaseRuneData(int runeIndex)
    {
        m_nBaseRuneIDX = runeIndex;
        m_pBaseRuneData = Player.get_RuneData(runeIndex);
        m_MatRuneDataList.Clear();
        if (m_pBaseRuneData is not { } rune)
            return;
        m_pRuneGradeTable = TableDataManager.Instance.get_RuneGradeTableData(rune.runeTable.runeGroub, rune.grade);
        m_MatCostValue.Text = UtilMain.NumAddComma(m_pRuneGradeTable?.nConvertionGold ?? 0);
        if (m_BaseRuneIcon == null)
            m_BaseRuneIcon = UIManager.instance.MakeItemIconObj(m_BaseRuneTr);
        m_BaseRuneIcon.Release();
        m_BaseRuneIcon.Named("RuneToConvert").set_IconData(rune);
        MaxMatRune = RuneRules.ConversionMaterials(rune.runeTable.runeGroub);
        // Centres the slots in use around 0: three materials give -45 x 2 = -90, so they stand at
        // -90, 0 and 90; a single one stands at 0. Slots past MaxMatRune are placed too, but
        // refreshMatList hides them.
        var first = -MatPitch / 2 * Math.Clamp(MaxMatRune - 1, 0, 4);
        for (var slot = 0; slot < m_runeMatTr.Length; slot++)
            m_runeMatTr[slot].LocalPosition = new(first + slot * MatPitch, 0, 0);
    }

    public void Refresh()
    {
        if (m_pBaseRuneData is { } rune)
            m_BaseInfoText.Text = rune.itemData.get_ItemInfoText(bSetInfo: true);
        m_DiscountCaption.SetActive(m_nContinueCnt == 0);
        m_RepeatObj.SetActive(m_nContinueCnt > 0);
        if (m_pRuneGradeTable is { } grade)
        {
            m_nConvertDia = RuneRules.ConversionDia(grade, m_nContinueCnt);
            // The saving, not the price: a base of 100 with a discounted cost of 90 shows 10.
            m_RepeatValue.Text = $"{grade.nConvertionDia - m_nConvertDia}";
            m_DiaCostValue.Text = UtilMain.NumAddComma(m_nConvertDia);
        }
        refreshMatList();
    }

    void refreshMatList()
    {
        for (var slot = 0; slot < m_runeMatTr.Length; slot++)
        {
            m_runeMatTr[slot].SetActive(slot < MaxMatRune);
            var icon = m_MatRunIconList[slot];
            if (icon == null)
                icon = m_MatRunIconList[slot] = UIManager.instance.MakeItemIconObj(
                    m_runeMatIconTr[slot],
                    DefineClass.gUIZFrontPos
                );
            icon.Release();
            // An index the bag does not know hides the icon, so set_IconData never gets a null
            // rune here.
            var shown = slot < m_MatRuneDataList.Count && Player.get_RuneData(m_MatRuneDataList[slot]) is not null;
            icon.Node.SetActive(shown);
            if (shown)
                icon.Named($"Material{slot + 1}").set_IconData(Player.get_RuneData(m_MatRuneDataList[slot])!);
        }
        m_MatConvertBtn.SetLocked(MaterialsLock);
    }

    /// <summary>The conversion with runes takes its full count of materials, as the server does; until then it is shut.</summary>
    EntryLock? MaterialsLock =>
        m_MatRuneDataList.Count < MaxMatRune ? new EntryLock(Texts.PopUp.NotEnoughMaterials) : null;

    /// <returns>Whether the rune is now a material; a full choice takes no more.</returns>
    public bool TouchIconDel(int runeIndex)
    {
        if (m_MatRuneDataList.Contains(runeIndex))
        {
            removeMatRun(runeIndex);
            return false;
        }
        if (m_MatRuneDataList.Count >= MaxMatRune)
            return false;
        addMatRun(runeIndex);
        return true;
    }

    /// <summary>
    /// Checks neither the limit nor duplicates; TouchIconDel does that first. The list returned is
    /// the panel's own, not a copy.
    /// </summary>
    public List<int> addMatRun(int runeIndex)
    {
        m_MatRuneDataList.Add(runeIndex);
        refreshMatList();
        return m_MatRuneDataList;
    }

    public List<int> removeMatRun(int runeIndex)
    {
        m_MatRuneDataList.Remove(runeIndex);
        refreshMatList();
        return m_MatRuneDataList;
    }

    public void clearRuneMat()
    {
        m_MatRuneDataList.Clear();
        refreshMatList();
    }

    void TouchMatConvertBtn()
    {
        if (!EntryLock.Passes(MaterialsLock))
            return;
        if (!Player.checkPlayerPoint(PointType.Gold, m_pRuneGradeTable?.nConvertionGold ?? 0))
            return;
        // Set first, because Confirm may answer within the same call when the question is switched
        // off.
        m_bMatConvert = true;
        Confirm(0, Texts.PopUp.AskConvertWithRunes);
    }

    void TouchDiaConvertBtn()
    {
        if (!Player.checkPlayerPoint(PointType.Dia, m_nConvertDia))
            return;
        m_bMatConvert = false;
        Confirm(1, Texts.PopUp.AskConvertWithDiamonds(UtilMain.PlainNumber(m_nConvertDia)));
    }

    /// <param name="kind">0 for materials, 1 for diamonds: the element of the "do not ask again" memory.</param>
    void Confirm(int kind, string question)
    {
        // 1 skips the question and answers Yes. 2 asks with the box unchecked, and any other
        // value, such as one not yet set, asks with it checked.
        var memory = GameData.RuneConvertPopCheckBox[kind];
        if (memory == 1)
        {
            ConvertPopResult(PopResult.Yes, true);
            return;
        }
        PopUpManager.instance.addPopDialog(
            PopUpUI.RuneConvertPop,
            new RuneConvertArgs(question, memory != 2) { Answered = ConvertPopResult }
        );
    }

    void ConvertPopResult(PopResult result, object? check)
    {
        // Stored for Yes and No alike. The popup's back key unchecks the box first, so it stores 2
        // and the question comes again.
        GameData.RuneConvertPopCheckBox[m_bMatConvert ? 0 : 1] = check is true ? 1 : 2;
        if (result != PopResult.Yes || m_pBaseRuneData is not { } rune)
            return;
        // Materials go as a copy of the list with a count of 0; a diamond conversion sends null
        // materials and the repeat count.
        NetManager.instance.send_RuneConversion(
            rune.idx,
            m_bMatConvert ? [.. m_MatRuneDataList] : null,
            m_bMatConvert ? 0 : m_nContinueCnt,
            reciveConvertDel
        );
    }

    void reciveConvertDel(Reply reply)
    {
        m_PendingReply = reply;
        // A panel that has closed meanwhile shows nothing, and the conversion is still applied.
        if (!IsRunning)
            ApplyPending();
        else
            StartRoutine(CoRuneConversionResult());
    }

    IEnumerator<Wait> CoRuneConversionResult()
    {
        UIManager.instance.TakeInput(this);
        EffectManager.instance.addUIOneShotEffect(TextData.Build_up, m_BaseRuneTr, DefineClass.gUIParticlePos);
        SoundManager.instance.playFxSound(SoundIndex.FX_Upgrade_success);
        yield return Wait.Seconds(ResultSeconds);
        UIManager.instance.GiveInput(this);
        ApplyPending();
    }

    /// <summary>Applies the conversion's reply and counts it; closing the panel early applies it at once.</summary>
    void ApplyPending()
    {
        if (m_PendingReply is not { } reply)
            return;
        // Cleared before anything else runs, so a reply is applied once even if the callback leads
        // back here or the panel is disabled.
        m_PendingReply = null;
        // The reply has to be applied before the host and this panel redraw, as both steps below
        // it work from the player's data.
        NetManager.instance.ApplyHeld(reply);
        if (!m_bMatConvert)
            m_nContinueCnt = Math.Min(m_nContinueCnt + 1, DefineClass.DicSummonDcCntMax);
        m_refreshDel?.Invoke();
        UIManager.instance.refreshMenuControl();
        // Called directly rather than through init, which would skip the unchanged index. It
        // fetches the converted rune and empties the materials while the repeat count stays.
        setBaseRuneData(m_nBaseRuneIDX);
        Refresh();
    }

    protected override void OnDisable()
    {
        if (m_PendingReply == null)
            return;
        // A reply still held here means the routine has not reached its own GiveInput, so input is
        // returned in its place.
        UIManager.instance.GiveInput(this);
        ApplyPending();
    }

    void TouchHelpBtn() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData(
                PopupType.Notice,
                Texts.UnitUI.RuneConversion,
                ResourceManager.instance.LoadLocalText(Main.Instance.Language, "RuneConvertHelp")
            )
        );

    public void Release()
    {
        if (m_BaseRuneIcon != null)
            m_BaseRuneIcon.Release();
        // With no rune remembered, the next init with a nonzero index starts afresh, with a repeat
        // count of 0.
        m_nBaseRuneIDX = 0;
    }
}
