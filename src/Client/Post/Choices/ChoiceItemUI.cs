/*
 * Runs the choice screen from opening to the server's answer. BringIn fills the hero or the
 * equipment list from the ticket, hands it to the matching scroll and selects the first entry. A
 * tap on a row selects again, which redraws the info panel and moves the selection frame. The
 * choice button asks for confirmation, and PopupConfirmDel then sends the request that fits the
 * screen it was opened from. IsHeroKind decides throughout which half of the fields is in use, so
 * the other half stays null or empty. backPopUp releases the figure and the icons.
 */
namespace Vantorel.Client.Post.Choices;

/// <summary>
/// What the choice screen offers and where the choice goes: a hero or equipment ticket from a letter, or a hero for the
/// summon mileage, which the summon shop (to keep as the mileage hero) or the summon results (to exchange the event
/// mileage for) name as the screen they came from.
/// </summary>
public sealed record ChoiceItemArgs(FixedTicketType Ticket, string PostIndex, UI_InfoType? Summon = null)
    : ScreenArgs(UI_InfoType.ChoiceItemUI)
{
    /// <summary>
    /// The post index is empty because no letter is involved; PopupConfirmDel must therefore branch
    /// on the calling screen before it reaches the letter request.
    /// </summary>
    public static ChoiceItemArgs Mileage(UI_InfoType from) => new(FixedTicketType.Fixed_Unit5, "", from);
}

/// <summary>Turns a choice into one hero, previewed as a turning figure, or one piece of equipment with its option ranges.</summary>
public sealed partial class ChoiceItemUI : UIBase<ChoiceItemArgs>
{
    const int Skills = 5;
    const float SkillScale = 0.8f;

    /// <summary>
    /// Filled only when a summon screen opened this one, and read only by the exchange filter.
    /// Repeated ids do no harm, since the list is only asked whether it contains a hero.
    /// </summary>
    readonly List<int> m_pEventDrawUnit = [];
    readonly List<UnitTableData> m_UnitTableDataList = [];
    /// <summary>
    /// A pool of icons that the scroll reuses: an index here is a place in the pool, not in
    /// m_UnitTableDataList. m_ChoiceItemList stands in the same relation to m_ItemTableDataList.
    /// </summary>
    readonly List<UnitListIcon2> m_UnitIconList = [];
    readonly List<EquipmentTableData> m_ItemTableDataList = [];
    readonly List<ChoiceListItem> m_ChoiceItemList = [];
    /// <summary>
    /// Made slot by slot at the first hero selection and reused after it; all null on an equipment
    /// ticket.
    /// </summary>
    readonly SkillIconObj?[] m_aSkillIcon = new SkillIconObj?[Skills];
    UnitTableData? m_pUnitTableData;
    EquipmentTableData? m_pEquipTableData;
    /// <summary>
    /// The model asked for last, set before its load ends, so that UnitLoadComDel can tell a late
    /// load from the wanted one.
    /// </summary>
    string? m_UnitAssetName;
    Node? m_UnitObj;
    UnitBaseEvolEff? m_pUnitbaseEvolEffect;
    Node? m_pUnitEleEffControl;
    ItemIconObj? m_ItemIcon;

    static UserMain Player => UserMain.instance;
    static TableDataManager Tables => TableDataManager.Instance;

    public override ScreenFrame? Frame => new(TopUIType.None, true);
    protected override ChoiceItemArgs Defaults => new(FixedTicketType.Fixed_Unit5, "");

    FixedTicketType m_Type => Args.Ticket;
    string m_PostIDX => Args.PostIndex;
    UI_InfoType? m_previousUIType => Args.Summon;
    /// <summary>
    /// Derived from the ticket alone; the summon routes count as hero choices because their ticket
    /// is Fixed_Unit5.
    /// </summary>
    bool IsHeroKind => ChoiceTickets.GivesHero(m_Type);
    bool IsExchange => m_previousUIType == UI_InfoType.GatchaOpenUI;
    bool IsMileageHero => m_previousUIType == UI_InfoType.SummonUI;
    /// <summary>
    /// Read afresh at each use, and a count exactly equal to the price is enough.
    /// </summary>
    bool EnoughExchangePoints =>
        Player.getVirtualCount(VirtualType.ExchangeGatcha_NewHero) >= SummonCategory.HeroMileage;

