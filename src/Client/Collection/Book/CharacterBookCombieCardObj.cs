/*
 * Shows one party combination with its members, icon, bonus and target, and opens its story. The
 * book creates a small pool of these cards and fills them again as its list scrolls, so a card
 * outlives the combination it shows. Call init once the card exists and before setCombieListData,
 * which writes into the icon that init makes.
 */
namespace Vantorel.Client.Collection.Book;

/// <summary>A combination's card in the collection book, which leads to its story.</summary>
public sealed class CharacterBookCombieCardObj : Behaviour
{
    public const string Path = "UI/ListItem/CharacterBookCombieCardObj";

    RPGTextMesh CombieNameText,
        CombieTargetInfoText,
        CombieStatInfoText;
    CombinationMembers CombieUnitIconTr;
    Node CombieIconTr;
    CombieIconObj m_CombieIcon;
    int m_nCombieIDX;

    public void init()
    {
        // The icon is made once, so calling init again adds no second one.
        if (m_CombieIcon == null)
            m_CombieIcon = UIManager.instance.MakeCombieIconObj(CombieIconTr);
    }

    public void setCombieListData(int index)
    {
        // A card that already shows this combination is left alone, and so is one whose new index
        // has no row or no buff data: it keeps its former contents.
        if (
            index == m_nCombieIDX
            || TableDataManager.Instance.get_PartyCombieTableData(index) is not { pBuffData: { } buff } row
        )
            return;
        // Stored after the checks above, so the story button opens the combination that the card
        // really shows.
        m_nCombieIDX = index;
        CombieNameText.Text = row.CombieName;
        CombieUnitIconTr.Show(row, CombinationMembers.NeverOwned);
        m_CombieIcon.SetCombieData(row);
        CombieTargetInfoText.Text = ItemInfoObj.TargetText(buff);
        CombieStatInfoText.Text = CombinationMembers.BonusText(buff);
    }

    public void TouchStoryBtn() =>
        PopUpManager.instance.addPopDialog(PopUpUI.CombieStoryPop, new CombieStoryArgs(m_nCombieIDX));

    [Template(Path)]
    Node Layout() =>
        Kit.Plate(
            Skin.Panel,
            (312, 300),
            Kit.Column(
                gap: 12,
                CombieNameText = Kit.Heading(width: 280),
                CombieUnitIconTr = CombinationMembers.Make(Align.Center),
                Kit.Row(
                    CombieIconTr = Kit.Slot(IconParts.Side, IconParts.Side).Scaled(0.7f),
                    Kit.Column(
                        gap: 4,
                        CombieStatInfoText = Kit.Label(width: 208, align: Align.Start).Colored(Theme.Accent),
                        CombieTargetInfoText = Kit.Caption(width: 208, align: Align.Start)
                    )
                ),
                Kit.Button(Texts.CombieUI.Story, height: Theme.Target, icon: Icons.Book).Does(TouchStoryBtn)
            )
        ).Node;
}
