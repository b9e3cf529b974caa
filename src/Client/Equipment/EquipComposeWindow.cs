namespace Vantorel.Client.Equipment;

/// <summary>Combines two fully upgraded pieces of one grade into a piece of the next grade; the server chooses it.</summary>
public sealed partial class EquipComposeWindow : Behaviour
{
    const float FirstSeconds = 0.5f;
    const float SecondSeconds = 0.75f;

    static readonly Vector3 ParticleOffset = new(0, 0, -10);
    static readonly Vector3 FrontOffset = new(0, 0, -1);

    IGearGrid? equipUI;
    Delegate_Void? RefreshViewDel;
    EquipmentData? m_MainEquipData;
    ItemIconObj? m_MainEquipIcon,
        m_MaterialEquipIcon,
        m_ResultEquipIcon;

    public EquipmentData? MainEquipData => m_MainEquipData;
    public int MaterialEquipIdx => m_MaterialEquipIcon != null ? m_MaterialEquipIcon.inIdx : 0;
    public ItemIconObj? MatarialEquipIcon => m_MaterialEquipIcon;
    public string ShownHint => m_SubObj.IsActiveSelf ? m_SubText.Text : "";

    static UserMain Player => UserMain.instance;
    static TableDataManager Tables => TableDataManager.Instance;

    public static EquipComposeWindow Make(Node parent) =>
        EquipWindow.Beside(parent, new EquipComposeWindow(), static window => window.Layout());

    public void init(IGearGrid host, Delegate_Void? refresh) => (equipUI, RefreshViewDel) = (host, refresh);

    protected override void OnStart() =>
        StoryManager.instance.StartStory(STORY_START_POINT.UI_OPEN, "", UIOPENTUTO.EquipComposeWindow);

    public RegisterLogType Set_WindowData(int index)
    {
        var outcome = Player.get_EquipItemData(index) is { } piece ? Set_Icon(piece) : RegisterLogType.EntryFail;
        if (
            outcome
            is RegisterLogType.MainSuccess
                or RegisterLogType.MainLift
                or RegisterLogType.MatSuccess
                or RegisterLogType.MatLift
                or RegisterLogType.MatChange
        )
            SoundManager.instance.playFxSound(SoundIndex.FX_Rune_Equip);
        ResultReturnSet();
        return outcome;
    }

