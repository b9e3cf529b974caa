namespace Vantorel.Client.Inventory.Runes;

// Composing inside the tab: five fully refined stat runes, or three skill runes, of one grade are chosen from the grid
// into the slots; what cannot be chosen now is dimmed. The reply is applied as it comes; only its effect waits.
partial class InvenRuneUI
{
    ComposeType m_ComType = ComposeType.TypeMax;
    RuneGroub m_ComRuneGroub = RuneGroub.StatRune;
    int m_nCost;
    bool m_Composing;

    public ComposeType ComposeKind => m_ComType;
    public int ComposeCost => m_nCost;

    /// <summary>The kind's slots are all filled.</summary>
    public bool ComMatCountFull => m_MatRuneIconList.Count == RuneRules.ComposeCount(m_ComType);

    /// <summary>The player's rune behind the first chosen icon.</summary>
    public RuneData? MatFirstRune =>
        m_MatRuneIconList.Count > 0 ? Player.get_RuneData(m_MatRuneIconList[0].inIdx) : null;

    RuneGroub GroupOfKind => RuneRules.GroupOf(m_ComType);

    Node[] ComAnchors => m_ComType == ComposeType.Special ? m_aSpecialComposeRuneIconTr : m_aNormalComposeRuneIconTr;

    void TouchComTypeBtn(int button) => ChangeComType(button == 0 ? ComposeType.Normal : ComposeType.Special);

    void ChangeComType(ComposeType kind, bool entering = false)
    {
        if (kind == m_ComType && !entering)
            return;
        m_ComType = kind;
        m_ComRuneGroub = RuneRules.GroupOf(kind);
        TitleText.Text = kind == ComposeType.Normal ? Texts.UnitUI.StatRuneCompose : Texts.UnitUI.SkillRuneCompose;
        m_NormalPlate.SetActive(kind == ComposeType.Normal);
        m_SpecialPlate.SetActive(kind == ComposeType.Special);
        ChangeUIRelease();
        Load_RuneData(false);
        m_ComposeTypeBtn.ShowSelected((int)kind);
        Set_VisibleListNullObj();
    }

    /// <summary>Takes a chosen rune out of its slot, or lays an unchosen one into the next slot.</summary>
    void ComWinSetRuneIcon(int runeIndex)
    {
        if (SelectIconList.Contains(runeIndex))
            ComRemove(runeIndex);
        else
            ComAdd(runeIndex);
        Set_VisibleListNullObj();
        ReDeemmed();
    }

    /// <summary>Takes a chosen rune out of its slot; the runes after it move up.</summary>
    public void ComRemove(int runeIndex)
    {
        OneMatIconRemove(runeIndex);
        Set_MatIconRange();
        OneIconCheckMask(runeIndex, false);
    }

    /// <summary>The anchor of a slot of the current kind; none before a kind is chosen.</summary>
    public Node? Set_ComIconTr(int slot) =>
        m_ComType == ComposeType.TypeMax ? null : ComAnchors.ElementAtOrDefault(slot);

    void ComAdd(int runeIndex)
    {
        if (ComMatCountFull || Player.get_RuneData(runeIndex) is not { } rune)
            return;
        var icon = UIManager.instance.MakeItemIconObj(ComAnchors[m_MatRuneIconList.Count], DefineClass.gUIZFrontPos);
        icon.Named($"ComposeRune{m_MatRuneIconList.Count + 1}")
            .set_IconData(rune, chosen => ComWinSetRuneIcon(chosen.inIdx));
        icon.Node.LocalScale = new(SlotScale, SlotScale, 1);
        m_MatRuneIconList.Add(icon);
        OneIconCheckMask(runeIndex, true);
    }

    void OneMatIconRemove(int runeIndex)
    {
        var at = m_MatRuneIconList.FindIndex(icon => icon.inIdx == runeIndex);
        if (at < 0)
            return;
        m_MatRuneIconList[at].Release();
        Destroy(m_MatRuneIconList[at].Node);
        m_MatRuneIconList.RemoveAt(at);
    }

    /// <summary>Closes the gap a removed rune left, keeping the order of the rest.</summary>
    void Set_MatIconRange()
    {
        var anchors = ComAnchors;
        for (var slot = 0; slot < m_MatRuneIconList.Count; slot++)
        {
            var icon = m_MatRuneIconList[slot];
            icon.Node.SetParent(anchors[slot]);
            icon.Node.LocalPosition = DefineClass.gUIZFrontPos;
            icon.Named($"ComposeRune{slot + 1}");
        }
    }

    void Set_VisibleListNullObj()
    {
        m_nCost = 0;
        var count = m_MatRuneIconList.Count;
        m_ComSelectRuneObj.SetActive(count == 0 || ComMatCountFull);
        if (ComMatCountFull && MatFirstRune is { } full)
            m_nCost = RuneRules.ComposeGold(full);
        m_ComposeCostText.Text = $"{m_nCost}";
        m_ComSelectRuneText.Text = RuneComposing.Hint(MatFirstRune);
        m_ComposeBtn.SetLocked(RuneRules.ComposeLock(m_ComType, count));
    }

    /// <summary>Why a listed rune is dimmed while composing, for the pointer resting on it; null for one it can take.</summary>
    EntryLock? ComposeDimReason(RuneData rune) =>
        UIStat == BaseUIStat.COM && m_DeemmedList.Contains(rune.idx) && !SelectIconList.Contains(rune.idx)
            ? RuneRules.DimmedForComposeBecause(rune, m_ComRuneGroub, MatFirstRune, ComMatCountFull)
            : null;

    /// <summary>Dims every listed rune the slots cannot take now.</summary>
    void ReDeemmed()
    {
        var first = MatFirstRune;
        m_DeemmedList.Clear();
        foreach (var rune in m_InvenRuneDataList)
            if (
                !SelectIconList.Contains(rune.idx)
                && RuneRules.DimmedForCompose(rune, m_ComRuneGroub, first, ComMatCountFull)
            )
                m_DeemmedList.Add(rune.idx);
        Rebind();
    }

    void TouchComposeBtn()
    {
        if (RuneRules.ShortOfRunes(m_ComType, m_MatRuneIconList.Count) || MatFirstRune is not { } first)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.NotEnoughMaterials);
            return;
        }
        if (!Player.checkPlayerPoint(PointType.Gold, m_nCost))
            return;
        NetManager.instance.send_RuneCps(
            first.runeTable.runeGroub,
            [.. m_MatRuneIconList.Select(icon => icon.inIdx)],
            recive_RuneCps
        );
    }

    void recive_RuneCps(Reply reply)
    {
        if (this == null || UIStat != BaseUIStat.COM)
            return;
        m_Composing = true;
        UIManager.instance.TakeInput(this);
        var made = reply.IntOr(JsonKey.ResultIdx);
        StartRoutine(RuneComposing.Present(m_ComType, ComAnchors, () => ComposeResult(made)));
    }

    void ComposeResult(int made)
    {
        m_Composing = false;
        UIManager.instance.GiveInput(this);
        RuneComposing.ShowMade(made);
        ChangeUIRelease();
        Load_RuneData(false);
        Set_VisibleListNullObj();
    }
}
