namespace Vantorel.Client.Shop.FirstPurchase;

/// <summary>
/// Advertises the first-purchase gift: its hero turning over its stars, with its name line, and the other rewards
/// in a row below. Opened from the lobby it leads to the gem shop; opened from the shop it only closes.
/// </summary>
public sealed partial class FirstCashBuyBonusPop : PopupControl
{
    const float ModelScale = 180;

    /// <summary>
    /// How much taller than it first stands a hero may reach as it moves, as a share of its height. A pose that reaches
    /// further still makes the hero smaller as it comes (<see cref="OnUpdate"/>).
    /// </summary>
    const float PoseRise = 0.4f;
    const float IconPitch = 100;
    const float IconY = -165;

    /// <summary>Under the hero's feet, above its name line.</summary>
    const float StarY = -60;
    const float StarWidth = 30;
    const float SettleSeconds = 0.6f;

    /// <summary>Room between the grade and the element icon on the name line.</summary>
    const float GradeGap = 4;
    const int LongestCountdownDays = 99;
    const string SetLine = "Set_Line";

    List<ItemData> m_rewardList = [];
    UnitTableData? m_pUnitTableData;
    Node? m_pUnitEleEffControl;
    Node? m_figure;
    UIUnitAniControl? m_pUIUnitAniControl;
    UnitBaseEvolEff? m_pBaseEvolEffect;
    string? m_loadedAsset;

