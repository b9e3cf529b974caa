/*
 * Shows one summon reward as a card and carries it through the states Close, Open and End. Make
 * builds the card, set_UnitData or set_ItemData fills it and puts it in Close, and set_Big tells
 * it whether it stands alone. Opening shrinks the back to nothing, after which BackOpenEndDel
 * either widens the face or starts the Reveal routine, which raises a 3D model in its place. Both
 * paths finish by setting m_State to End, and ButtonTouch reads that state to decide what a press
 * does.
 */
namespace Vantorel.Client.Shop.Summons;

public delegate void GatchaRewardListItemDel(GatchaRewardListItem card);

/// <summary>A summon result, face down with a back of its grade; it turns when touched and may raise the hero on it.</summary>
public sealed partial class GatchaRewardListItem : Behaviour
{
    public enum CardState
    {
        None,
        Close,
        Open,
        End,
    }

    /// <summary>
    /// The placeholder takes the card grade: at grade 2 the back is "Gacha_Card2", a hero's front
    /// "Gacha_Card2_1" and an item's front "Gacha_Card2_2".
    /// </summary>
    public const string m_FrontUnitCardSpName = "Gacha_Card{0}_1";
    public const string m_FrontItemCardSpName = "Gacha_Card{0}_2";
    public const string m_BackCardSpName = "Gacha_Card{0}";

    ItemData? m_ItemData;
    UnitData? m_UnitData;
    /// <summary>
    /// Receives the hero's idx when an opened card is pressed; item cards have no hero and so do
    /// not reach it.
    /// </summary>
    Delegate_Int? m_Del;
    /// <summary>
    /// Called in place of opening when a face-down grade 3 hero is pressed among several cards,
    /// which leaves the opening to the receiver.
    /// </summary>
    GatchaRewardListItemDel? m_GatchaRewardListItemDel;
    string m_sAssetTexName = "";
    /// <summary>
    /// BackOpenEndDel picks its effects and its path from these three, so they must be settled
    /// before the back has finished turning.
    /// </summary>
    bool m_bBoxItem,
        m_bOne,
        m_bMake3dModel;
    Node? m_UnitObj;
    UIUnitAniControl? m_pUIUnitAniControl;
    UnitBaseEvolEff? m_pBaseEvolEffect,
        m_p3DBaseEvolEffect;

    public CardState m_State { get; private set; }
    public int m_nCardGrade { get; private set; } = 1;
    public int cardGrade => m_nCardGrade;
    public CardState cardState => m_State;
    public UIUnitAniControl? uiUnitAniCon => m_pUIUnitAniControl;
    public bool isEnd => m_State == CardState.End;
    public UnitData? unitData => m_UnitData;

    public static GatchaRewardListItem Make(Node parent)
    {
        var card = new GatchaRewardListItem();
        parent.With(card.Layout().Add(card).Node);
        card.m_Button.OnClick += card.ButtonTouch;
        return card;
    }

    public void set_UnitData(UnitData hero, Delegate_Int? onHero, GatchaRewardListItemDel? onReveal)
    {
        // Runs before m_sAssetTexName is overwritten below; afterwards the name of the previous
        // collection would be lost and could not be released.
        Release();
        m_UnitRewardObj.SetActive(true);
        m_ItemRewardObj.SetActive(false);
        (m_UnitData, m_Del, m_GatchaRewardListItemDel) = (hero, onHero, onReveal);
        var table = hero.unitTableData;
        Name(m_UnitName, table.name, NameSize);
        m_UnitStarObj.setStar(hero.evolutionNum);
        m_ElementIconObj.set_Type(table.elementType, table.attackType);
        var grade = table.get_UnitBaseEvolTableData(BaseEvolType.Grade);
        m_baseEvolIcon.TrySetSprite(TextData.getSpriteName(TextData.BaseEvolSprite, grade));
        HeroShowcase.ShowGrade(ref m_pBaseEvolEffect, m_baseEvolIcon.Node, grade);
        // The load starts after m_UnitData is set because unitTextureCompDel reads the icon id
        // from it.
        m_sAssetTexName = AssetManager.instance.LoadUnitIconSpriteCollection(table.tableID, unitTextureCompDel);
        set_BackImgGrade(HeroGrade(hero.evolutionNum), true);
        set_State(CardState.Close);
    }