    public IReadOnlyList<UnitTableData> OfferedHeroes => m_UnitTableDataList;
    public IReadOnlyList<EquipmentTableData> OfferedEquipment => m_ItemTableDataList;
    public UnitTableData? SelectedHero => m_pUnitTableData;

    /// <summary>The hero or piece of the row that the selection frame stands on; null while the frame is hidden.</summary>
    public object? Framed
    {
        get
        {
            // Works from where the frame stands rather than from the selected data: it climbs from
            // the frame's parent to the icon or row and reports what that shows now.
            var frame = IsHeroKind ? m_UnitSelectImg : m_ItemSelectImg;
            if (!frame.IsActiveSelf || frame.Parent == null)
                return null;
            if (IsHeroKind)
            {
                var icon = frame.Parent.GetInParents<UnitListIcon2>();
                return icon != null ? icon.unitTableData : null;
            }
            var row = frame.Parent.GetInParents<ChoiceListItem>();
            return row != null ? row.m_pEquipTableData : null;
        }
    }

    public override void BringIn()
    {
        base.BringIn();
        // The setup below appends to lists and adds handlers, so a second run would double both;
        // later calls stop here.
        if (m_bInit)
            return;
        m_bInit = true;
        // Has to come before Load_UnitData, whose exchange filter looks heroes up in this list.
        if (m_previousUIType != null)
            CollectEventHeroes();
        m_UnitTouchArea.uiBtn.Down += () => UIManager.instance.TouchUnitDown(m_UnitTouchArea.uiBtn);
        m_UnitTouchArea.uiBtn.Release += UIManager.instance.TouchUnitRelease;
        m_aInfoObject[0].SetActive(IsHeroKind);
        m_aInfoObject[1].SetActive(!IsHeroKind);
        m_HeroScroll.Node.SetActive(IsHeroKind);
        m_ItemScroll.Node.SetActive(!IsHeroKind);
        set_TypeText();
        if (IsHeroKind)
            Load_UnitData();
        else
            Load_EquipData();
    }

    /// <summary>Heroes that the running hero-summon events bring.</summary>
    void CollectEventHeroes()
    {
        var now = TimeManager.instance.Now;
        // Only the first base entry of an open event counts, and an event without entries adds
        // nothing.
        foreach (var summon in EventManager.instance.drawEventList)
            if (
                summon.popImgURL != ""
                && summon.isOpen(now, true)
                && summon.eventBaseDataList.FirstOrDefault() is { } first
            )
                m_pEventDrawUnit.AddRange(first.m_dwEvtUnitList);
    }

