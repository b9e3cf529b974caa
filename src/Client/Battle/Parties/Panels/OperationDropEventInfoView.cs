/*
 * A small banner whose item picture is set by setEventView and held in _picture until OnDestroy
 * releases it.
 */
namespace Vantorel.Client.Battle.Parties.Panels;

/// <summary>The banner of a lucky event, with the item that it hides in this dungeon.</summary>
public sealed class OperationDropEventInfoView : Behaviour
{
    public const string Path = "UI/Event/OperationDropEventInfoView";

    readonly AssetHold _picture = new();
    Sprite m_getItemIcon;

    public void setEventView(EventBaseData pEventBaseData)
    {
        // Without item data the icon stays as it is. Items of type EtcIt have their pictures
        // numbered from an offset: id 25 asks for 25 + EtcPictures, while an item of another type
        // asks for 25 itself.
        if (pEventBaseData.evtItemData is { } item)
            _picture.ShowSprite(
                m_getItemIcon,
                SpAssetType.EtcIt,
                item.itemID + (item.itemType == ItemType.EtcIt ? DropEventInfoView.EtcPictures : 0)
            );
    }

    protected override void OnDestroy() => _picture.Release();

    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (208, 48),
            m_getItemIcon = Kit.Icon(size: 40).Anchor(Edge.Left, 4),
            Kit.Label(Texts.BotUI.LuckyWheel, 152, Align.Start)
                .Sized(16)
                .Colored(Theme.Good)
                .Anchor(Edge.TopLeft, 48, 4),
            Kit.Caption(Texts.EventText.Event, 152, Align.Start).Sized(14).Anchor(Edge.BottomLeft, 48, 5)
        );
}
