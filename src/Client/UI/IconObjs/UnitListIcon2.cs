namespace Vantorel.Client.UI.IconObjs;

public delegate void UnitListIcon_ClickDel(UnitListIcon2 icon);

/// <summary>What a hero list is being used for.</summary>
public enum UnitListUIStat
{
    None,
    Sale,
    IllustartedCharacterBook,
    Exp,
}

/// <summary>The card of a hero in the hero lists: its portrait over its name or its sale price.</summary>
public sealed partial class UnitListIcon2 : HeroIcon
{
    const float SmallestLitCard = 0.9f;
    const int RewardWaiting = 1;
    const int ElementStones = (int)EtcItemType.EleStone * 8;

    /// <summary>What a tap does; without it, a tap is one of the button that the card stands on.</summary>
    UnitListIcon_ClickDel? m_UnitIconDel
    {
        get;
        set
        {
            field = value;
            m_UnitIconObj.PassesTaps = value == null;
        }
    }
    ItemIconObj? m_RwdItemIcon;
    UnitBaseEvolEff? m_pBaseEvolEffect;

    /// <summary>The hero is in use: it represents the player, is locked or stands in a party.</summary>
    public bool isParty { get; private set; }
    public Vector3 setPos
    {
        set => Node.LocalPosition = value;
    }
    public Vector3 setScale
    {
        set => Node.LocalScale = value;
    }

    protected override Color MaxLevelColor => new(1, 0.22f, 0);

    public void initUnitIcon(UnitListIcon_ClickDel? del) => m_UnitIconDel = del;

    /// <summary>
    /// Out of sight, where no behaviour runs: the frame and the marks that a card bound to the hero shows, so that they
    /// can be painted ahead.
    /// </summary>
    internal void ShowMarksAhead(UnitData hero)
    {
        unitData = hero;
        ShowKindMarks(TableDataManager.Instance.get_UnitTable(hero.unitTableID));
        ShowPartyMark();
    }

    /// <summary>Kept out of sight for another list: it shows nobody, holds no portrait and answers nobody's taps.</summary>
    public void PutAway()
    {
        Release();
        unitData = null;
        m_UnitIconDel = null;
    }

    public void Set_UnitData(int tableID, int level, int evolution, int transcendence)
    {
        var row = DrawKind(tableID);
        set_Level(level);
        ShowTranscendence(transcendence);
        m_CenterBorder.Color = DefineClass.ElementColor[(int)row.elementType % DefineClass.ElementColor.Length];
        m_UnitName.Text = row.name;
        m_pStarObj.setStar(evolution);
        LightBaseGrade(row.getUIIconUnitBaseEvolNum);
        ShowPartyMark();
        ShowReward(row);
    }

    /// <summary>In any mode but browsing the card starts out blocked, and the screen then sets its marks.</summary>
    public void Set_UnitData(UnitData data, UnitListUIStat mode)
    {
        unitData = data;
        Set_UnitData(data.unitTableID, data.level, data.evolutionNum, data.transNum);
        isParty = data.idx > 0 && UserMain.instance.isUnavailableUnit(data.idx);
        ShowPrice(!isParty && mode is not (UnitListUIStat.None or UnitListUIStat.Exp));
        m_SellGoldText.Text = $"{TableDataManager.Instance.get_UnitEvolutionTableData(data.evolutionNum)?.sellGold}";
        if (mode == UnitListUIStat.None)
            return;
        Set_CheckImpossible(true);
        set_CheckObj(true);
    }

    /// <param name="summon">Shows the stones held and needed in place of the name.</param>
    public void Set_UnitData(int tableID, bool starsOn, bool summon, int evolutionOffset)
    {
        var row = TableDataManager.Instance.get_UnitTable(tableID);
        Set_UnitData(tableID, 0, row.baseEvol + evolutionOffset, 0);
        m_pStarObj.Node.SetActive(starsOn);
        ShowPrice(false);
        if (!summon)
            return;

        var (held, needed) =
            GameData.SelectSummonUITap != 0
                ? (
                    UserMain.instance.get_EtcItemCount(ElementStones + (int)row.elementType),
                    row.get_UnitBaseEvolTableData(BaseEvolType.SummonNeedStoneNum)
                )
                : (
                    UserMain.instance.get_UnitPiece(tableID),
                    TableDataManager.Instance.get_UnitEvolutionTableData(row.baseEvol)?.needPieceNum ?? 0
                );
        m_UnitName.Text = $"{held} / {needed}";
    }