    RegisterLogType Set_Icon(EquipmentData piece)
    {
        if (RefusedForCompose(piece))
            return RegisterLogType.EntryFail;
        if (m_MainEquipData == null)
        {
            m_MainEquipData = piece;
            if (m_MainEquipIcon == null)
                m_MainEquipIcon = UIManager.instance.MakeItemIconObj(m_MainEquipIconTr);
            m_MainEquipIcon.Named("MainPiece").set_IconData(piece, TouchOwnIcon);
            RemoveIcon(ref m_ResultEquipIcon);
            return RegisterLogType.MainSuccess;
        }
        if (piece.idx == m_MainEquipData.idx)
        {
            Release();
            return RegisterLogType.MainLift;
        }
        if (piece.equipGrade != m_MainEquipData.equipGrade)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.SameGradeOnly);
            return RegisterLogType.MatFail;
        }
        if (m_MaterialEquipIcon != null && m_MaterialEquipIcon.inIdx == piece.idx)
        {
            RemoveIcon(ref m_MaterialEquipIcon);
            return RegisterLogType.MatLift;
        }
        var changed = m_MaterialEquipIcon != null;
        if (m_MaterialEquipIcon == null)
            m_MaterialEquipIcon = UIManager.instance.MakeItemIconObj(m_MaterialEquipIconTr, FrontOffset);
        m_MaterialEquipIcon.Named("MaterialPiece").set_IconData(piece, TouchOwnIcon);
        return changed ? RegisterLogType.MatChange : RegisterLogType.MatSuccess;
    }

    /// <summary>Tapping a piece in a slot offers it again, which takes it out, and tells the tab.</summary>
    void TouchOwnIcon(ItemIconObj icon)
    {
        var index = icon.inIdx;
        var outcome = Set_WindowData(index);
        if (equipUI != null)
            equipUI.EquipIconHandling(outcome, index);
    }

    public void ResultReturnSet()
    {
        var paired = m_MainEquipData != null && m_MaterialEquipIcon != null;
        m_ComposeCostValue.Text = UtilMain.PlainNumber(paired ? ComposeGold(m_MainEquipData!) : 0);
        m_SubText.Text = ComposeHint(paired ? m_MainEquipData : null);
        m_MainPlaceholder.SetActive(m_MainEquipIcon == null);
        m_MaterialPlaceholder.SetActive(m_MaterialEquipIcon == null);
        m_ResultPlaceholder.SetActive(m_ResultEquipIcon == null);
    }

    /// <summary>Only a fully enhanced piece below the top grades is composed; a refused one says why.</summary>
    public static bool RefusedForCompose(EquipmentData piece)
    {
        if (ComposeLock(piece) is not { } refused)
            return false;
        PopUpManager.instance.addTimePopDialog(refused.Message);
        return true;
    }

    /// <summary>
    /// Why a piece may not be composed, or null, on every screen that offers it: a piece of the top grades never is,
    /// however enhanced, and one below them must be fully enhanced first.
    /// </summary>
    // The grade is asked first everywhere: asked second, a piece of the top grades not yet fully enhanced was told to
    // be enhanced first, gold spent for a compose that would still be refused.
    public static EntryLock? ComposeLock(EquipmentData piece) =>
        piece.isMaxGrade ? new(Texts.PopUp.TopGradesCannotCompose)
        : !piece.isMaxUpgrade ? new(Texts.PopUp.EnhanceFullyFirst)
        : null;

    /// <summary>The gold a compose of this main piece costs: its grade's, 0 for a grade without a row.</summary>
    public static int ComposeGold(EquipmentData main) => Tables.get_EquipmentNeedCpsGold(main.equipGrade);

    /// <summary>What a main piece with its material makes; without a material (null), what to do next.</summary>
    public static string ComposeHint(EquipmentData? pairedMain) =>
        pairedMain is { } main
            ? Texts.UnitUI.ComposeHint(GradeUpText(main.equipGrade), EquipKindText(main.table))
            : Texts.UnitUI.ChooseMaterial;

    /// <summary>The presentation's start: both slots burst and the success sound plays.</summary>
    public static void PlayComposeStart(Node mainSlot, Node materialSlot)
    {
        EffectManager.instance.addUIOneShotEffect(TextData.Synthesis_00, mainSlot, ParticleOffset);
        EffectManager.instance.addUIOneShotEffect(TextData.Synthesis_00, materialSlot, ParticleOffset);
        SoundManager.instance.playFxSound(SoundIndex.FX_Upgrade_success);
    }

    /// <summary>The made piece appears in the result slot with its effect.</summary>
    public static ItemIconObj MakeResultIcon(Node resultSlot, EquipmentData made)
    {
        var icon = UIManager.instance.MakeItemIconObj(resultSlot, FrontOffset);
        EffectManager.instance.addUIOneShotEffect(TextData.Synthesis_01, resultSlot, ParticleOffset);
        icon.Named("ResultPiece").set_IconData(made);
        return icon;
    }

    /// <summary>The result popup that names the made piece.</summary>
    public static void ShowMade(EquipmentData made) =>
        ItemUpgradeResultPop.Show(
            new ItemUpgradeResultArgs(
                SortCallUI.EquipUI,
                made.itemData.get_ItemName(),
                Texts.PopUp.Made(TextData.UI_DeepIvory(made.table.name)),
                made.idx,
                BaseUIStat.COM
            )
        );

    /// <summary>The name of the grade that a compose of this grade makes.</summary>
    public static string GradeUpText(EquipmentGrade grade) => TextData.EquipGrade[(int)grade + 1];

    /// <summary>Weapons by their kind, rings and armour by their kind and their type.</summary>
    public static string EquipKindText(EquipmentTableData row) =>
        row.equipmentType switch
        {
            EquipmentType.Weapon => TextData.WeapenType[row.equipmentDetailType],
            EquipmentType.Ring => $"{TextData.RingType[row.equipmentDetailType]} {TextData.EquipType[4]}",
            _ => $"{TextData.ArmorType[row.equipmentDetailType]} {TextData.EquipType[(int)row.equipmentType - 1]}",
        };

    void EquipCompose()
    {
        if (m_MaterialEquipIcon == null || !m_MaterialEquipIcon.Node.IsActiveSelf || m_MainEquipData is not { } main)
            return;
        if (!Player.checkPlayerPoint(PointType.Gold, ComposeGold(main)))
            return;
        NetManager.instance.send_EquipCps(main.idx, m_MaterialEquipIcon.inIdx, reciveEquipCps);
    }

    void reciveEquipCps(Reply reply)
    {
        var made = reply.IntOr(JsonKey.ResultIdx);
        if (this != null && IsRunning)
            StartRoutine(CoResult(made));
    }

    IEnumerator<Wait> CoResult(int made)
    {
        UIManager.instance.TakeInput(this);
        PlayComposeStart(m_MainEquipIconTr, m_MaterialEquipIconTr);
        yield return Wait.Seconds(FirstSeconds);

        Release();
        ResultReturnSet();
        if (m_ResultEquipIcon == null && Player.get_EquipItemData(made) is { } piece)
            m_ResultEquipIcon = MakeResultIcon(m_ResultEquipIconTr, piece);
        m_ResultPlaceholder.SetActive(m_ResultEquipIcon == null);
        m_SubObj.SetActive(false);
        yield return Wait.Seconds(SecondSeconds);

        UIManager.instance.GiveInput(this);
        if (Player.get_EquipItemData(made) is { } result)
            ShowMade(result);
        RefreshViewDel?.Invoke();
    }

    public void Release()
    {
        m_MainEquipData = null;
        RemoveIcon(ref m_MainEquipIcon);
        RemoveIcon(ref m_MaterialEquipIcon);
        RemoveIcon(ref m_ResultEquipIcon);
        m_SubObj.SetActive(true);
    }

    static void RemoveIcon(ref ItemIconObj? icon)
    {
        if (icon == null)
            return;
        icon.Release();
        Destroy(icon.Node);
        icon = null;
    }

    public void CloseWindow()
    {
        Release();
        Destroy(Node);
        if (equipUI != null)
            equipUI.ChangeUIStat(BaseUIStat.NONE);
    }
}
