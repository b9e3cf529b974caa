namespace Vantorel.Client.Heroes.Summon;

/// <summary>
/// A hero to present: the table row of a newly gained hero, or the record of one that has just grown, and the screen
/// that opens the show, which picks its variant.
/// </summary>
public sealed record UnitAcquireArgs(UnitTableData? Row, UnitData? Hero, UI_InfoType Opener)
    : ScreenArgs(UI_InfoType.UnitAcquireUI)
{
    /// <summary>A hero newly summoned or chosen.</summary>
    public UnitAcquireArgs(UnitTableData row, UI_InfoType opener)
        : this(row, null, opener) { }
}

/// <summary>A show of one hero that waits underneath another.</summary>
public sealed record AcquireUIData(UnitTableData? tableData, UnitData? unitData, UI_InfoType prevUIType);

/// <summary>
/// Presents a hero that was just gained or changed: its model over its stars with a burst, its name line and, by
/// variant, a summon caption, the stats before and after an evolution, or the old and new level cap of a transcendence.
/// </summary>
public sealed partial class UnitAcquireUI : UIBase<UnitAcquireArgs>
{
    const float ModelScale = 180;
    const float SettleSeconds = 0.6f;
    const int TranscendenceFirstCap = 60;

    readonly Stack<AcquireUIData> m_uiDataStack = [];

    /// <summary>The model holders of the waiting shows, one for each record, none where the model had not loaded yet.</summary>
    readonly Stack<Node?> m_ModelObjStack = [];
    UnitTableData? m_pUnitTableData;
    UnitData? m_pUnitData;
    UI_InfoType m_prevUIInfoType;
    bool m_bRecycle;
    Node? m_ModelObj;
    string? m_LoadedBundle;
    UIUnitAniControl? m_pUIUnitAniControl;
    SkillIconObj? m_SkillIcon;
    UnitBaseEvolEff? m_pBaseEvolEffect;
    UnitStarObj? m_StarObj;

    /// <summary>The caption stands along the top, where the chat ticker would run over it.</summary>
    public override ScreenFrame? Frame => ScreenFrame.Bare with { Ticker = TickerPlace.Hidden };
    protected override UnitAcquireArgs Defaults => new((UnitTableData?)null, null, UI_InfoType.Max);

    /// <summary>Presents a hero over the current screen; a show that is still open keeps its own to come back to.</summary>
    public static void Show(UnitAcquireArgs args)
    {
        var screens = UIManager.instance;
        screens.set_UIBaseData(UI_Type.MenuUI, UI_InfoType.UnitAcquireUI, args);
        screens.addUIMenu(args);
    }

    public override void set_BaseData(UI_Type uiType, UI_InfoType uiInfoType, ScreenArgs? args)
    {
        base.set_BaseData(uiType, uiInfoType, args);
        m_bRecycle = true;
    }

    public override void BringIn()
    {
        base.BringIn();
        m_prevUIInfoType = Args.Opener;
        if (m_bRecycle && m_uiDataStack.Count > 0)
        {
            set_AcquireUI(newData: true);
            return;
        }
        if (!m_bRecycle)
        {
            if (m_uiDataStack.TryPop(out var waiting))
            {
                (m_pUnitData, m_pUnitTableData, m_prevUIInfoType) = (
                    waiting.unitData,
                    waiting.tableData,
                    waiting.prevUIType
                );
                m_bRecycle = true;
            }
            if (m_ModelObjStack.TryPop(out var held))
            {
                m_ModelObj = held;
                set_AcquireUI(newData: false);
                // Covered before its model stood, the show loads its own hero's model now rather than show none.
                if (m_ModelObj == null)
                    AcquireDirection();
            }
            return;
        }
        if (!m_bInit)
        {
            m_bInit = true;
            m_OkBtn.Caption.Text = Texts.Gloval.Ok;
            m_OkBtn.Click += Close;
        }
        set_AcquireUI(newData: true);
    }

    public override void Dismiss()
    {
        base.Dismiss();
        if (!m_bRecycle)
            return;
        // Both stacks take one entry each time, so that a show coming back finds its own model, or none.
        m_uiDataStack.Push(new(m_pUnitTableData, m_pUnitData, m_prevUIInfoType));
        m_ModelObjStack.Push(m_ModelObj);
        if (m_ModelObj != null)
            m_ModelObj.SetActive(false);
        // The holder waits with its record: the next show builds its own, and a model still loading is not for it.
        m_ModelObj = null;
        m_nModelLoad++;
        m_bRecycle = false;
    }

    public override bool Check_BackKeyEvent()
    {
        Release();
        return true;
    }

    public override void backPopUp()
    {
        if (m_SkillIcon != null)
            m_SkillIcon.Release();
        ReleaseBundle();
    }

