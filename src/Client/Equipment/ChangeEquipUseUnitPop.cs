/*
 * Asks for confirmation before an item changes hands. Layout creates the slots and the text, which
 * Open then fills from the item's index and the receiving hero's index, so Layout must come first.
 * The popup sends nothing itself: it only passes on the Yes or No through the inherited handlers,
 * and the caller acts on it.
 */
namespace Vantorel.Client.Equipment;

/// <summary>Taking a piece or a rune from the hero who wears it, for another: both heroes side by side, Yes or No.</summary>
public sealed class ChangeEquipUseUnitPop : PopupControl, IOpenedWith<ChangeEquipUseUnitArgs>
{
    Node UseUniticonTr,
        ChangeUnitIconTr;
    RPGTextMesh MainText;
    UnitIconObj? UseUnitIcon,
        ChangeUnitIcon;
    SortCallUI CallUI;

    public void Open(ChangeEquipUseUnitArgs args)
    {
        CallUI = args.Caller;
        // ItemIdx is looked up among runes when the rune screen asks and among equipment
        // otherwise, so Caller decides what the index means. An item that isn't found gives wearer
        // 0 and an empty name.
        var (wearer, name) =
            CallUI == SortCallUI.RuneUI
                ? UserMain.instance.get_RuneData(args.ItemIdx) is { } rune
                    ? (rune.equipUnitIdx, rune.itemData.get_ItemName())
                    : (0, "")
                : UserMain.instance.get_EquipItemData(args.ItemIdx) is { } piece
                    ? (piece.equipUnitIdx, piece.itemData.get_ItemName())
                    : (0, "");
        // Each icon is made only if its hero is found; otherwise that slot stays empty and the
        // popup still opens.
        if (UserMain.instance.get_UnitData(wearer) is { } from)
        {
            UseUnitIcon = UIManager.instance.MakeUnitIconObj(UseUniticonTr);
            UseUnitIcon.Named("Wearer").set_UnitData(from);
        }
        if (UserMain.instance.get_UnitData(args.HeroIdx) is { } to)
        {
            ChangeUnitIcon = UIManager.instance.MakeUnitIconObj(ChangeUnitIconTr);
            ChangeUnitIcon.Named("Receiver").set_UnitData(to);
        }
        MainText.Text = Texts.PopUp.TakeFromWearer(name);
    }

    /// <summary>
    /// The return button confirms here, the same as pressing Yes.
    /// </summary>
    public override void TouchReturnButton() => TouchYesButton();

    [PopupTemplate(PopUpUI.ChangeEquipUseUnitPop)]
    Node Layout() =>
        Kit.Prompt(
            (600, 360),
            Kit.Column(
                gap: 18,
                Kit.Row(
                    gap: 40,
                    UseUniticonTr = Kit.Slot(IconParts.Side, IconParts.Side),
                    Kit.Icon(Icons.ArrowRight, 36),
                    ChangeUnitIconTr = Kit.Slot(IconParts.Side, IconParts.Side)
                ),
                MainText = Kit.Body(wrap: 520, lines: 3),
                Kit.Row(
                    gap: 16,
                    Kit.Button(Texts.Gloval.No, 180).Named("No").Answers(TouchNoButton),
                    Kit.PrimaryButton(Texts.Gloval.Yes, 180).Named("Yes").Answers(TouchYesButton)
                )
            )
        );

    [Sample]
    static ChangeEquipUseUnitArgs Sample()
    {
        var worn = UserMain
            .instance.get_EquipItemEnumerator()
            .Select(pair => pair.Value)
            .FirstOrDefault(piece => piece.equipUnitIdx != 0);
        // With no worn piece the comparison is against null, which any hero passes, so the first
        // hero is taken; a missing hero or piece becomes index 0.
        var other = UserMain.instance.Heroes.FirstOrDefault(hero => hero.idx != worn?.equipUnitIdx);
        return new(SortCallUI.EquipUI, other?.idx ?? 0, worn?.idx ?? 0);
    }
}
