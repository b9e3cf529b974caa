namespace Vantorel.Client.Inventory;

// Composing in place: two fully enhanced pieces of one grade below unique, chosen in the tab's own grid, make one piece of
// the next grade. The panel keeps its own main icon, its one material and the result; what may be composed, the cost, the
// hint, the effects and the result popup are the hero page's compose window's, which the panel shares.
partial class InvenEquipUI
{
    const float ComFirstSeconds = 0.5f;
    const float ComSecondSeconds = 0.75f;

    Node m_ComMainEquipIconTr,
        m_ComMatEquipIconTr,
        m_ComResultEquipIconTr,
        m_ComMainFrame,
        m_ComMatFrame,
        m_ComResultFrame,
        m_ComSubObj;
    RPGTextMesh m_ComSubText,
        m_ComCostValue;
    ItemIconObj? m_ComResultEquipIcon;

    /// <summary>The piece in the compose panel's main slot, 0 when it is empty or the tab composes nothing.</summary>
    public int ComMainEquipIdx => UIStat == BaseUIStat.COM && m_MainEquipIcon != null ? m_MainEquipIcon.inIdx : 0;

    /// <summary>The piece in the compose panel's material slot, 0 when it is empty or the tab composes nothing.</summary>
    public int ComMatEquipIdx =>
        UIStat == BaseUIStat.COM && m_MatEquipIconList.Count > 0 ? m_MatEquipIconList[0].inIdx : 0;

    /// <summary>The compose panel's description while it shows, else empty.</summary>
    public string ComSubText => m_ComSubObj.IsActiveSelf ? m_ComSubText.Text : "";

    Button m_ComposeNowBtn;

    Node ComposePanel()
    {
        var panel = EquipComposeWindow
            .ComposeLayout(
                LeftSize,
                Close,
                TouchComposeEquip,
                out m_ComMainEquipIconTr,
                out m_ComMatEquipIconTr,
                out m_ComResultEquipIconTr,
                out m_ComMainFrame,
                out m_ComMatFrame,
                out m_ComResultFrame,
                out m_ComSubObj,
                out m_ComSubText,
                out m_ComCostValue
            )
            .Hidden();
        m_ComposeNowBtn = panel.Find("ComposeNow")!.Require<Button>();
        return panel;
    }

    void EnterCompose()
    {
        m_ComMainFrame.SetActive(true);
        m_ComMatFrame.SetActive(true);
        m_TitleText.Text = Texts.UnitUI.ComposeTitle;
        // The button keeps a piece that may not be composed out (its lock says why); should the panel open with one
        // chosen all the same, it opens empty.
        var shut = m_pEquipData is { } chosen ? EquipComposeWindow.ComposeLock(chosen) : null;
        var index = shut == null ? m_pEquipData?.idx ?? 0 : 0;
        if (Set_ComWindow(index) == RegisterLogType.MainSuccess)
            OneIconCheckMask(index, true);
        Set_BtnObjActive();
    }

    /// <summary>Offers a piece to the panel and redraws it; the answer tells the grid what changed.</summary>
    RegisterLogType Set_ComWindow(int index)
    {
        m_ComSubObj.SetActive(true);
        var answer = Set_ComIcon(index);
        if (
            answer
            is RegisterLogType.MainSuccess
                or RegisterLogType.MainLift
                or RegisterLogType.MatSuccess
                or RegisterLogType.MatLift
                or RegisterLogType.MatChange
        )
            SoundManager.instance.playFxSound(SoundIndex.FX_Rune_Equip);
        ComResultReturnSet();
        return answer;
    }