    /// <summary>
    /// Binds a pooled card to line <paramref name="line"/> of <paramref name="heroes"/> on <paramref name="scroll"/>,
    /// named <paramref name="name"/> and the line's number from 1; a card past the last hero hides. The hero shown, if any.
    /// </summary>
    public UnitData? ShowLine(IReadOnlyList<UnitData> heroes, int line, string name, UIScroll scroll)
    {
        Node.SetActive(line < heroes.Count);
        if (line >= heroes.Count)
            return null;
        var hero = heroes[line];
        this.Named($"{name}{line + 1}").Set_UnitData(hero, UnitListUIStat.None);
        setPos = scroll.get_ListItemPos(line);
        return hero;
    }

    /// <summary>A material's card: checked once registered, crossed out while the hero is busy, and masked for either.</summary>
    public void MarkMaterial(UnitData hero, bool registered)
    {
        var unavailable = UserMain.instance.isUnavailableUnit(hero.idx);
        set_CheckObj(registered);
        Set_CheckImpossible(unavailable);
        Set_Mask(registered || unavailable);
    }

    public void set_UnitTrans(int step) => ShowTranscendence(step);

    public void Set_CheckImpossible(bool impossible) => ShowImpossible(impossible);

    public void Set_Mask(bool on) => m_Mask.SetActive(on);

    public void set_CheckObj(bool on) => m_checkUIObj.SetActive(on);

    public void showNewImg(bool on) => m_NewImg.SetActive(on);

    public void initStarParticle() => m_pStarObj.initParticleTime();

    protected override void OnStart()
    {
        // The stones held stay readable on a masked card.
        if (UIManager.instance.NowKind == UI_InfoType.UnitSummonUI)
            m_UnitName.Node.LocalPosition = m_UnitName.Node.LocalPosition with { Z = OverMask };
    }

    IconPress FollowPresses() =>
        new(m_UnitIconObj, () => !StoryManager.instance.isPlay && IconPress.MovedVertically())
        {
            Began = PlayPressSound,
            Tapped = () => m_UnitIconDel?.Invoke(this),
        };

    void ShowPrice(bool show)
    {
        m_SellGoldObj.SetActive(show);
        m_UnitName.Node.SetActive(!show);
    }

    void LightBaseGrade(int grade)
    {
        if (Node.WorldScale.X < SmallestLitCard)
            return;
        HeroShowcase.ShowGrade(ref m_pBaseEvolEffect, m_baseEvolSprite.Node, grade);
    }

    /// <summary>The guide book pays once for every kind of hero that the player has had.</summary>
    void ShowReward(UnitTableData row)
    {
        var waiting =
            UIManager.instance.NowKind == UI_InfoType.GuideBookUI
            && UserMain.instance.CheckGiveGuideRwdTableID(ItemType.Mon, row.tableID) == RewardWaiting;
        m_RewordObj.SetActive(waiting);
        if (!waiting)
            return;
        if (m_RwdItemIcon == null)
            m_RwdItemIcon = UIManager.instance.MakeItemIconObj(m_RewordObj);
        m_RwdItemIcon.set_IconData(
            new ItemData(PointType.Dia, 0),
            _ => NetManager.instance.send_MonRwdTake(row.tableID, GetRewordDel)
        );
        m_RwdItemIcon.setNumText(row.get_UnitBaseEvolTableData(BaseEvolType.RwdGetMonGoBell));
    }

    void GetRewordDel(Reply reply)
    {
        foreach (var change in reply.Changes)
            UIManager.instance.make_GetItemPopup(change);
        m_RewordObj.SetActive(false);
        UIManager.instance.refreshMenuControl();
    }
}
