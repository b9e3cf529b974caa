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

    /// <param name="fromInventory">The bag gives input back and lists anew as the result piece shows, before the popup.</param>
    public void init(IGearGrid host, Delegate_Void? refresh, bool fromInventory = false) =>
        (equipUI, RefreshViewDel, m_bInven) = (host, refresh, fromInventory);

    bool m_bInven;

    protected override void OnStart() =>
        StoryManager.instance.StartStory(STORY_START_POINT.UI_OPEN, "", UIOPENTUTO.EquipComposeWindow);

    public RegisterLogType Set_WindowData(int index)
    {
        // The bag's panel shows its hint for every piece offered, also after a compose had hidden it.
        if (m_bInven)
            m_SubObj.SetActive(true);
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
        if (!piece.isMaxUpgrade || piece.isMaxGrade)
        {
            PopUpManager.instance.addTimePopDialog(
                piece.isMaxUpgrade ? Texts.PopUp.TopGradesCannotCompose : Texts.PopUp.UpgradeFullyFirst
            );
            return RegisterLogType.EntryFail;
        }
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
        m_ComposeCostValue.Text = paired ? $"{Tables.get_EquipmentNeedCpsGold(m_MainEquipData!.equipGrade)}" : "0";
        m_SubText.Text =
            paired && m_MainEquipData is { } main
                ? Texts.UnitUI.ComposeHint(GradeUpText(main.equipGrade), EquipKindText(main.table))
                : Texts.UnitUI.ChooseMaterial;
        m_MainPlaceholder.SetActive(m_MainEquipIcon == null);
        m_MaterialPlaceholder.SetActive(m_MaterialEquipIcon == null);
        m_ResultPlaceholder.SetActive(m_ResultEquipIcon == null);
    }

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
        if (!Player.checkPlayerPoint(PointType.Gold, Tables.get_EquipmentNeedCpsGold(main.equipGrade)))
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
        EffectManager.instance.addUIOneShotEffect(TextData.Synthesis_00, m_MainEquipIconTr, ParticleOffset);
        EffectManager.instance.addUIOneShotEffect(TextData.Synthesis_00, m_MaterialEquipIconTr, ParticleOffset);
        SoundManager.instance.playFxSound(SoundIndex.FX_Upgrade_success);
        yield return Wait.Seconds(FirstSeconds);

        Release();
        if (Player.get_EquipItemData(made) is { } piece)
        {
            if (m_ResultEquipIcon == null)
            {
                m_ResultEquipIcon = UIManager.instance.MakeItemIconObj(m_ResultEquipIconTr, FrontOffset);
                EffectManager.instance.addUIOneShotEffect(TextData.Synthesis_01, m_ResultEquipIconTr, ParticleOffset);
            }
            m_ResultEquipIcon.Named("ResultPiece").set_IconData(piece);
        }
        ResultReturnSet();
        m_SubObj.SetActive(false);
        if (m_bInven)
        {
            UIManager.instance.GiveInput(this);
            RefreshViewDel?.Invoke();
        }
        yield return Wait.Seconds(SecondSeconds);

        UIManager.instance.GiveInput(this);
        if (Player.get_EquipItemData(made) is { } result)
            ItemUpgradeResultPop.Show(
                new ItemUpgradeResultArgs(
                    SortCallUI.EquipUI,
                    result.itemData.get_ItemName(),
                    Texts.PopUp.Made(TextData.UI_DeepIvory(result.table.name)),
                    result.idx,
                    BaseUIStat.COM
                )
            );
        if (!m_bInven)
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
