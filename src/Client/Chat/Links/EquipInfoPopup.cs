/*
 * Makes one guide book window, for a rune or for equipment, in a slot over a dim, and ties the
 * popup's life to it. Open picks the window by item type, fills it by table id and hands it a
 * close callback that releases the popup. The two static makers only instantiate and place a
 * window, so other code can use them without opening this popup.
 */
namespace Vantorel.Client.Chat.Links;

/// <summary>
/// The piece of equipment or the rune that a chat line announces, shown in the guide book's window for it. Closing the
/// window closes the popup; the where-to-obtain button has no place here.
/// </summary>
public sealed class EquipInfoPopup : PopupControl, IOpenedWith<ChatItemArgs>
{
    // The announcement's option number of a transcended piece.
    const int TranscendedOption = 1;

    Node m_WindowTr;

    /// <summary>
    /// One Open sets at most one of these two, by the item's type, so a reader must expect null.
    /// </summary>
    public EquipGuideBookInfoWindow? m_Equip_InfoWindow { get; private set; }
    public RuneGuideBookInfoWindow? m_Rune_InfoWindow { get; private set; }

    public void Open(ChatItemArgs args)
    {
        // The argument must be a rune or a piece of equipment: another type matches no case and
        // makes no window.
        switch (args.m_ItemType)
        {
            case ItemType.Rune:
                m_Rune_InfoWindow = makeRuneGuideBookInfoWindow(m_WindowTr, Vector3.Zero);
                m_Rune_InfoWindow.Init(args.m_nStgIdx);
                m_Rune_InfoWindow.Set_CloseDel(_ => Release(), null);
                m_Rune_InfoWindow.HideAcquisitionButton();
                break;
            case ItemType.Equip:
                m_Equip_InfoWindow = makeEquipGuideBookInfoWindow(m_WindowTr, Vector3.Zero);
                // An option of 1 shows the piece as transcended; 0 or null compares false and
                // shows it plain.
                m_Equip_InfoWindow.Init(args.m_nStgIdx, args.m_PopupObject == TranscendedOption);
                m_Equip_InfoWindow.Set_CloseDel(_ => Release(), null);
                m_Equip_InfoWindow.HideAcquisitionButton();
                break;
        }
    }

    public static EquipGuideBookInfoWindow makeEquipGuideBookInfoWindow(Node parent, Vector3 position)
    {
        var window = Resources.Instantiate<EquipGuideBookInfoWindow>(
            TextData.FormatText(TextData.GuideBookWindowPath, nameof(EquipGuideBookInfoWindow)),
            parent
        );
        window.Node.LocalPosition = position;
        return window;
    }

    public static RuneGuideBookInfoWindow makeRuneGuideBookInfoWindow(Node parent, Vector3 position)
    {
        var window = Resources.Instantiate<RuneGuideBookInfoWindow>(
            TextData.FormatText(TextData.GuideBookWindowPath, nameof(RuneGuideBookInfoWindow)),
            parent
        );
        window.Node.LocalPosition = position;
        window.Node.LocalScale = Vector3.One;
        return window;
    }

    [PopupTemplate(PopUpUI.EquipInfoPopup)]
    Node Layout() => Kit.Screen(Kit.Dim().Node, Kit.Slot().Keep(out m_WindowTr));

    /// <summary>
    /// Takes the first row of set grade, so the table must hold one: First throws when there is
    /// none.
    /// </summary>
    [Sample]
    static ChatItemArgs Sample() =>
        new(
            ItemType.Equip,
            TableDataManager
                .Instance.get_EquipmentDicEnumerator()
                .First(row => row.grade == EquipmentGrade.Set)
                .tableID,
            TranscendedOption
        );
}
