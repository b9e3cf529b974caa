namespace Vantorel.Client.Collection.GuideBook;

/// <summary>
/// One band of a guide book page: a caption, and under it the heroes of one attack type, their dedicated equipment, or
/// the runes of one grade, in lines. Its origin is the band's top middle.
/// </summary>
public sealed class UnitGuideBookObj : Behaviour
{
    const float Width = 1000;
    const float CaptionBand = 60;
    const float LineStart = -444;
    const int HeroesPerLine = 9;
    const int RunesPerLine = 10;
    const float HeroPitch = 142.33f;
    const float DedicatedPitch = 130;
    const float ItemPitch = 99;
    const float HeroLineTop = -125;
    const float DedicatedLineTop = -105;
    const float RuneLineTop = -100;
    const float CaptionWidth = 300;

    static readonly Vector3 UnitIconScale = new(0.864f, 0.8f, 1);
    static readonly Vector3 NamePos = new(-486, -22.5f, 0);
    static readonly Vector3 CaptionPos = new(-430, -30, 0);

    Sprite AtkImg;
    RPGTextMesh m_TypeText;
    SlicedSprite m_Back;
    Node IconListTr;

    public float IconSize { get; private set; } = HeroPitch;
    public List<UnitListIcon2> UnitList_ { get; } = [];
    public List<ItemIconObj> ItemList { get; } = [];
    public int x { get; private set; }
    public int y { get; private set; }
    public Delegate_Int? makeItemInfoDel { get; set; }

    /// <summary>The caption band and the icon lines below it.</summary>
    public float BackSize => CaptionBand + IconSize * (y + 1);

    public void Set_AtkType(AttackType type)
    {
        AtkImg.SetSprite(TextData.getSpriteName(TextData.Atk_Type, (int)type));
        m_TypeText.Text = TextData.UnitAtkType[(int)type];
    }

    /// <summary>Heroes of one attack type, or the dedicated equipment of those heroes, nine to a line.</summary>
    public void Set_Data(AttackType type, List<UnitTableData> heroes, bool dedicated)
    {
        Set_AtkType(type);
        IconSize = dedicated ? DedicatedPitch : HeroPitch;
        if (heroes.Count > 1)
            heroes.Sort(new UnitTableDataComparer(SortType.Evol, SummonType.None));

        (x, y) = (0, 0);
        float scale = IconListTr.LocalScale.X,
            across = LineStart,
            down = 0;
        foreach (var (k, hero) in heroes.Index())
        {
            if (k % HeroesPerLine == 0)
            {
                (x, across) = (0, LineStart);
                if (k != 0)
                    y++;
                down = (dedicated ? DedicatedLineTop : HeroLineTop) - IconSize * y;
            }
            var at = new Vector3(across, down, 0);
            if (dedicated)
                AddDedicatedIcons(hero, at);
            else
                AddHeroIcon(hero, at);
            x++;
            across += (IconSize - 32) * scale;
        }
        FitBack();
    }

    /// <summary>Every rune of one grade, ten to a line, masked until the player has had it.</summary>
    public void Set_Data(List<RuneTableData> runes, int grade)
    {
        if (runes.Count > 0)
            m_TypeText.Text = TextData.RuneGrade[
                (int)TableDataManager.Instance.get_RuneGrade(runes[0].tableID + grade)
            ];
        ItemGuideBookSet();
        (x, y) = (0, 0);
        foreach (var (k, rune) in runes.Index())
        {
            if (k > 0 && k % RunesPerLine == 0)
                (x, y) = (0, y + 1);
            var id = rune.tableID + grade;
            var icon = UIManager.instance.MakeItemIconObj(
                IconListTr,
                new(ItemPitch * x - 444, -ItemPitch * y + RuneLineTop, 0)
            );
            icon.Named($"Rune{id}");
            icon.set_IconData(GuideBookDetailUI.RuneItem(id), TouchItemIconDel);
            icon.Set_MaskObj(!UserMain.instance.CheckGuideTableID(ItemType.Rune, id));
            ItemList.Add(icon);
            x++;
        }
        FitBack();
    }

    public void ItemGuideBookSet()
    {
        AtkImg.Node.SetActive(false);
        m_TypeText.Node.LocalPosition = NamePos;
        IconSize = ItemPitch;
    }

    /// <summary>Opens the collection book at the touched hero, browsing the heroes of this band.</summary>
    public void TouchUnitIconDel(UnitListIcon2 icon)
    {
        GameData.m_aUnitIDList.Clear();
        GameData.m_aUnitIDList.AddRange(UnitList_.Select(hero => hero.unitTableID));
        GameData.SelectedUnitTableID = icon.unitTableID;
        UIManager.instance.Replace(new CharacterBookArgs(UI_InfoType.GuideBookUI));
    }

    public void TouchItemIconDel(ItemIconObj icon)
    {
        if (makeItemInfoDel != null && icon.itemData is { } item)
            makeItemInfoDel(item.itemID);
    }

    public void Release()
    {
        foreach (var icon in UnitList_)
        {
            icon.Release();
            Destroy(icon.Node);
        }
        UnitList_.Clear();
    }

    void AddHeroIcon(UnitTableData hero, Vector3 at)
    {
        var icon = UIManager.instance.MakeUnitListIcon2Obj(IconListTr, at);
        icon.Named($"Hero{hero.tableID}");
        icon.Node.LocalScale = UnitIconScale;
        icon.Set_UnitData(hero.tableID, starsOn: true, summon: false, evolutionOffset: 0);
        icon.Set_Mask(!UserMain.instance.CheckGuideTableID(ItemType.Mon, hero.tableID));
        // The icon is drawn smaller than a card, and so are its star sparkles.
        icon.Node.GetOrAdd<ParticleSize>().SetGUISize(0.8f);
        icon.initUnitIcon(TouchUnitIconDel);
        UnitList_.Add(icon);
    }

    // A hero is expected to own one piece; more would share its cell, the later ones a little lower.
    void AddDedicatedIcons(UnitTableData hero, Vector3 at)
    {
        int shown = 0;
        for (int number = 1; number <= hero.DedicatedEquipCnt; number++)
        {
            if (hero.getDedicatedEquipTableData(number) is not { } piece)
                continue;
            var icon = UIManager.instance.MakeItemIconObj(IconListTr, at + new Vector3(0, -12 * shown++, -1));
            icon.Named($"Dedicated{piece.IDX}");
            icon.set_IconData(new ItemData(piece), TouchItemIconDel);
            ItemList.Add(icon);
        }
    }

    void FitBack()
    {
        m_Back.Size = new(Width, BackSize - Theme.Gap);
        m_Back.Node.LocalPosition = new(0, -(BackSize - Theme.Gap) / 2, m_Back.Node.LocalPosition.Z);
    }

    [Template("UI/IconObj/UnitGuideBookObj")]
    Node Layout()
    {
        var band = Kit.Slot(Width, 0);
        band.Holding(
            m_Back = Kit.Plate(Skin.Glass, (Width, CaptionBand)).At(0, -CaptionBand / 2),
            AtkImg = Kit.Icon("", 36).At(-476, CaptionPos.Y),
            m_TypeText = Kit.Heading(width: CaptionWidth, align: Align.Start).At(CaptionPos.X, CaptionPos.Y),
            IconListTr = Kit.Slot()
        );
        return band;
    }
}
