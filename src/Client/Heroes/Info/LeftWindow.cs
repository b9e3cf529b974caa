/*
 * Shows one hero with its figure, names and worn pieces, and handles the buttons that act on that
 * hero. The method init draws everything for a new hero, while Refresh redraws what can change on
 * the same one; OnUpdate calls Refresh when the player's change counter has moved past
 * m_ChangesShown. The figure loads with a callback, and m_UnitAssetName tells whether a finished
 * load is still wanted. Changes to the lock and the representative are sent to the server and
 * drawn when the reply comes. The dedicated equipment window is opened from here and covers the
 * tab beside the panel until it closes.
 */
namespace Vantorel.Client.Heroes.Info;

/// <summary>The hero page's left half: the figure, its name and grade, what it wears, and what acts on the hero as a whole.</summary>
public sealed partial class LeftWindow : HeroInfoWindowBase
{
    const int Equipment = 6;
    const string Locked = "27";
    const string Unlocked = "27_1";
    const int Representative = 62;
    const int NotRepresentative = 63;
    /// <summary>
    /// A worn piece needs a grade above this, so 6 or more, before its set glow can show.
    /// </summary>
    const int SetEffectGrade = 5;

    /// <summary>
    /// One icon for each slot, null where nothing is worn. This panel makes them and has to release
    /// them.
    /// </summary>
    readonly ItemIconObj?[] m_aEquipItem = new ItemIconObj?[Equipment];
    Node? m_UnitObj;
    /// <summary>
    /// The asset last asked for. UnitLoadComDel compares a finished load with it, and ReleaseModel
    /// gives the asset back by this name.
    /// </summary>
    string? m_UnitAssetName;
    Node? m_pUnitEleEffControl;
    UnitBaseEvolEff? m_pBaseEvolEffect;

    static UserMain Player => UserMain.instance;

    /// <summary>The player's changes to heroes and gear that the worn pieces shown here include.</summary>
    int m_ChangesShown;

    /// <summary>The figure shown, once its bundle is there.</summary>
    public Node? Figure => m_UnitObj;

    protected override void OnStart()
    {
        m_UnitTouchArea.uiBtn.Down += () => UIManager.instance.TouchUnitDown(m_UnitTr);
        m_UnitTouchArea.uiBtn.Release += UIManager.instance.TouchUnitRelease;
    }

    // One rule for every window that changes a worn piece (enhance, compose, transcend, relics, wear and remove): once
    // its reply is applied, the worn pieces here are shown anew, whichever tab or window asked.
    protected override void OnUpdate()
    {
        // Refresh stores the counter it has drawn, so a move from 6 to 7 causes one redraw and not
        // one in each frame.
        if (m_UnitData != null && Player.HeroOrGearChanges != m_ChangesShown)
            Refresh();
    }

    public override void init(UnitData hero)
    {
        base.init(hero);
        // An open equipment window belongs to the hero shown before, so it is closed before the
        // new one is drawn.
        CloseDedicatedEquip();
        var row = hero.unitTableData;
        ShowNames(hero);
        m_UnitElement.SetSprite(TextData.getSpriteName(TextData.Ele_Type, (int)row.elementType));
        m_UnitAtkType.SetSprite(TextData.getSpriteName(TextData.Atk_Type, (int)row.attackType));
        m_unitBaseEvolSprite.TrySetSprite(
            TextData.getSpriteName(TextData.BaseEvolSprite, row.getUIIconUnitBaseEvolNum)
        );
        HeroShowcase.ShowGrade(ref m_pBaseEvolEffect, m_unitBaseEvolSprite.Node, row.getUIIconUnitBaseEvolNum);

        // The order matters: old icons go, every slot shows its empty card, then set_LoadEquip
        // hides the cards of the slots in use.
        EquipIconRelease();
        Set_EmptyEquipIcon();
        set_LoadEquip();
        // Marks these pieces as up to date, so OnUpdate does not draw them a second time.
        m_ChangesShown = Player.HeroOrGearChanges;
        LoadModel(hero);

        // Made once and kept; another hero only changes its colour.
        if (m_pUnitEleEffControl == null)
            m_pUnitEleEffControl = EffectManager.instance.addUIOneShotEffect(
                "UnitParticleCont_Default",
                unitEleEffTrans,
                Vector3.Zero
            );
        var tint = m_pUnitEleEffControl != null ? m_pUnitEleEffControl.Get<ParticleColorControl>() : null;
        // The remainder keeps the index inside the table: an element number equal to the number of
        // colours takes colour 0.
        if (tint != null)
            tint.SetColor(DefineClass.ElementColor[(int)row.elementType % DefineClass.ElementColor.Length]);

        // Material heroes show no equipment slots, skill preview or representative button.
        var material = row.monGroupType == MonGroupType.MatUnit;
        m_EquipTrObj.SetActive(!material);
        m_SkillPreviewBtn.Node.SetActive(!material);
        m_userRepMonBtn.Node.SetActive(!material && !IsOtherPlayers);
        // Another player's hero has no button for dedicated equipment: its window would grow a piece that is not ours.
        m_dedicatedEquipBtn.Node.SetActive(row.haveDedicatedEquip && !IsOtherPlayers);
        m_dedicatedEquipOnEff.SetActive(hero.dedicateEquipOnState);
    }

