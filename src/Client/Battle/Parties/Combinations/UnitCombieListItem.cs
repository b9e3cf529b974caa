/*
 * Presents one combination in a list: its heroes, icon, buff and a badge for its state. After
 * creation, init must be called once to set the mode and make the icon, and setCombieListData can
 * then be called again and again as the row is reused. The badge and the background tint both
 * follow from whether the combination is active in the party or merely possible with the heroes
 * owned.
 */
namespace Vantorel.Client.Battle.Parties.Combinations;

public enum CombieListMode
{
    /// <summary>
    /// The only mode in which a row can show as active.
    /// </summary>
    PartySetMode,
    CombieBookMode,
}

/// <summary>A row that shows a combination's heroes and buff, and whether it is active or could be.</summary>
public sealed class UnitCombieListItem : Behaviour
{
    public const string Path = "UI/ListItem/UnitCombieListItem";
    /// <summary>
    /// The distance from one row to the next in the list; the row itself is lower by Theme.Gap,
    /// which leaves the space between them.
    /// </summary>
    public const float Pitch = 125;

    static readonly Color onStaColor = Theme.Good,
        enableStaColor = Theme.Energy;

    RPGTextMesh m_combieTitle,
        m_combieTargetInfo,
        m_combieBuffInfo,
        m_combieStaText;
    SlicedSprite m_listBackSprite,
        m_combieStaBackSprite;
    CombinationMembers m_combieUnitTr;
    Node m_combieIconTr;
    CombieIconObj m_pCombieIcon;
    CombieListMode m_listMode;

    public void init(CombieListMode mode)
    {
        m_listMode = mode;
        // Calling init again changes the mode but keeps the one icon.
        if (m_pCombieIcon == null)
            m_pCombieIcon = UIManager.instance.MakeCombieIconObj(m_combieIconTr);
    }

    public void setCombieListData(int index)
    {
        // Needs both the table row and its buff data, and returns before touching any part if
        // either is missing.
        if (TableDataManager.Instance.get_PartyCombieTableData(index) is not { pBuffData: { } buff } row)
            return;
        m_combieTitle.Text = row.CombieName;
        m_combieUnitTr.Show(row, CombinationMembers.NeverOwned, TouchUnitIconClickDel);
        m_pCombieIcon.SetCombieData(row);
        m_combieTargetInfo.Text = ItemInfoObj.TargetText(buff);
        m_combieBuffInfo.Text = CombinationMembers.BonusText(buff);

        bool active = m_listMode == CombieListMode.PartySetMode && UserMain.instance.partyCombieList.Contains(index);
        // Possible means that no required hero is missing from those owned. Take limits the check
        // to the combination's real number of heroes, in case the array is longer.
        bool possible = !row.aCombieUnit.Take(row.combieUnitNum).Any(CombinationMembers.NeverOwned);
        var tint = active ? onStaColor : enableStaColor;
        // There are three looks: active has the Good tint, possible the Energy tint, and neither
        // has a fully clear background and no badge. In that last case the text set below is
        // hidden along with the badge.
        m_listBackSprite.Color = tint.WithAlpha(active || possible ? 0.12f : 0);
        m_combieStaBackSprite.Tinted(tint).Node.SetActive(active || possible);
        m_combieStaText.Text = active ? Texts.Gloval.CombinationActive : Texts.Gloval.CombinationPossible;
    }

    static void TouchUnitIconClickDel(UnitIconObj icon)
    {
        // The choice is stored before the switch, so it is already in place when CharacterBook
        // comes up.
        GameData.SelectedUnitTableID = icon.unitTableID;
        UIManager.instance.Replace(UI_InfoType.CharacterBook);
        UIManager.instance.set_UIBaseData(UI_Type.MenuUI, UI_InfoType.CharacterBook, null);
    }

    [Template(Path)]
    Node Layout()
    {
        (float, float) size = (812, Pitch - Theme.Gap);
        return Kit.Plate(
            Skin.Panel,
            size,
            m_listBackSprite = Kit.Plate(Skin.Rounded, size),
            Kit.Row(
                    gap: 16,
                    m_combieUnitTr = CombinationMembers.Make(),
                    m_combieIconTr = Kit.Slot(IconParts.Side, IconParts.Side).Scaled(0.8f),
                    Kit.Column(
                        gap: 4,
                        Align.Start,
                        m_combieTitle = Kit.Heading(width: 280, align: Align.Start),
                        m_combieBuffInfo = Kit.Label(width: 380, align: Align.Start).Colored(Theme.Accent),
                        m_combieTargetInfo = Kit.Caption(width: 380, align: Align.Start)
                    )
                )
                .Anchor(Edge.Left),
            m_combieStaBackSprite = Kit.Plate(
                    Skin.Rounded,
                    (104, 28),
                    m_combieStaText = Kit.Label(width: 92).Sized(16).Colored(Theme.Ink)
                )
                .Anchor(Edge.TopRight)
        ).Node;
    }
}