    void set_AcquireUI(bool newData)
    {
        switch (m_prevUIInfoType)
        {
            case UI_InfoType.UnitTransUI:
                TranscendenceFilling(newData);
                break;
            case UI_InfoType.UnitEvolutionUI:
                EvolutionFilling(newData);
                break;
            default:
                SummonFilling(newData);
                break;
        }
        m_EvolGroup.SetActive(m_prevUIInfoType == UI_InfoType.UnitEvolutionUI);
        m_TransGroup.SetActive(m_prevUIInfoType == UI_InfoType.UnitTransUI);
        if (newData)
            AcquireDirection();
        else if (m_ModelObj != null)
        {
            m_ModelObj.SetActive(true);
            ShowNameLine();
        }
    }

    void SummonFilling(bool newData)
    {
        m_pUnitData = null;
        if (newData)
            m_pUnitTableData = Args.Row;
        m_Caption.Text = Texts.UnitUI.HeroJoins(m_pUnitTableData?.name ?? "");
        Place(captionAt: (0, 275), nameAt: (0, 200), modelAt: (0, -55), size: 65);
    }

    void EvolutionFilling(bool newData)
    {
        if (newData)
            (m_pUnitData, m_pUnitTableData) = (Args.Hero, Args.Hero?.unitTableData);
        m_Caption.Text = Texts.UnitUI.EvolutionDone;
        Place(captionAt: (335, 245), nameAt: (335, 192), modelAt: (-130, -30), size: 45);
        if (m_pUnitData is not { } hero)
            return;
        var attack = EvolutionStats.AttackOf(hero);
        // The row shows the level cap before and after, not a level the hero reaches: it is named so.
        m_StatLabel[0].Text = Texts.UnitUI.LevelCap;
        m_StatLabel[1].Text = TextData.StatType[StatType.Hp];
        m_StatLabel[2].Text = TextData.StatType[attack];
        m_StatLabel[3].Text = TextData.StatType[StatType.AdDefence];
        m_StatLabel[4].Text = TextData.StatType[StatType.ApDefence];
        for (var column = 0; column < 2; column++)
        {
            var shown = new UnitData(hero.unitTableID, hero.evolutionNum - 1 + column, hero.transNum, hero.level, 0);
            m_StatValue[0][column].Text = $"{shown.maxLevel}";
            StatType[] stats = [StatType.MaxHp, attack, StatType.AdDefence, StatType.ApDefence];
            foreach (var (row, stat) in stats.Index())
                m_StatValue[row + 1][column].Text = EvolutionStats.Text(shown, stat, bonusFrom: 8);
        }
        var evolution = hero.evolutionNum;
        m_SkillLine.SetActive(evolution < DefineClass.UNIT_TRANS_EVOLUTION);
        if (evolution >= DefineClass.UNIT_TRANS_EVOLUTION || evolution < 1)
            return;
        if (m_SkillIcon == null)
            m_SkillIcon = UIManager.instance.MakeSkillIconObj(m_SkillIconTr);
        m_SkillIcon.SetSkill(hero.unitTableData, evolution - 1);
        var name = m_SkillIcon.skillData?.skillName ?? "";
        m_SkillText.Text = evolution is 1 or 3 ? $"Lv.{hero.skillLevel} {name}" : name;
    }

    void TranscendenceFilling(bool newData)
    {
        if (newData)
            (m_pUnitData, m_pUnitTableData) = (Args.Hero, Args.Hero?.unitTableData);
        m_Caption.Text = Texts.UnitUI.Transcendence;
        m_Caption.Colored(Theme.Accent).Outlined();
        m_TransCapTitle.Text = Texts.UnitUI.LevelCap;
        if (m_pUnitData is { } hero)
        {
            m_OldCap.Text =
                hero.transNum < 2
                    ? $"{TranscendenceFirstCap}"
                    : $"{TableDataManager.Instance.get_UniitTansTableData(hero.transNum - 1)?.maxLv}";
            m_NewCap.Text = $"{hero.maxLevel}";
        }
        Place(captionAt: null, nameAt: (0, 200), modelAt: (0, -80), size: 65);
        EffectManager.instance.addUIOneShotEffect("UnitTrans_Fx_01", m_TransGroup, DefineClass.gUIParticlePos);
    }

    /// <summary>
    /// The name line stands under the caption, clear of the star row that the model's feet carry and of the OK button
    /// below them.
    /// </summary>
    void Place((float X, float Y)? captionAt, (float X, float Y) nameAt, (float X, float Y) modelAt, float size)
    {
        if (captionAt is var (x, y))
            m_Caption.Node.LocalPosition = new(x, y, -0.01f);
        m_NameLine.LocalPosition = new(nameAt.X, nameAt.Y, -0.01f);
        m_Caption.Size = size;
        m_ModelHolder.LocalPosition = new(modelAt.X, modelAt.Y, -0.01f);
    }

    int AssetId => m_pUnitData?.assetID ?? m_pUnitTableData?.assetID ?? 0;

    void AcquireDirection()
    {
        if (AssetId == 0)
            return;
        var bundle = $"{AssetId}";
        var load = ++m_nModelLoad;
        AssetManager.instance.LoadUnit(bundle, loaded => UnitLoadComDel(loaded, load));
    }