    public override void Refresh()
    {
        if (m_UnitData is not { } hero)
            return;
        EquipIconRelease();
        Set_EmptyEquipIcon();
        set_LoadEquip();
        m_ChangesShown = Player.HeroOrGearChanges;
        ShowNames(hero);
        // A changed asset means a different figure, so the old one is released and the new one
        // loaded. Otherwise the figure stays and only its evolution effect is set again, sized by
        // the agent's radius times the world scale.
        if ($"{hero.assetID}" != m_UnitAssetName)
        {
            ReleaseModel();
            LoadModel(hero);
        }
        else if (m_UnitObj != null && m_UnitObj.Get<UIUnitAniControl>() is var poser && poser != null)
            poser.set_EvolEffect(hero.evolutionNum, m_UnitObj.Require<NavAgent>().Radius * m_UnitObj.WorldScale.X);
        m_dedicatedEquipOnEff.SetActive(hero.dedicateEquipOnState);
    }

    public override void Close()
    {
        base.Close();
        CloseDedicatedEquip();
    }

    /// <summary>
    /// Clearing the asset name and the hero also makes UnitLoadComDel drop a load that finishes
    /// afterwards.
    /// </summary>
    public override void Release()
    {
        base.Release();
        CloseDedicatedEquip();
        ReleaseModel();
        m_UnitData = null;
        EquipIconRelease();
    }

    public override bool IsAtRest => m_DedicatedEquipWindow == null;

    /// <summary>
    /// True when no equipment window is open. With one open, that window gets the key and the
    /// answer is false, even if it only closed its material sources.
    /// </summary>
    public override bool checkDeviceBack()
    {
        if (m_DedicatedEquipWindow == null)
            return true;
        m_DedicatedEquipWindow.checkDeviceBack();
        return false;
    }

    public void setOtherUserUnitView()
    {
        m_Lock.Node.SetActive(false);
        m_userRepMonBtn.Node.SetActive(false);
        m_dedicatedEquipBtn.Node.SetActive(false);
    }

    void ShowNames(UnitData hero)
    {
        m_UnitLv.Text = $"Lv.{hero.level}";
        m_UnitName.Text = hero.getAddTransUnitName;
        m_UnitStar.setStar(hero.evolutionNum);
        // Reads m_UnitData and not the hero passed in, so init sets that field before it calls
        // ShowNames.
        Set_LockRepMonImg();
    }

    void LoadModel(UnitData hero)
    {
        // The name is stored before the load starts, so the callback matches even if the load ends
        // at once.
        var name = m_UnitAssetName = $"{hero.assetID}";
        AssetManager.instance.LoadUnit(name, UnitLoadComDel);
    }

