/*
 * Fills a two-button dialog from a unit table id and, on confirmation, swaps the open screens for
 * the hero book. Layout builds the controls and wires the buttons, so it must have run before Open
 * writes into them. Open keeps the id in HeroTableID, which Touch_MoveUnitInfo reads when its
 * button is pressed. Cancel only releases the popup.
 */
namespace Vantorel.Client.Chat.Links;

/// <summary>The hero that a chat line announces, with the way to it in the hero book.</summary>
public sealed class ChatUnitInfoMovePopup : PopupControl, IOpenedWith<ChatItemArgs>
{
    static readonly Vector3 IconPosition = new(0, 0, -1);

    UIBtn btn_Yes,
        btn_No;
    RPGTextMesh btn_YesText,
        btn_NoText,
        TitleText,
        mainText;
    Sprite UnitGradeImg;
    Node m_IconSlot;

    public int HeroTableID { get; private set; }

    public void Open(ChatItemArgs args)
    {
        HeroTableID = args.m_nStgIdx;
        var hero = TableDataManager.Instance.get_UnitTable(args.m_nStgIdx);
        // The grade as the hero's icon shows it: a material hero has no grade row, and grade 0 would draw a bare "0".
        UnitGradeImg.TrySetSprite(TextData.getSpriteName(TextData.BaseEvolSprite, hero.getUIIconUnitBaseEvolNum));
        TitleText.Text = $"{TextData.ElementType[hero.elementType]} {hero.name}";
        btn_YesText.Text = Texts.UnitUI.HeroBook;
        btn_NoText.Text = Texts.UnitUI.Cancel;
        mainText.Text = Texts.PopUp.SeeInHeroBook;
        UIManager.instance.MakeUnitIconObj(m_IconSlot, IconPosition).set_UnitData(args.m_nStgIdx, starsOn: true);
    }

    void Touch_MoveUnitInfo()
    {
        // Checked at the press rather than on opening, so the hero can still be looked at outside
        // the lobby. A refusal returns before Release, which leaves this popup open.
        if (Main.Instance.MainState != MainState.Menu)
        {
            PopUpManager.instance.addAlertPopDialog(Texts.PopUp.OnlyInLobby);
            return;
        }
        GameData.m_aUnitIDList.Clear();
        // The choice travels in GameData, since set_UIBaseData below is given null. The old list
        // and selection are replaced before the book is added.
        GameData.SelectedUnitTableID = HeroTableID;
        var screens = UIManager.instance;
        screens.Dismiss_AllUI();
        screens.addUIMenu(UI_InfoType.CharacterBook);
        screens.set_UIBaseData(UI_Type.MenuUI, UI_InfoType.CharacterBook, null);
        Release();
    }

    [PopupTemplate(PopUpUI.ChatUnitInfoMovePopup)]
    Node Layout()
    {
        var dialog = Kit.Dialog(
            (560, 420),
            out TitleText,
            Kit.Column(
                gap: 16,
                Kit.Slot(120, 100).Keep(out m_IconSlot).Holding(UnitGradeImg = Kit.Icon("", 40).At(-80, 0)),
                mainText = Kit.Body(wrap: 460),
                Kit.Row(gap: 16, btn_No = Kit.Button(), btn_Yes = Kit.PrimaryButton())
            )
        );
        (btn_YesText, btn_NoText) = (btn_Yes.Caption, btn_No.Caption);
        btn_No.set_Btn(Release);
        btn_Yes.set_Btn(Touch_MoveUnitInfo);
        return dialog;
    }

    [Sample]
    static ChatItemArgs Sample() => new(ItemType.Mon, UserMain.instance.Heroes.First().unitTableID, null);
}
