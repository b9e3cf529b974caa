/*
 * Lays the two compose panels over the tab, both hidden until ShowCompose activates the one an
 * item needs.
 */
namespace Vantorel.Client.Inventory;

partial class InvenOtherUI
{
    InvenEliStonecCompose composeUI;
    InvenStigmataItemCompose statUpgradeItemComposeUI;

    protected override Piece[] Overlays() =>
        [
            (composeUI = InvenEliStonecCompose.Make()).Node.Hidden(),
            (statUpgradeItemComposeUI = InvenStigmataItemCompose.Make()).Node.Hidden(),
        ];
}