    void UnitLoadComDel(string name)
    {
        // A load that another hero's overtook, or that ends after the page closed, shows nothing.
        if (this == null || name != m_UnitAssetName || m_UnitData == null)
            return;
        // The figure shown so far stays until its successor is ready, then goes here so that two
        // never stand together.
        if (m_UnitObj != null)
            Destroy(m_UnitObj);
        m_UnitObj = UnitManager.instance.make_GUIUnit(
            name,
            m_UnitData.evolutionNum,
            Vector3.Zero,
            DefineClass.Rotate160,
            m_UnitTr,
            TextData.GUILayer,
            shadow: false,
            noSkillEffect: false
        );
        if (m_UnitObj != null)
            FitUnderStars(m_UnitObj);
    }

    /// <summary>A tall figure, with its headgear, stands smaller, so that it stays under the row of stars.</summary>
    void FitUnderStars(Node figure)
    {
        const float StarHalf = 12;
        // Heights are measured from the feet up to just under the stars. With room for 300 and a
        // figure 400 high, the scale is multiplied by 0.75. A figure that fits, or has no mesh to
        // measure, keeps its size.
        float feet = m_UnitTr.Position.Y;
        float room = m_UnitStar.Node.Position.Y - StarHalf - Theme.Gap - feet;
        var tops = figure.GetAllInChildren<MeshRenderer>().Select(part => part.WorldBounds.Max.Y).ToList();
        float height = tops.Count > 0 ? tops.Max() - feet : 0;
        if (height > room)
            figure.LocalScale *= room / height;
    }

    void ReleaseModel() => HeroShowcase.ReleaseFigure(ref m_UnitObj, ref m_UnitAssetName);

    /// <summary>
    /// Draws the lock and representative marks from current data; the replies to both requests call
    /// it again.
    /// </summary>
    void Set_LockRepMonImg()
    {
        if (m_UnitData is not { } hero)
            return;
        m_LockImg.SetSprite(TextData.getSpriteName(TextData.CommonIcon, hero.isLock ? Locked : Unlocked));
        var leads = Player.RepMonIdx == hero.idx;
        m_userRepMonStateSprite.SetSprite(
            TextData.getSpriteName(TextData.CommonIcon, leads ? Representative : NotRepresentative)
        );
        m_userRepMonEffectObj.SetActive(leads);
    }

    void Set_EmptyEquipIcon()
    {
        foreach (var slot in m_EquipBackIcon)
            slot.Node.SetActive(true);
    }

    void set_LoadEquip()
    {
        if (m_UnitData is not { } hero)
            return;
        var sets = hero.getEquipSetSkIdList();
        for (var slot = 0; slot < Equipment; slot++)
        {
            // Turned off before the empty-slot test, or a slot whose piece was removed would keep
            // its glow.
            m_aEquipSetEff[slot].SetActive(false);
            if (hero.equipmentArr[slot] is not { } piece)
                continue;
            var icon = m_aEquipItem[slot] = UIManager
                .instance.MakeItemIconObj(m_aEquipItemTr[slot])
                .Named($"Worn{slot + 1}");
            m_EquipBackIcon[slot].Node.SetActive(false);
            icon.set_IconData(piece, EquipitemDel);
            icon.Node.LocalScale = Vector3.One;
            // Both the grade and the set value count: grade 6 with a set value of 2 glows, while
            // grade 5, or a value of 1, does not.
            if (
                (int)piece.equipGrade > SetEffectGrade
                && sets.TryGetValue(piece.table.setIdx, out var worn)
                && worn > 1
            )
                m_aEquipSetEff[slot].SetActive(true);
        }
    }

    void EquipIconRelease()
    {
        for (var slot = 0; slot < Equipment; slot++)
        {
            // A var pattern matches null too, so the separate test is what skips empty slots.
            if (m_aEquipItem[slot] is var icon && icon != null)
            {
                icon.Release();
                Destroy(icon.Node);
            }
            m_aEquipItem[slot] = null;
        }
    }

    void TouchLock()
    {
        // Asks for the opposite of the present state; the picture changes only when the reply
        // arrives.
        if (m_UnitData is { } hero)
            NetManager.instance.send_MonLock(hero.idx, !hero.isLock, recive_MonChgLc);
    }