    /// <summary>The title names what is chosen; the button says the action alone (<see cref="TicketChoiceArgs.ConfirmCaption"/>).</summary>
    void set_TypeText()
    {
        var pair = TextData.StatInfoText[0];
        var hero = TextData.get_goodsText(ItemType.Mon);
        // The order of the arms matters: the plain hero arm would also match the mileage and
        // exchange cases, so it comes after them. The equipment arm relies on the enum's order:
        // tickets from Fixed_RareWeapon up to Fixed_SetWeapon take name 0, and later ones up to
        // Fixed_SetArmor take name 6. Any other ticket leaves title and caption blank.
        var (title, choice) = m_Type switch
        {
            _ when IsHeroKind && IsMileageHero => (Texts.ShopUI.MileageHeroTitle, Texts.Gloval.CallFriend),
            _ when IsHeroKind && IsExchange => (Texts.ShopUI.ExchangeHero, TicketChoiceArgs.ConfirmCaption),
            _ when IsHeroKind => (
                TextData.FormatText(pair, hero, Texts.PostUI.Choice),
                TicketChoiceArgs.ConfirmCaption
            ),
            >= FixedTicketType.Fixed_RareWeapon and <= FixedTicketType.Fixed_SetArmor => (
                TextData.FormatText(
                    pair,
                    TextData.EquipType[m_Type <= FixedTicketType.Fixed_SetWeapon ? 0 : 6],
                    Texts.PostUI.Choice
                ),
                TicketChoiceArgs.ConfirmCaption
            ),
            _ => ("", ""),
        };
        m_Title.Text = title;
        m_ChoiceBtn.set_Btn(choice, TouchChoiceBtn);
        if (IsExchange)
            m_ChoiceBtn.Face.SetSprite(TextData.getSpriteName(TextData.CommonBtn, EnoughExchangePoints ? 39 : 42));
        // Short of points, the exchange is shut, its reason under the pointer; a press does nothing.
        m_ChoiceBtn.SetLocked(IsExchange && !EnoughExchangePoints ? new EntryLock(Texts.PopUp.NotEnoughMileage) : null);
    }

    static bool Summonable(UnitTableData row) => row.monGroupType == MonGroupType.Normal && row.summonEnable;

    void Load_UnitData()
    {
        // The mileage choice comes from its own table, without the hero the player already has set
        // and without ids that the unit table lacks, so the lookup in Select meets known ids only.
        if (IsMileageHero)
            m_UnitTableDataList.AddRange(
                Tables
                    .get_GatchaSelectUnitTable()
                    .Where(id => id != Player.dwMonIdx && Tables.DicUnitTable.ContainsKey(id))
                    .Select(Tables.get_UnitTable)
            );
        // Tickets and exchanges arrive here with an empty list. A mileage choice does so too if
        // the filter above left nothing, and then gets the heroes its ticket type offers. The
        // event filter applies to exchanges alone.
        if (m_UnitTableDataList.Count == 0)
            m_UnitTableDataList.AddRange(
                Tables.DicUnitTable.Values.Where(row =>
                    Summonable(row)
                    && ChoiceTickets.OffersHero(m_Type, row.baseEvol, row.elementType)
                    && (!IsExchange || m_pEventDrawUnit.Contains(row.tableID))
                )
            );
        // The first hero is selected after the scroll is set up. Both SelectHero and the row
        // callback look for the frame's place, so it is found whichever of them runs last.
        m_HeroScroll.init(m_UnitTableDataList.Count, make_UnitIconObject, set_UnitIconObject);
        if (m_UnitTableDataList.Count > 0)
            SelectHero(m_UnitTableDataList[0]);
    }

    void make_UnitIconObject(int count) =>
        UIManager.instance.GrowUnitListIcons(
            m_UnitIconList,
            m_HeroScroll.Content,
            count,
            TouchUnitIcon,
            new(1, 0.94f, 1)
        );

    /// <summary>
    /// Shows hero listIndex in pool icon iconIndex. With 12 heroes, listIndex 11 is the last one
    /// shown and 12 hides the icon. A hidden icon keeps its old data, which is why SelectIconSearch
    /// also checks that an icon is active.
    /// </summary>
    void set_UnitIconObject(int iconIndex, int listIndex)
    {
        var icon = m_UnitIconList[iconIndex];
        icon.Node.SetActive(listIndex < m_UnitTableDataList.Count);
        if (listIndex >= m_UnitTableDataList.Count)
            return;
        var row = m_UnitTableDataList[listIndex];
        icon.Named($"Hero{row.tableID}")
            .Set_UnitData(row.tableID, starsOn: true, summon: false, ChoiceTickets.ExtraStars(m_Type));
        icon.setPos = m_HeroScroll.get_ListItemPos(listIndex);
        // This icon may just have taken over the chosen hero or given it up, so the frame is
        // placed anew.
        SelectIconSearch();
    }