    public void set_ItemData(ItemData item)
    {
        m_bBoxItem = true;
        Release();
        m_ItemRewardObj.SetActive(true);
        m_UnitRewardObj.SetActive(false);
        m_ItemData = item;
        Name(m_ItemName, item.get_ItemName(), ItemNameRoom);
        if (m_ItemIcon == null)
            m_ItemIcon = UIManager.instance.MakeItemIconObj(m_ItemIconTr, Vector3.Zero);
        if (item.itemType == ItemType.EquipMat)
            m_ItemIcon.ShowAmount(item);
        else
            m_ItemIcon.set_IconData(item, showCount: false);
        set_BackImgGrade(ItemGrade(item), false);
        set_State(CardState.Close);
    }

    /// <summary>
    /// Maps evolution to the three card grades: 2 gives 1, 3 gives 2, and 4 or more gives 3.
    /// </summary>
    public static int HeroGrade(int evolution) =>
        evolution switch
        {
            < 3 => 1,
            3 => 2,
            _ => 3,
        };

    /// <summary>
    /// A SpRune is grade 3 whatever its own grade; another rune gives 2 for grades 2 to 4, 3 for
    /// grade 5 and 1 otherwise. Equipment gives 2 for grades 3 to 5 and 3 for grade 6. A rune or
    /// piece of equipment without its data falls through to 1.
    /// </summary>
    public static int ItemGrade(ItemData item) =>
        item.itemType switch
        {
            ItemType.Rune when item.getRuneData() is { } rune => rune.runeTable.runeType == RuneType.SpRune ? 3
            : (int)rune.grade is >= 2 and <= 4 ? 2
            : (int)rune.grade == 5 ? 3
            : 1,
            ItemType.Equip when item.getEquipData() is { } piece => (int)piece.equipGrade switch
            {
                >= 3 and <= 5 => 2,
                6 => 3,
                _ => 1,
            },
            ItemType.EquipMat => 3,
            _ => 1,
        };

    /// <summary>
    /// Besides the size, this decides how the card opens: a lone hero gets the 3D reveal, and a
    /// lone card opens at a press whatever its grade. It therefore has to be called before the card
    /// can be touched.
    /// </summary>
    public void set_Big(bool single)
    {
        m_bOne = single;
        m_Button.Node.LocalScale = single ? Vector3.One : new(0.7f, 0.7f, 1);
    }

    public void set_BackImgGrade(int grade, bool isHero)
    {
        m_nCardGrade = grade;
        m_BackImg.SetSprite(TextData.FormatText(m_BackCardSpName, grade));
        m_FrontImg.SetSprite(TextData.FormatText(isHero ? m_FrontUnitCardSpName : m_FrontItemCardSpName, grade));
    }

    public void set_Close() => set_State(CardState.Close);

    /// <summary>
    /// Open starts the turn and Close resets the card at once; other states are merely recorded.
    /// </summary>
    public void set_State(CardState state)
    {
        m_State = state;
        switch (state)
        {
            case CardState.Open:
                Tween.Scale(m_Back, Axis.X, 0, 0.5f).Ease(Easing.InCirc).OnComplete(BackOpenEndDel);
                break;
            case CardState.Close:
                m_Face.SetActive(false);
                m_Back.SetActive(true);
                // A finished turn leaves the back at zero width, so both sides need their scale
                // restored before the card can be shown again.
                m_Face.LocalScale = m_Back.LocalScale = Vector3.One;
                break;
        }
    }

    public void set_Open(bool playSound, bool make3dModel)
    {
        // A second call during the turn would start another tween and run BackOpenEndDel twice.
        if (m_State != CardState.Close)
            return;
        if (playSound)
            SoundManager.instance.playFxSound(SoundIndex.Fx_GatCha_CardOpen);
        m_bMake3dModel = make3dModel;
        set_State(CardState.Open);
    }

