/*
 * Lays out the emblem picker: a title, a grid of touchable emblems with one shared selection
 * marker, and a row with the price and the OK button. Open later fills the texts, numbers the
 * cells and places the marker.
 */
namespace Vantorel.Client.Guild.Joining;

partial class GuildEmblemSelectPop
{
    /// <summary>
    /// With the gap of 8 the well comes to 5 * 104 + 16 = 536 wide and, for four rows, 4 * 104 + 16
    /// = 432 high.
    /// </summary>
    const int Columns = 5;
    const float Cell = 96;

    RPGTextMesh m_Title,
        m_PriceText;
    /// <summary>
    /// The marker starts hidden and is moved under whichever cell is chosen, so a single plate
    /// serves the whole grid.
    /// </summary>
    Node m_PriceObj,
        m_Marker;
    UIBtn m_OkBtn;
    EmblemIconObj[] m_emblemList;

    [PopupTemplate(PopUpUI.GuildEmblemSelectPop)]
    Node Layout() =>
        Kit.Dialog(
                (620, 640),
                out m_Title,
                Kit.Column(
                    gap: 16,
                    Kit.Well(
                        (Columns * (Cell + 8) + 16, 4 * (Cell + 8) + 16),
                        Kit.Grid(Columns, 8, Kit.Each(out m_emblemList, DefineClass.GUD_EMBLEM_MAX, Emblem)),
                        m_Marker = Kit.Plate(Skin.Selection, (Cell, Cell)).Node.Hidden()
                    ),
                    Kit.Row(
                        gap: 16,
                        m_PriceObj = Kit.Cost(out _, out m_PriceText, Icons.Diamond),
                        m_OkBtn = Kit.PrimaryButton(Texts.Gloval.Ok, 200).Answers(TouchYesButton)
                    )
                )
            )
            .Closable(TouchNoButton);

    /// <summary>
    /// Cells count from 0 but emblems from 1, so cell 0 is named Emblem1. The component goes on the
    /// touch area's own node because setEmblem requires a Button there.
    /// </summary>
    static EmblemIconObj Emblem(int index)
    {
        var sprite = Kit.Icon(size: Cell - 16);
        var button = Kit.TouchArea((Cell, Cell), sprite.Node).Named($"Emblem{index + 1}");
        return button.Node.Add(new EmblemIconObj { m_Sprite = sprite });
    }
}
