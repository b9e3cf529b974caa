/*
 * Builds the node tree of the level-up window and fills the fields that its logic then works on:
 * texts, three buttons, a horizontal card list and a slot for the question. Layout has to run
 * before init, which writes captions and hooks clicks through these fields.
 */
namespace Vantorel.Client.Heroes.Growth;

partial class UnitExpUpWindow
{
    /// <summary>
    /// The inner widths follow from it, 560 for the label and 568 for the list, while the three
    /// buttons keep 150, 150 and 180.
    /// </summary>
    public static readonly (float Width, float Height) Size = (600, 300);

    RPGTextMesh RemainderExpText,
        m_AutoLvUpText,
        m_MaxLvUpText,
        m_ContinuityLvUpText,
        m_LvUpText;
    UIBtn m_MaxLvUpBtn,
        m_ContinuityLvUpBtn,
        m_LvUpBtn;
    UIScroll m_Scroll;
    /// <summary>
    /// Parent of the confirmation; CentreQuestionOnScreen moves it before the question is made in
    /// it.
    /// </summary>
    Node m_WindowTr;

    [Template(Path)]
    Node Layout()
    {
        var window = Kit.Panel(
            Size,
            Kit.Column(
                gap: 10,
                RemainderExpText = Kit.Label(width: Size.Width - 40).Colored(Theme.Accent),
                m_Scroll = Kit.List(
                    (Size.Width - 32, 140),
                    ExpUpItemCardObj.Width + 8,
                    axis: Axis.X,
                    centreWhenShort: true
                ),
                Kit.Row(
                    gap: 12,
                    m_LvUpBtn = Kit.Button(width: 150).Named("PlusOne"),
                    m_ContinuityLvUpBtn = Kit.Button(width: 150).Named("PlusTen"),
                    m_MaxLvUpBtn = Kit.PrimaryButton(width: 180).Named("ToCap")
                )
            )
        );
        (m_LvUpText, m_ContinuityLvUpText, m_MaxLvUpText) = (
            m_LvUpBtn.Caption,
            m_ContinuityLvUpBtn.Caption,
            m_MaxLvUpBtn.Caption
        );
        // The badge stands on the left corner: the right one is where a lock goes at the level cap.
        m_MaxLvUpBtn.Node.Holding(
            Kit.Plate(Skin.Pill, (54, 24), m_AutoLvUpText = Kit.Caption(width: 48).Sized(14))
                .Node.Anchor(Edge.TopLeft, 12, -10)
        );
        return Kit.Box(Size, window, m_WindowTr = Kit.Slot());
    }
}