    public void set_SkipOpen()
    {
        SoundManager.instance.playFxSound(SoundIndex.Fx_GatCha_CardOpen);
        // The state is written directly because set_State(Open) would start the half-second turn,
        // whose end would call BackOpenEndDel a second time.
        m_State = CardState.Open;
        m_bMake3dModel = true;
        BackOpenEndDel();
    }

    /// <summary>
    /// Second half of the opening, reached from the end of the back's tween or straight from
    /// set_SkipOpen.
    /// </summary>
    void BackOpenEndDel()
    {
        // A tween can end after the card has gone, and then there are no sides left to touch.
        if (this == null)
            return;
        m_Back.SetActive(false);
        m_Face.SetActive(true);
        // The face starts at zero width, where the back ended, so the two tweens read as one
        // turning card.
        m_Face.LocalScale = new(0, 1, 1);

        // A lone hero gets no effect here, since Reveal plays its own; heroes of grade 1 and 2
        // among several cards open without any.
        if (m_bBoxItem || (m_nCardGrade == 3 && !m_bOne))
        {
            if (m_nCardGrade == 3)
            {
                EffectManager.instance.addUIOneShotEffect("GatchaCardEffect", Node, DefineClass.gUIZFrontPos);
                EffectManager.instance.addOneShotEffect(
                    TextData.UIGatchaEffect("GatCha_09"),
                    m_Face,
                    new(0, 0, 1),
                    true
                );
            }
            if (m_bBoxItem && m_bOne)
                make_BackEffect(Node, 0, 0, 100);
        }

        // Reveal sets End itself, so the face's tween, whose callback also sets it, must not run
        // as well.
        if (m_bMake3dModel || (!m_bBoxItem && m_bOne))
        {
            Unit3dModelOpen();
            return;
        }
        Tween.Scale(m_Face, Axis.X, 1, 0.3f).Ease(Easing.Spring).OnComplete(FrontOpenEndDel);
    }

    void FrontOpenEndDel() => m_State = CardState.End;

    public void Unit3dModelOpen() => StartRoutine(Reveal());

    IEnumerator<Wait> Reveal()
    {
        // Held locally so that the whole reveal shows one hero even if the card is filled again
        // during a wait.
        var hero = m_UnitData;
        // BackOpenEndDel left the face at zero width; restoring it now lets Desotry_UnitModel
        // simply switch the face back on.
        m_Face.LocalScale = Vector3.One;
        m_Face.SetActive(false);
        Show3dLabels(false);
        m_UnitObj = new Node(TextData.ZeroText, Node);
        EffectManager.instance.addUIOneShotEffect("HeroCardOpenEffect", m_UnitObj, new(0, 0, -100));
        yield return Wait.Seconds(0.4f);
        // Desotry_UnitModel may have cleared the stage during the wait. The state still goes to
        // End, or the card would stay in Open and ignore presses.
        if (hero == null || m_UnitObj == null)
        {
            m_State = CardState.End;
            yield break;
        }

        var table = hero.unitTableData;
        // The hero's own model, which an evolved hero has changed, as the screen loaded it.
        var model = UnitManager.instance.make_GUIUnit(
            $"{hero.assetID}",
            hero.evolutionNum,
            Vector3.Zero,
            DefineClass.Rotate180,
            m_UnitObj,
            TextData.GUILayer,
            false,
            true
        );
        if (model != null)
        {
            model.LocalScale = new(180, 180, 180);
            model.LocalPosition = new(0, FeetLine, 0);
        }
        var stars = UnitStarObj.Row(30);
        m_UnitObj.With(stars.Node);
        stars.Node.LocalPosition = new(0, FeetLine - 30, 0);
        stars.setStar(hero.evolutionNum);
        EffectManager.instance.addOneShotEffect(
            TextData.UIGatchaEffect("GatCha_10"),
            m_UnitObj,
            new(0, FeetLine, 200),
            true
        );

        m_Unit3dName.Text = table.name;
        m_Unit3dName.Node.SetActive(true);
        // Half the name's width places the icons around its middle: a name 120 wide puts the
        // element at -85, the attack type at 85 and the grade at -115.
        var half = m_Unit3dName.WidthOf(table.name) / 2;
        m_EleTypeIcon.SetSprite(TextData.getSpriteName(TextData.Ele_Type, (int)table.elementType));
        // The name is flanked: the grade and the element before it, the attack type after it.
        m_EleTypeIcon.Node.LocalPosition = new Vector3(-(25 + half), NameLine, 0) + DefineClass.gUIZFrontPos;
        m_EleTypeIcon.Node.SetActive(true);
        var grade = table.get_UnitBaseEvolTableData(BaseEvolType.Grade);
        m_AtkTypeIcon.SetSprite(TextData.getSpriteName(TextData.Atk_Type, (int)table.attackType));
        m_AtkTypeIcon.Node.LocalPosition = new Vector3(25 + half, NameLine, 0) + DefineClass.gUIZFrontPos;
        m_AtkTypeIcon.Node.SetActive(true);
        yield return Wait.Frame;

        m_3dBaseEvolIcon.TrySetSprite(TextData.getSpriteName(TextData.BaseEvolSprite, grade));
        m_3dBaseEvolIcon.Node.LocalPosition = new Vector3(-(55 + half), NameLine, 0) + DefineClass.gUIZFrontPos;
        m_3dBaseEvolIcon.Node.SetActive(true);
        HeroShowcase.ShowGrade(ref m_p3DBaseEvolEffect, m_3dBaseEvolIcon.Node, grade);
        yield return Wait.Seconds(0.6f);

        // The model may be missing; the card then still reaches End, just without the animation.
        m_pUIUnitAniControl = model != null ? model.GetInChildren<UIUnitAniControl>() : null;
        if (m_pUIUnitAniControl != null)
            m_pUIUnitAniControl.play_Animation(Vantorel.Protocol.Units.AniState.WIN, true);
        m_State = CardState.End;
    }