    void TouchUnitIcon(UnitListIcon2 icon)
    {
        if (icon.unitTableData is { } row)
            SelectHero(row);
    }

    /// <summary>
    /// Redraws the whole hero panel for the row. The same hero may be selected again: the model is
    /// then kept, and the rest is written over.
    /// </summary>
    void SelectHero(UnitTableData row)
    {
        // Set before anything else, because the load callback and SelectIconSearch read the hero
        // from this field.
        m_pUnitTableData = row;
        m_UnitElement.SetSprite(TextData.getSpriteName(TextData.Ele_Type, (int)row.elementType));
        m_UnitAtkType.SetSprite(TextData.getSpriteName(TextData.Atk_Type, (int)row.attackType));
        m_UnitName.Text = row.name;
        for (var slot = 0; slot < Skills; slot++)
        {
            var icon = m_aSkillIcon[slot];
            if (icon == null)
            {
                icon = m_aSkillIcon[slot] = UIManager.instance.MakeSkillIconObj(m_aSkillTr[slot]);
                icon.Named($"Skill{slot + 1}").Node.LocalScale = new(SkillScale, SkillScale, 1);
            }
            // A reused icon lets go of the previous hero's skill before it takes the new one.
            icon.Release();
            icon.SetSkill(row, slot);
        }
        var grade = row.get_UnitBaseEvolTableData(BaseEvolType.Grade);
        m_UnitGrade.TrySetSprite(TextData.getSpriteName(TextData.BaseEvolSprite, grade));
        HeroShowcase.ShowGrade(ref m_pUnitbaseEvolEffect, m_UnitGrade.Node, grade);
        // Stars include what the ticket adds: a baseEvol of 3 with 1 extra star shows 4. The model
        // and the list icons are given the same extra.
        m_UnitStar.setTitleStar(row.baseEvol + ChoiceTickets.ExtraStars(m_Type));
        LoadModel(row);
        TintElementEffect(row.elementType);
        SelectIconSearch();
    }

    /// <summary>
    /// Asks for the figure and returns; UnitLoadComDel puts it on the pedestal when the load ends.
    /// </summary>
    void LoadModel(UnitTableData row)
    {
        var wanted = $"{row.assetID + ChoiceTickets.ExtraStars(m_Type)}";
        // Also true while that model is still loading, so repeated taps on one hero start no
        // second load.
        if (m_UnitAssetName == wanted)
            return;
        // The old figure goes first, since ReleaseModel passes the name field by ref and would
        // otherwise work on the new name. The name is then set before the load starts, so that a
        // callback that comes at once already matches.
        ReleaseModel();
        m_UnitAssetName = wanted;
        AssetManager.instance.LoadUnit(wanted, UnitLoadComDel);
    }

    void UnitLoadComDel(string name)
    {
        // A load that another hero's overtook, or that ends after the screen closed, shows nothing.
        if (this == null || name != m_UnitAssetName || m_pUnitTableData == null)
            return;
        // One name can pass the check above twice: choosing A, then B, then A again before the
        // first load ends may bring two callbacks for A. The later one replaces the figure of the
        // earlier, so two never stand together.
        if (m_UnitObj != null)
            Destroy(m_UnitObj);
        m_UnitObj = UnitManager.instance.make_GUIUnit(
            name,
            m_pUnitTableData.baseEvol + ChoiceTickets.ExtraStars(m_Type),
            Vector3.Zero,
            DefineClass.Rotate180,
            m_UnitTr,
            TextData.GUILayer,
            shadow: false,
            noSkillEffect: true
        );
    }

    void ReleaseModel() => HeroShowcase.ReleaseFigure(ref m_UnitObj, ref m_UnitAssetName);

    void TintElementEffect(Element element) =>
        HeroShowcase.TintElement(ref m_pUnitEleEffControl, m_UnitEleEffTr, m_aUnitEleEffColor, element);