    void recive_MonChgLc(Reply reply)
    {
        // The panel may have been destroyed while the request was out, and its sprites with it.
        if (this != null)
            Set_LockRepMonImg();
    }

    void TouchUserRepMonBtn()
    {
        // The hero who already represents the player needs no request. The question keeps the hero
        // it was asked about, even if the panel shows another by the time of the answer.
        if (m_UnitData is not { } hero || Player.RepMonIdx == hero.idx)
            return;
        PopUpManager.instance.Ask(
            Texts.PopUp.AskToRepresent,
            () => NetManager.instance.SendRepMonIdx(hero.idx, recive_SetRepMonster)
        );
    }

    void recive_SetRepMonster(Reply reply)
    {
        // The top bar is not part of this panel, so it is updated even when the panel is gone.
        UIManager.instance.TopUIcont.UserInfoUpdate();
        if (this != null)
            Set_LockRepMonImg();
    }

    void TouchMonRankingBtn()
    {
        if (m_UnitData is { } hero)
            NetManager.instance.send_MonRank(hero.unitTableID, recive_MonRank);
    }

    /// <summary>
    /// Static because it uses nothing of the panel: the ranking opens even if the panel closed in
    /// the meantime.
    /// </summary>
    static void recive_MonRank(JsonMap data) =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.MonRankingPop,
            new MonRankingArgs(MonRanking.Read(data, UserMain.instance.UserID))
        );

    /// <summary>
    /// Not null while the window is open; IsAtRest, the back key and the check against opening a
    /// second one rely on it.
    /// </summary>
    DedicatedEquipWindow? m_DedicatedEquipWindow;

    /// <summary>Opens the hero's own equipment over the tab panel, once.</summary>
    void TouchProfessionalEquipBtn()
    {
        if (m_DedicatedEquipWindow != null || m_UnitData is not { } hero || unitInfoUI == null)
            return;
        // A child of this panel, standing over the tab panel beside it.
        m_DedicatedEquipWindow = DedicatedEquipWindow.Make(Node);
        var over = unitInfoUI.TabTr.Position;
        // Only x and y follow the tab panel; the window keeps its own depth.
        m_DedicatedEquipWindow.Node.Position = new(over.X, over.Y, m_DedicatedEquipWindow.Node.Position.Z);
        m_DedicatedEquipWindow.Init(hero);
        // The callback holds the page it covered, so that same page is uncovered even if
        // unitInfoUI has changed since.
        var page = unitInfoUI;
        page.CoverTab(true);
        m_DedicatedEquipWindow.Closed = () =>
        {
            m_DedicatedEquipWindow = null;
            if (page != null)
                page.CoverTab(false);
        };
    }

    void CloseDedicatedEquip()
    {
        if (m_DedicatedEquipWindow != null)
            m_DedicatedEquipWindow.Release();
        m_DedicatedEquipWindow = null;
    }

    void TouchUnitSkillBtn()
    {
        if (m_UnitData is not { } hero)
            return;
        // The selection is stored before the preview opens. The hero is held in a local, so its
        // evolution can still be read after the other windows are dismissed, even if that clears
        // m_UnitData.
        GameData.SelectedUnitTableID = hero.unitTableID;
        UIManager.instance.Dismiss_AllUI();
        UIManager.instance.addUIMenu(new UnitSkillViewArgs(hero.evolutionNum));
    }

    void TouchEquipIconBack(int slot)
    {
        if (unitInfoUI == null || IsOtherPlayers)
            return;
        // Slot 0 takes a weapon, slots 1 to 3 armor, and 4 and 5 rings.
        unitInfoUI.makeSubWindow(
            slot switch
            {
                0 => EquipmentType.Weapon,
                <= 3 => EquipmentType.Armor,
                _ => EquipmentType.Ring,
            }
        );
    }

    void EquipitemDel(ItemIconObj icon)
    {
        // Opens the worn piece's own window, but not for another player's hero, for an icon whose
        // index is 0, or without an owning page.
        if (unitInfoUI != null && !IsOtherPlayers && icon.inIdx != 0)
            unitInfoUI.makeSubWindow(icon.inIdx, SortCallUI.EquipUI);
    }
}