    static EventManager Events => EventManager.instance;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        BringIn();
    }

    public override void BringIn()
    {
        base.BringIn();
        if (m_bInit)
            return;
        m_bInit = true;
        if (Events.fstBuyEventData is not { } gift)
            return;

        m_titleText.Text = gift.eventTitle;
        m_infoText.Text = Texts.EventText.FirstPurchaseGift;
        // An event sent without an end never ends, and shows no time.
        var left = gift.endTime - TimeManager.instance.Now;
        if (!gift.isEndless && left.Days <= LongestCountdownDays)
            m_endTimeText.Text = Texts.EventText.EndsIn(TimeManager.getCountDownText(left));

        switch (UIManager.instance.NowKind)
        {
            case UI_InfoType.ShopUI:
                m_confirmBtn.set_Btn(Texts.Gloval.Ok, TouchBackButton);
                break;
            case UI_InfoType.Lobby_Menu:
                m_confirmBtn.set_Btn(Texts.EventText.ToGemShop, TouchDiaShopBtn);
                break;
        }

        m_rewardList = gift.eventBaseDataList.FirstOrDefault()?.rewardItemList ?? [];
        if (m_rewardList is [var hero, ..])
            m_pUnitTableData = TableDataManager.Instance.get_UnitTable(hero.itemID);
        AcquireDirection();
        make_BonusItemIconObj();
    }

    void AcquireDirection()
    {
        if (m_pUnitTableData is { } row)
            AssetManager.instance.LoadUnit($"{row.assetID}", UnitLoadComDel);
    }

    void UnitLoadComDel(string asset)
    {
        if (m_pPopupData == null)
        {
            // Closed before its hero arrived.
            AssetManager.instance.ReleaseAsset(asset);
            return;
        }
        m_loadedAsset = asset;
        StartRoutine(UnitModel(asset));
    }

    /// <summary>Where reward <paramref name="index"/> of <paramref name="count"/> stands under the icon anchor.</summary>
    public static Vector3 IconPosition(int index, int count) => new(50 - 50 * count + IconPitch * index, IconY, 0);

    void make_BonusItemIconObj()
    {
        foreach (var (index, item) in m_rewardList.Index())
        {
            var icon = UIManager
                .instance.MakeItemIconObj(m_iconAnchor, IconPosition(index, m_rewardList.Count))
                .Named($"Reward{index + 1}");
            icon.ShowAmount(item);
            var line = EffectManager.instance.addUIOneShotEffect(SetLine, icon.Node, DefineClass.gUIZFrontPos);
            if (line != null)
                line.SetParent(icon.Node, keepWorldPose: true);
        }
        if (m_rewardList.Count > 0)
        {
            var book = m_characterBookBtn.Node;
            var last = IconPosition(m_rewardList.Count - 1, m_rewardList.Count);
            book.LocalPosition = new(last.X, book.LocalPosition.Y, book.LocalPosition.Z);
        }
    }

    /// <summary>
    /// A tall hero, with its headgear, stands smaller, so that it stays under the lines of text above it: a crown
    /// that rose into the second line left it unreadable.
    /// </summary>
    void FitUnderText(Node figure, float rise = 0)
    {
        float feet = m_modelAnchor.Position.Y;
        float room = m_infoText.WorldBounds.Min.Y - Theme.Gap - feet;
        float height = (FigureTop(figure) - feet) * (1 + rise);
        if (height > room && room > 0)
            figure.LocalScale *= room / height;
    }

    /// <summary>The top of the hero as it stands posed now: a skinned part's box by box of its bones.</summary>
    static float FigureTop(Node figure)
    {
        float top = float.MinValue;
        foreach (var part in figure.GetAllInChildren<MeshRenderer>())
        {
            if (part is SkinnedMeshRenderer skin && skin.Mesh is { } mesh && PosedTop(skin, mesh) is { } posed)
                top = MathF.Max(top, posed);
            else
                top = MathF.Max(top, part.WorldBounds.Max.Y);
        }
        return top == float.MinValue ? 0 : top;
    }

    static float? PosedTop(SkinnedMeshRenderer skin, Mesh mesh)
    {
        float top = float.MinValue;
        foreach (ref readonly var vertex in mesh.Vertices)
        {
            if (vertex.Bone >= skin.Bones.Count)
                return null;
            top = MathF.Max(top, Vector3.Transform(vertex.Position, skin.Pose(vertex.Bone)).Y);
        }
        return top == float.MinValue ? null : top;
    }

    /// <summary>How far the hero's top stands below the text above it; negative where it reaches into the text.</summary>
    public float? FigureClearance
    {
        get
        {
            var figure = m_modelAnchor.GetInChildren<UIUnitAniControl>();
            return figure != null ? m_infoText.WorldBounds.Min.Y - FigureTop(figure.Node) : null;
        }
    }

    protected override void OnUpdate()
    {
        if (m_figure != null)
            FitUnderText(m_figure);
    }

    IEnumerator<Wait> UnitModel(string asset)
    {
        yield return Wait.EndOfFrame;
        if (m_pUnitTableData is not { } row)
            yield break;

        var stars = row.baseEvol;
        var model = UnitManager.instance.make_GUIUnit(
            asset,
            0,
            Vector3.Zero,
            DefineClass.Rotate180,
            m_modelAnchor,
            TextData.GUILayer,
            shadow: false,
            noSkillEffect: false
        );
        var poser = model != null ? model.Get<UIUnitAniControl>() : null;
        if (model != null)
        {
            model.LocalPosition = new(0, 0, -8);
            model.LocalScale = Vector3.One * ModelScale * model.LocalScale.X;
            FitUnderText(model, PoseRise);
            m_figure = model;
        }
        var starRow = UnitStarObj.Row(StarWidth);
        starRow.Node.SetParent(m_modelAnchor, keepWorldPose: false);
        starRow.Node.LocalPosition = new(0, StarY, 0);
        if (stars > 6 && model != null && poser != null)
            poser.set_EvolEffect(stars, model.Require<NavAgent>().Radius * ModelScale, TextData.GUILayer);
        starRow.setStar(stars);

        if (m_pUnitEleEffControl == null)
            m_pUnitEleEffControl = EffectManager.instance.addUIOneShotEffect(
                "UnitParticleCont_Default",
                m_groundAnchor,
                Vector3.Zero
            );
        var tint = m_pUnitEleEffControl != null ? m_pUnitEleEffControl.Get<ParticleColorControl>() : null;
        if (tint != null)
            tint.SetColor(ElementColor(row.elementType));

        ShowNameLine(row);
        yield return Wait.Seconds(SettleSeconds);
        m_pUIUnitAniControl = m_modelAnchor.GetInChildren<UIUnitAniControl>();
        if (m_pUIUnitAniControl != null)
            m_pUIUnitAniControl.set_Animation(AniState.WIN, false);
    }

    /// <summary>The ground glow of each element, by element number.</summary>
    static Color ElementColor(Element element) =>
        DefineClass.ElementColor[(int)element % DefineClass.ElementColor.Length];

    void ShowNameLine(UnitTableData row)
    {
        m_nameText.Text = row.name;
        var half = m_nameText.WidthOf(row.name) / 2;
        m_elementSprite.SetSprite(TextData.FormatText(TextData.Ele_Type, (int)row.elementType));
        m_elementSprite.Node.LocalPosition = m_elementSprite.Node.LocalPosition with { X = -(25 + half) };
        m_attackSprite.SetSprite(TextData.FormatText(TextData.Atk_Type, (int)row.attackType));
        m_attackSprite.Node.LocalPosition = m_attackSprite.Node.LocalPosition with { X = 25 + half };
        var grade = row.get_UnitBaseEvolTableData(BaseEvolType.Grade);
        m_gradeSprite.SetSprite(TextData.FormatText(TextData.BaseEvolSprite, grade));
        // The grade stands before the element, lower down, and never over it, however large the two icons are drawn.
        var beforeElement = m_elementSprite.Node.LocalPosition.X - (m_elementSprite.Size.X + m_gradeSprite.Size.X) / 2;
        m_gradeSprite.Node.LocalPosition = m_gradeSprite.Node.LocalPosition with
        {
            X = Math.Min(-(50 + half), beforeElement - GradeGap),
            Y = grade < 4 ? -13 : -18,
        };
        HeroShowcase.ShowGrade(ref m_pBaseEvolEffect, m_gradeSprite.Node, grade);
    }

    /// <summary>Shows one of the two skills, unless one is playing already.</summary>
    void TouchUnitAnimBtn()
    {
        var poser = m_pUIUnitAniControl;
        if (poser == null || poser.aniState is AniState.MainSkill or AniState.AtkSkill1)
            return;
        poser.set_Animation(Rng.Range(0, 10) > 4 ? AniState.AtkSkill1 : AniState.MainSkill, true);
    }

    void TouchCharacterBookBtn()
    {
        if (m_pUnitTableData is not { } row)
            return;
        Release();
        GameData.SelectedUnitTableID = row.tableID;
        var screens = UIManager.instance;
        screens.Dismiss_UI();
        screens.addUIMenu(UI_InfoType.CharacterBook);
    }

    void TouchDiaShopBtn()
    {
        TouchBackButton();
        UIManager.instance.Open_ShopUI(PointType.Dia);
    }

    /// <summary>Closing marks the day, so the lobby offers the gift again only tomorrow.</summary>
    public override void TouchBackButton()
    {
        UserMain.instance.isFirstConnect(save: true);
        base.TouchBackButton();
    }

    public override void Release()
    {
        base.Release();
        if (m_loadedAsset != null)
            AssetManager.instance.ReleaseAsset(m_loadedAsset);
        m_loadedAsset = null;
    }
}