    /// <summary>
    /// The equipment twin of Load_UnitData: one filter by ticket, no summon routes and no fallback.
    /// An empty result selects nothing, and the choice button then does nothing.
    /// </summary>
    void Load_EquipData()
    {
        m_ItemTableDataList.AddRange(
            Tables
                .get_EquipmentDicEnumerator()
                .Where(row => ChoiceTickets.OffersEquipment(m_Type, row.equipmentType, row.grade))
        );
        m_ItemScroll.init(m_ItemTableDataList.Count, make_ChoiceItemObj, set_ChoiceItemObj);
        if (m_ItemTableDataList.Count > 0)
            SelectEquipment(m_ItemTableDataList[0]);
    }

    /// <summary>
    /// Adds only the missing rows: with 8 in the pool and a count of 10, two are made. They start
    /// inactive, so none shows or can carry the frame before set_ChoiceItemObj gives it a piece.
    /// </summary>
    void make_ChoiceItemObj(int count)
    {
        while (m_ChoiceItemList.Count < count)
        {
            var row = ChoiceListItem.Make(m_ItemScroll.Content, ChoiceListItem.EquipmentWidth, TouchChoiceItem);
            row.Node.SetActive(false);
            m_ChoiceItemList.Add(row);
        }
    }

    /// <summary>
    /// Works as set_UnitIconObject does: rowIndex is the place in the pool, listIndex the piece,
    /// and an index past the end hides the row.
    /// </summary>
    void set_ChoiceItemObj(int rowIndex, int listIndex)
    {
        var row = m_ChoiceItemList[rowIndex];
        row.Node.SetActive(listIndex < m_ItemTableDataList.Count);
        if (listIndex >= m_ItemTableDataList.Count)
            return;
        row.set_Data(m_ItemTableDataList[listIndex]);
        row.Node.LocalPosition = m_ItemScroll.get_ListItemPos(listIndex);
        SelectIconSearch();
    }

    void TouchChoiceItem(ChoiceListItem row)
    {
        if (row.m_pEquipTableData is { } piece)
            SelectEquipment(piece);
    }

    /// <summary>
    /// Redraws the equipment panel. One ItemData serves both the icon and the set text.
    /// </summary>
    void SelectEquipment(EquipmentTableData piece)
    {
        m_pEquipTableData = piece;
        var item = new ItemData(piece);
        if (m_ItemIcon == null)
            m_ItemIcon = UIManager.instance.MakeItemIconObj(m_ItemIconTr);
        m_ItemIcon.set_IconData(item);
        m_ItemName.Text = TextData.getEquipmentGradeName(piece.grade, piece.name);
        Set_UseAtkTypeIcon(piece);
        EquipmentRanges.Show(piece, m_MainOpName, m_MainOpValue, m_SubOpName, m_SubOpValue);
        // With no random options the title and both columns are hidden, not cleared; their old
        // text stays unseen until a piece with options overwrites it.
        var random = piece.get34OpRandomCount();
        m_RandomOpTitle.Node.SetActive(random > 0);
        m_RandomOpName.Node.SetActive(random > 0);
        m_RandomOpValue.Node.SetActive(random > 0);
        if (random > 0)
        {
            m_RandomOpTitle.Text = Texts.PostUI.RandomOptions(random);
            EquipmentRanges.ShowRandom(piece, m_RandomOpName, m_RandomOpValue);
        }
        m_SetOpText.Node.SetActive(piece.grade == EquipmentGrade.Set);
        if (piece.grade == EquipmentGrade.Set)
            m_SetOpText.Text = item.get_setItemSkillInfo(null);
        SelectIconSearch();
    }

