/*
 * Builds the stamina popup's dialog: a row of potion cards above the shop text and the button to
 * the shop. Card runs once per potion while the row is being built and also records its parts in
 * cards. refreshList later goes through that list to set amounts, captions and locks, so Layout
 * must have run first.
 */
namespace Vantorel.Client.Lobby.Popups;

partial class ActionPointPop
{
    readonly List<(EpbItemTableData Potion, ItemIconObj Icon, Button Use)> cards = [];
    RPGTextMesh m_shopInfoText;

    [PopupTemplate(PopUpUI.ActionPointPop)]
    Node Layout() =>
        Kit.Dialog(
                (760, 516),
                TextData.get_goodsText(PointType.ActionPoint),
                Kit.Column(
                    gap: 24,
                    Kit.Row(gap: 16, [.. Potions.Select(Card)]),
                    Kit.Row(
                        gap: 16,
                        m_shopInfoText = Kit.Body(wrap: 480),
                        Kit.PrimaryButton(Texts.BotUI.Shop, icon: Icons.Shop).Answers(TouchYesButton)
                    )
                )
            )
            .Closable(TouchNoButton);

    Piece Card(EpbItemTableData potion)
    {
        var holder = Kit.Box(IconParts.Square);
        // The name is taken before the card joins the list, so the first is Potion1; a potion
        // without a table row leaves no gap in the numbers.
        var use = Kit.Button(height: 48).Named($"Potion{cards.Count + 1}").Does(() => TouchItemUseBtn(potion));
        cards.Add((potion, UIManager.instance.MakeItemIconObj(holder), use));
        return Kit.Well(
            (220, 300),
            Kit.Column(
                gap: 12,
                holder,
                Kit.Label(potion.name, 196).Colored(Theme.Accent),
                Kit.Body(potion.info, wrap: 196, lines: 3).Sized(16).Colored(Theme.Secondary),
                use
            )
        );
    }
}