    void Show3dLabels(bool show)
    {
        m_Unit3dName.Node.SetActive(show);
        m_3dBaseEvolIcon.Node.SetActive(show);
        m_EleTypeIcon.Node.SetActive(show);
        m_AtkTypeIcon.Node.SetActive(show);
    }

    /// <summary>
    /// Takes the raised hero down and shows the flat face again; m_State is left as it is.
    /// </summary>
    public void Desotry_UnitModel()
    {
        Show3dLabels(false);
        if (m_UnitObj != null)
            Destroy(m_UnitObj);
        m_UnitObj = null;
        m_pUIUnitAniControl = null;
        m_Face.SetActive(true);
    }

    /// <summary>
    /// Presses during Open do nothing, so a running turn or reveal cannot be interrupted from here.
    /// </summary>
    public void ButtonTouch()
    {
        switch (m_State)
        {
            case CardState.End:
                if (m_Del != null && m_UnitData != null)
                    m_Del(m_UnitData.idx);
                break;
            case CardState.Close:
                if (m_bOne || m_bBoxItem || m_nCardGrade < 3)
                    set_Open(true, false);
                else if (m_GatchaRewardListItemDel != null)
                    m_GatchaRewardListItemDel(this);
                break;
        }
    }

    /// <summary>
    /// Arrives when the icon collection has loaded, by which time the card may be gone or hold no
    /// hero.
    /// </summary>
    void unitTextureCompDel(string collection)
    {
        if (this != null && m_UnitData != null)
            AssetManager.instance.setAssetSprite(collection, m_UnitIconSp, $"{m_UnitData.unitTableData.iconID}");
    }

    public static void make_BackEffect(Node parent, float x, float y, float z) =>
        EffectManager.instance.addOneShotEffect(TextData.UIGatchaEffect("GatCha_08"), parent, new(x, y, z), true);

    public void Release()
    {
        if (m_sAssetTexName != "")
            AssetManager.instance.ReleaseAsset(m_sAssetTexName);
        // Clearing the name keeps a second Release from giving the same collection back twice.
        m_sAssetTexName = "";
        if (m_ItemIcon != null)
            m_ItemIcon.Release();
    }
}