    /// <summary>Weapons show who wields them, rings fit everyone, and armour shows its two wearers.</summary>
    void Set_UseAtkTypeIcon(EquipmentTableData piece)
    {
        // One icon is the starting state; it must be restored on each call, because the armour
        // case below turns the second icon on.
        m_UseAtkType[0].Node.SetActive(true);
        m_UseAtkType[1].Node.SetActive(false);
        var detail = piece.equipmentDetailType;
        switch (piece.equipmentType)
        {
            case EquipmentType.Weapon:
                // Detail types count from 1 and the sprites from 0, so detail 1 takes sprite 0.
                m_UseAtkType[0].SetSprite(TextData.getSpriteName(TextData.Atk_Type, detail - 1));
                break;
            case EquipmentType.Ring:
                m_UseAtkType[0].SetSprite(TextData.getSpriteName(TextData.Atk_Type, 6));
                break;
            default:
                m_UseAtkType[1].Node.SetActive(true);
                // Each armour detail type owns a pair of neighbouring sprites, the higher one
                // first: detail 1 gives 1 and 0, detail 2 gives 3 and 2, detail 3 gives 5 and 4.
                for (var i = 0; i < 2; i++)
                    m_UseAtkType[i].SetSprite(TextData.getSpriteName(TextData.Atk_Type, 2 * detail - 1 - i));
                break;
        }
    }

    /// <summary>The frame stands on whichever row shows the chosen item now, since rows take other items as the list scrolls.</summary>
    void SelectIconSearch()
    {
        if (IsHeroKind)
        {
            var icon =
                m_pUnitTableData == null
                    ? null
                    : m_UnitIconList.Find(each => each.Node.IsActiveSelf && each.unitTableData == m_pUnitTableData);
            Place(m_UnitSelectImg, icon != null ? icon.Node : null);
        }
        else
        {
            var row =
                m_pEquipTableData == null
                    ? null
                    : m_ChoiceItemList.Find(each =>
                        each.Node.IsActiveSelf && each.m_pEquipTableData == m_pEquipTableData
                    );
            Place(m_ItemSelectImg, row != null ? row.SelectAnchor : null);
        }

        // Puts the frame under the given node, or hides it when the chosen item has no visible
        // row.
        static void Place(Node frame, Node? on)
        {
            frame.SetActive(on != null);
            if (on == null)
                return;
            on.With(frame);
            // Position is relative to the parent, so it is set after the move; otherwise the frame
            // would keep its offset from the former row.
            frame.LocalPosition = new(0, 0, -1);
        }
    }

    void TouchChoiceBtn()
    {
        string question;
        if (IsHeroKind)
        {
            // Without an offered hero there is nothing to ask. The points are checked again
            // because the button's lock was set when the screen opened, while the count is read at
            // the press.
            if (m_pUnitTableData is not { } hero || IsExchange && !EnoughExchangePoints)
                return;
            question = IsMileageHero
                ? Texts.ShopUI.MileageHeroAsk
                : Texts.PopUp.ChooseHeroAsk(TextData.ElementType[(int)hero.elementType], hero.name);
        }
        else
        {
            if (m_pEquipTableData is not { } piece)
                return;
            question = Texts.PopUp.ChooseEquipAsk(TextData.getEquipmentGradeName(piece.grade, piece.name));
        }
        PopUpManager.instance.Ask(question, PopupConfirmDel);
    }

    /// <summary>
    /// Runs once the player agrees, and sends whatever is selected at that moment.
    /// </summary>
    void PopupConfirmDel()
    {
        if (IsHeroKind && m_pUnitTableData is { } hero)
        {
            // Mileage and exchange each have their own request and carry no post index, so
            // GetAddedItem is left for tickets from letters.
            if (IsMileageHero)
                NetManager.instance.GatchaSelectUnit(hero.tableID, recive_SetDwMon);
            else if (IsExchange)
                NetManager.instance.send_ExchNwDwMon(hero.tableID, reply => recive_ExchNwDwMon(hero));
            else
                NetManager.instance.GetAddedItem(m_PostIDX, hero.tableID, Receive_GetPostData);
        }
        else if (!IsHeroKind && m_pEquipTableData is { } piece)
            NetManager.instance.GetAddedItem(m_PostIDX, piece.tableID, Receive_GetPostData);
    }

