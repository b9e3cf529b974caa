namespace Vantorel.Client.UI.IconObjs;

/// <summary>What the square portrait and the list card of a hero have in common.</summary>
public abstract partial class HeroIcon : Behaviour
{
    /// <summary>The party mark that carries the number of a saved party.</summary>
    const int NumberedPartyMark = 2;

    readonly AssetHold portrait = new();
    private protected IconPress press;

    /// <summary>Null when the icon shows a kind of hero rather than one that somebody owns.</summary>
    public UnitData? unitData { get; protected set; }
    public UnitTableData? unitTableData { get; private set; }
    public int unitIdx => unitData?.idx ?? 0;

    /// <summary>Whether the check mark shows.</summary>
    public bool IsChecked => m_checkUIObj.IsActiveSelf;
    public int unitTableID => unitData?.unitTableID ?? unitTableData?.tableID ?? 0;
    public bool bTouch
    {
        get => press.IsLive;
        set => press.IsLive = value;
    }

    protected abstract Color MaxLevelColor { get; }

    /// <summary>The level's type in a portrait at full size.</summary>
    const float LevelType = 15;

    /// <summary>The most type the level's corner holds beside the hero's marks.</summary>
    const float LargestLevelType = 21;

    /// <summary>
    /// The level keeps the smallest type on the screen where a row shows the portrait smaller, so it grows inside the
    /// portrait as far as its corner holds.
    /// </summary>
    public void set_Level(int level)
    {
        float shown = Node.WorldScale.Y;
        m_Level.Sized(shown <= 0 ? LevelType : Math.Clamp(Theme.SmallestType / shown, LevelType, LargestLevelType));
        m_Level.Node.SetActive(level >= 1);
        m_Level.SetColor(unitData is { isMaxLevel: true } ? MaxLevelColor : Color.White);
        m_Level.Text = TextData.FormatText(TextForm.Level, level);
    }

    public void set_LoadImg()
    {
        if (unitTableData != null)
            portrait.ShowPortrait(m_UnitIcon, unitTableData.iconID);
    }

    /// <summary>Where the portrait shows, for painting it ahead at the size that it shows.</summary>
    internal Sprite PortraitSprite => m_UnitIcon;

    public void set_PartyIconHidden() => m_partyIcon.Node.SetActive(false);

    public void set_ColliderOn(bool on) => m_UnitIconObj.Collider.Enabled = on;

    /// <summary>Gives back the portrait. Destroying the icon does so too.</summary>
    public void Release() => portrait.Release();

    protected override void OnDestroy() => Release();

    /// <summary>Draws the portrait, the frame and the marks that follow from a hero's table row.</summary>
    protected UnitTableData DrawKind(int tableID)
    {
        var row = unitTableData = TableDataManager.Instance.get_UnitTable(tableID);
        ShowKindMarks(row);
        ShowLock();
        set_LoadImg();
        return row;
    }

    /// <summary>The portrait's frame and the marks of the hero's element, attack type and birth grade.</summary>
    protected void ShowKindMarks(UnitTableData row) =>
        ShowKindMarks(row.elementType, row.attackType, row.getUIIconUnitBaseEvolNum);

    void ShowKindMarks(Element element, AttackType attack, int grade)
    {
        m_Border.SetSprite(TextData.getSpriteName(TextData.Frame_thumbnail, (int)element));
        m_Marks.set_Type(element, attack);
        m_baseEvolSprite.TrySetSprite(TextData.getSpriteName(TextData.BaseEvolSprite, grade));
    }

    /// <summary>
    /// A hero's icon of each element, attack type and birth grade, built out of sight for the title's rehearsal: the
    /// marks follow from the heroes that an icon shows, which no template tells.
    /// </summary>
    public static void MarksAhead(Node stage)
    {
        for (var kind = 0; kind <= (int)AttackType.Healer; kind++)
            UIManager
                .instance.MakeUnitIconObj(stage)
                .ShowKindMarks((Element)Math.Min(kind, (int)Element.Dark), (AttackType)kind, kind);
    }

    protected void ShowLock() => m_LockIcon.SetActive(unitData is { isLock: true });

    protected void ShowTranscendence(int step)
    {
        m_TransStep.Node.SetActive(step >= 1);
        m_TransStep.Text = $"+{step}";
    }

    protected void ShowPartyMark() => ShowPartyMark(UserMain.instance.PartyMarkOf(unitData, null));

    /// <summary>The party flag, and on the flag of the saved parties the number of the party.</summary>
    public void ShowPartyMark((int Mark, int Preset) flag)
    {
        var (mark, preset) = flag;
        m_partyIcon.Node.SetActive(mark > 0);
        m_partyNum.Node.SetActive(mark == NumberedPartyMark);
        if (mark > 0)
            m_partyIcon.SetSprite(TextData.getSpriteName(TextData.PartyIcon, mark));
        if (mark == NumberedPartyMark)
            m_partyNum.Text = $"{preset}";
    }

    protected void ShowImpossible(bool impossible)
    {
        set_ColliderOn(!impossible);
        m_Mask.SetActive(impossible);
        m_CheckImpossibleObj.SetActive(impossible);
    }

    protected static void PlayPressSound() => SoundManager.instance.playFxSound(SoundIndex.FX_Button);
}