    /// <summary>The first piece becomes the main one; a piece of its grade the material, replacing or lifting the one there.</summary>
    RegisterLogType Set_ComIcon(int index)
    {
        if (index == 0 || Player.get_EquipItemData(index) is not { } piece)
            return RegisterLogType.EntryFail;
        if (EquipComposeWindow.RefusedForCompose(piece))
            return RegisterLogType.EntryFail;
        if (m_MainEquipIcon == null || m_pEquipData is not { } main)
        {
            DiscardIcon(ref m_MainEquipIcon);
            m_pEquipData = piece;
            m_MainEquipIcon = ComIcon(m_ComMainEquipIconTr, piece, "MainPiece");
            ComResultRelease();
            return RegisterLogType.MainSuccess;
        }
        if (m_MainEquipIcon.inIdx == piece.idx)
        {
            DiscardIcon(ref m_MainEquipIcon);
            DiscardIcons(m_MatEquipIconList);
            m_pEquipData = null;
            return RegisterLogType.MainLift;
        }
        if (piece.equipGrade != main.equipGrade)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.SameGradeOnly);
            return RegisterLogType.MatFail;
        }
        if (m_MatEquipIconList.Count > 0)
        {
            if (m_MatEquipIconList[0].inIdx == piece.idx)
            {
                DiscardIcons(m_MatEquipIconList);
                return RegisterLogType.MatLift;
            }
            m_MatEquipIconList[0].set_IconData(piece, WindowEquipiconLiftDel);
            return RegisterLogType.MatChange;
        }
        m_MatEquipIconList.Add(ComIcon(m_ComMatEquipIconTr, piece, "MaterialPiece"));
        return RegisterLogType.MatSuccess;
    }

    ItemIconObj ComIcon(Node slot, EquipmentData piece, string name)
    {
        var icon = UIManager.instance.MakeItemIconObj(slot).Named(name);
        icon.set_IconData(piece, WindowEquipiconLiftDel);
        return icon;
    }

    void ComResultRelease()
    {
        DiscardIcon(ref m_ComResultEquipIcon);
        m_ComResultFrame.SetActive(true);
    }

    void ComResultReturnSet()
    {
        Set_ComposeCost();
        Set_ComSubText();
        m_ComMainFrame.SetActive(m_MainEquipIcon == null);
        m_ComMatFrame.SetActive(m_MatEquipIconList.Count == 0);
    }

    bool ComPaired => m_MainEquipIcon != null && m_pEquipData != null && m_MatEquipIconList.Count > 0;

    void Set_ComposeCost()
    {
        Cost = ComPaired ? EquipComposeWindow.ComposeGold(m_pEquipData!) : 0;
        m_ComCostValue.Text = UtilMain.PlainNumber(Cost);
    }

    /// <summary>
    /// What the pair makes, or what to choose next: a first piece, then its material. Until both are in, Compose wears
    /// its lock with that same line, as a press could do nothing.
    /// </summary>
    void Set_ComSubText()
    {
        var next =
            m_MainEquipIcon == null ? Texts.UnitUI.ChooseFirstPiece
            : ComPaired ? null
            : Texts.UnitUI.ChooseMaterial;
        m_ComSubText.Text = next ?? EquipComposeWindow.ComposeHint(m_pEquipData);
        m_ComposeNowBtn.SetLocked(next == null ? null : new EntryLock(next));
    }

    public bool ComposeNowShut => m_ComposeNowBtn.IsLocked;

    /// <summary>A tap on the enhancing or compose panel's main or material icon offers it again, which takes it out.</summary>
    void WindowEquipiconLiftDel(ItemIconObj icon)
    {
        if (EffectPlaying)
            return;
        var index = icon.inIdx;
        switch (UIStat == BaseUIStat.UPGRADE ? Set_UpgradeWindow(index) : Set_ComWindow(index))
        {
            case RegisterLogType.MatLift:
                OneIconCheckMask(index, false);
                break;
            case RegisterLogType.MainLift:
                HideBorderUnderList();
                SelectIconList.Clear();
                Redraw();
                break;
            default:
                return;
        }
        if (UIStat == BaseUIStat.UPGRADE && m_MatEquipIconList.Count != MaterialSlots)
            EquipUpgradeDeemmedLift();
    }

    void TouchComposeEquip()
    {
        if (!ComPaired || m_MainEquipIcon == null)
        {
            PopUpManager.instance.addTimePopDialog(
                m_MainEquipIcon == null ? Texts.UnitUI.ChooseFirstPiece : Texts.UnitUI.ChooseMaterial
            );
            return;
        }
        if (!Player.checkPlayerPoint(PointType.Gold, Cost))
            return;
        NetManager.instance.send_EquipCps(m_MainEquipIcon.inIdx, m_MatEquipIconList[0].inIdx, reciveEquipCps);
    }

    void reciveEquipCps(Reply reply)
    {
        var made = reply.IntOr(JsonKey.ResultIdx);
        if (this != null && IsRunning && UIStat == BaseUIStat.COM)
            StartRoutine(CoComposeResult(made));
    }

    IEnumerator<Wait> CoComposeResult(int made)
    {
        UIManager.instance.TakeInput(this);
        EquipComposeWindow.PlayComposeStart(m_ComMainEquipIconTr, m_ComMatEquipIconTr);
        yield return Wait.Seconds(ComFirstSeconds);

        ChangeUIRelease();
        ComResultReturnSet();
        HideBorderUnderList();
        Load_EquipData(keepPosition: true);
        if (Player.get_EquipItemData(made) is { } piece)
        {
            m_ComResultEquipIcon = EquipComposeWindow.MakeResultIcon(m_ComResultEquipIconTr, piece);
            m_ComResultFrame.SetActive(false);
        }
        m_pEquipData = null;
        m_ComSubObj.SetActive(false);
        UIManager.instance.GiveInput(this);
        yield return Wait.Seconds(ComSecondSeconds);

        if (Player.get_EquipItemData(made) is { } result)
            EquipComposeWindow.ShowMade(result);
    }
}