    /// <summary>
    /// The reply's content is not read; its arrival closes the screen.
    /// </summary>
    void recive_SetDwMon(Reply reply) => TouchCloseBtn();

    /// <summary>
    /// The hero is the one captured when the request was sent, so the acquire screen does not
    /// depend on the present selection. The choice screen is taken down before that screen is
    /// shown.
    /// </summary>
    void recive_ExchNwDwMon(UnitTableData hero)
    {
        var screens = UIManager.instance;
        screens.release_UI();
        screens.BringIn_UI();
        screens.Dismiss_UI();
        UnitAcquireUI.Show(new UnitAcquireArgs(hero, UI_InfoType.ChoiceItemUI));
    }

    void Receive_GetPostData(Reply reply)
    {
        // Applied first, because it yields the gains that the loop and ShowGains work on.
        var taken = Reply.Apply(reply);
        foreach (var gain in taken.Gains)
            get_PostRwdItemData(gain);
        // Closing comes before ShowGains, so that release_UI has run before the gains are put up.
        TouchCloseBtn();
        UIManager.instance.ShowGains(taken);
    }

    /// <summary>A hero from a ticket is told to the chat, with the ticket as the way it was got.</summary>
    void get_PostRwdItemData(ItemData gain)
    {
        // Equipment is not announced, and neither is a hero that the player's data does not hold
        // under this index.
        if (gain.itemType != ItemType.Mon || Player.get_UnitData(gain.inIdx) is not { } hero)
            return;
        NetSocketManager.instance.Send_GetItem(
            NetRequest.GetPostRecv,
            ItemType.Mon,
            hero.unitTableID,
            hero.evolutionNum,
            (int)m_Type
        );
    }

    /// <summary>
    /// Kept so that Show gets the earlier board back and the back key knows which one to close.
    /// </summary>
    UnitAssessmentPop? m_UnitAssessmentWindow;

    void TouchAssessmentBtn()
    {
        if (m_pUnitTableData is { } hero)
            m_UnitAssessmentWindow = UnitAssessmentPop.Show(m_UnitAssessmentWindow, Node, hero);
    }

    void TouchSkillPreviewBtn()
    {
        if (m_pUnitTableData is not { } hero)
            return;
        UIManager.instance.Dismiss_AllUI();
        // The preview's arguments carry only the evolution, so the hero's id travels through
        // GameData and has to be set before the screen is added.
        GameData.SelectedUnitTableID = hero.tableID;
        UIManager.instance.addUIMenu(new UnitSkillViewArgs(hero.baseEvol));
    }

    /// <summary>
    /// The one way out, shared by the close button, the mileage reply and the letter reply.
    /// </summary>
    void TouchCloseBtn()
    {
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }

    /// <summary>With the review board open, the back key closes the board and the screen stays.</summary>
    public override bool Check_BackKeyEvent()
    {
        if (!UnitAssessmentPop.Close(m_UnitAssessmentWindow))
            return true;
        // Forgotten once closed, so the next press of the back key finds no board and returns
        // true.
        m_UnitAssessmentWindow = null;
        return false;
    }

    /// <summary>
    /// Copes with a half-used screen: skill icons are null if no hero was ever selected, the item
    /// icon is null on hero tickets, and the unused pool is empty.
    /// </summary>
    public override void backPopUp()
    {
        ReleaseModel();
        foreach (var icon in m_aSkillIcon)
            if (icon != null)
                icon.Release();
        foreach (var icon in m_UnitIconList)
            icon.Release();
        foreach (var row in m_ChoiceItemList)
            row.Release();
        if (m_ItemIcon != null)
            m_ItemIcon.Release();
    }

    [Sample]
    static ChoiceItemArgs Sample() => new(FixedTicketType.Fixed_Unit5, "");
}
