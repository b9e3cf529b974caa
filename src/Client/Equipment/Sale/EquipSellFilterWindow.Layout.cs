/*
 * Builds the node tree of the pick filter and wires its controls: a dimmed backdrop, a dialog, six
 * grade tabs, four type boxes, three state boxes and OK. Layout fills the control fields, so it
 * has to run before init, which writes captions into them and shows, hides and places them. Clicks
 * go to the Touch methods, which change the choice and redraw.
 */
namespace Vantorel.Client.Equipment.Sale;

// A dialog over the tab: the grades in a row, the types and the enhancement states as check boxes, and OK.
partial class EquipSellFilterWindow
{
    const int GradeCount = 6;
    const float FrontDepth = -80;

    /// <summary>
    /// Indexed by type box, so both tables need four entries. Equipment uses three boxes; its
    /// fourth entry just keeps the index valid while SetBtn hides that box.
    /// </summary>
    static readonly Vector3[] EquipBoxPos = [new(-188, 0, 0), new(0, 0, 0), new(188, 0, 0), new(0, 0, 0)];
    static readonly Vector3[] RuneBoxPos = [new(-240, 0, 0), new(-90, 0, 0), new(60, 0, 0), new(210, 0, 0)];

    RPGTextMesh m_Title;
    UIBtn[] m_GradeBtn;
    Toggle[] m_TypeBox;
    Toggle[] m_StateBox;
    UIBtn m_OkBtn;
    Node m_GradeRow;

    Node Layout()
    {
        m_GradeRow = Kit.Row(
            gap: 6,
            Kit.Each(
                out m_GradeBtn,
                GradeCount,
                grade => Kit.Tab(width: 100).Named($"Grade{grade + 1}").Does(() => TouchGrade(grade + 1))
            )
        );
        var types = Kit.Box(
            (640, Theme.Target),
            Kit.Each(
                out m_TypeBox,
                4,
                box =>
                {
                    var toggle = Kit.Toggle(width: 150).Named($"Type{box + 1}");
                    // The new value is ignored: TouchType flips the stored choice itself, then
                    // ShowChoices sets the box from it.
                    toggle.Toggled += _ => TouchType(box);
                    return toggle;
                }
            )
        );
        var states = Kit.Row(
            gap: 12,
            Kit.Each(
                out m_StateBox,
                3,
                box =>
                {
                    var toggle = Kit.Toggle(width: 190).Named($"State{box + 1}");
                    toggle.Toggled += _ => TouchState(box);
                    return toggle;
                }
            )
        );
        var dialog = Kit.Dialog(
            (720, 420),
            out m_Title,
            out var close,
            Kit.Column(
                gap: 20,
                Kit.Box((680, Theme.Target), m_GradeRow),
                types,
                states,
                m_OkBtn = Kit.PrimaryButton().Named("FilterOk").Does(TouchOkBtn)
            )
        );
        close.Click += CloseWindow;
        return Kit.Group(Kit.Dim(), dialog).Named("SellFilter");
    }
}