    /// <summary>Counts the model loads, so that one that arrives after its show was covered or replaced builds nothing.</summary>
    int m_nModelLoad;

    void UnitLoadComDel(string bundle, int load)
    {
        if (this == null || load != m_nModelLoad)
        {
            AssetManager.instance.ReleaseAsset(bundle);
            return;
        }
        ReleaseBundle();
        m_LoadedBundle = bundle;
        StartRoutine(UnitModel(bundle));
    }

    /// <summary>The show holds the model's bundle while its model stands, and gives it back when the model goes.</summary>
    void ReleaseBundle()
    {
        if (m_LoadedBundle == null)
            return;
        AssetManager.instance.ReleaseAsset(m_LoadedBundle);
        m_LoadedBundle = null;
    }

    IEnumerator<Wait> UnitModel(string bundle)
    {
        var holder = new Node("UnitObj");
        holder.SetParent(m_ModelHolder, keepWorldPose: false);
        m_ModelObj = holder;
        yield return Wait.EndOfFrame;

        var stars = m_prevUIInfoType is UI_InfoType.UnitEvolutionUI or UI_InfoType.UnitTransUI
            ? m_pUnitData?.evolutionNum ?? 0
            : m_pUnitTableData?.baseEvol ?? 0;
        var model = UnitManager.instance.make_GUIUnit(
            bundle,
            0,
            Vector3.Zero,
            DefineClass.Rotate180,
            holder,
            TextData.GUILayer,
            shadow: false,
            noSkillEffect: false
        );
        if (model != null)
        {
            model.LocalScale = Vector3.One * ModelScale * model.LocalScale.X;
            model.LocalPosition = new(0, -160, 0);
        }
        m_StarObj = UnitStarObj.Row(30);
        m_StarObj.Node.SetParent(holder, keepWorldPose: false);
        m_StarObj.Node.LocalPosition = new(0, -190, -1);
        if (stars >= 7 && model != null && model.Get<UIUnitAniControl>() is var poser && poser != null)
            poser.set_EvolEffect(stars, model.Require<NavAgent>().Radius * ModelScale, TextData.GUILayer);
        m_StarObj.setStar(stars);
        if (Resources.Load<Template>(TextData.UIGatchaEffect("GatCha_10")) is { } burst)
            burst.Instantiate(holder).LocalPosition = new(0, -160, 200);
        ShowNameLine();
        yield return Wait.Frame;

        m_StarObj.setStar(stars);
        yield return Wait.Seconds(SettleSeconds);
        m_pUIUnitAniControl = holder.GetInChildren<UIUnitAniControl>();
        if (m_pUIUnitAniControl != null)
            m_pUIUnitAniControl.set_Animation(AniState.WIN, false);
    }

    void ShowNameLine()
    {
        if (m_pUnitTableData is not { } row)
            return;
        m_NameText.Text = m_pUnitData?.getAddTransUnitName ?? row.name;
        HugName();
        m_ElementSprite.SetSprite(TextData.FormatText(TextData.Ele_Type, (int)row.elementType));
        m_AttackSprite.SetSprite(TextData.FormatText(TextData.Atk_Type, (int)row.attackType));
        var grade = row.get_UnitBaseEvolTableData(BaseEvolType.Grade);
        m_GradeSprite.SetSprite(TextData.FormatText(TextData.BaseEvolSprite, grade));
        HeroShowcase.ShowGrade(ref m_pBaseEvolEffect, m_GradeSprite.Node, grade);
    }

    /// <summary>The element and attack signs stand just left of the name and the birth grade just right of it, however long it is.</summary>
    void HugName()
    {
        const float Gap = 8;
        var middle = m_NameText.Node.LocalPosition.X;
        var half = m_NameText.TextSize.X * m_NameText.Node.LocalScale.X / 2;
        var attack = middle - half - Gap - m_AttackSprite.Size.X / 2;
        m_AttackSprite.Node.LocalPosition = m_AttackSprite.Node.LocalPosition with { X = attack };
        m_ElementSprite.Node.LocalPosition = m_ElementSprite.Node.LocalPosition with
        {
            X = attack - Gap - (m_AttackSprite.Size.X + m_ElementSprite.Size.X) / 2,
        };
        m_GradeSprite.Node.LocalPosition = m_GradeSprite.Node.LocalPosition with
        {
            X = middle + half + Gap + m_GradeSprite.Size.X / 2,
        };
    }

    void Release()
    {
        m_bRecycle = false;
        if (m_ModelObj != null)
            Destroy(m_ModelObj);
        m_ModelObj = null;
        ReleaseBundle();
    }

    void Close()
    {
        Release();
        var screens = UIManager.instance;
        screens.release_UI();
        screens.BringIn_UI();
        PopUpManager.instance.clearEpicQuestShow();
    }

    [Sample]
    static UnitAcquireArgs Sample() => new(UserMain.instance.Heroes.First().unitTableData, UI_InfoType.UnitSummonUI);
}
