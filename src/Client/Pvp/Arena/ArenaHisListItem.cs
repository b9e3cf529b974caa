/*
 * Draws one battle record in a row that can be filled again and again. Layout builds the labels
 * and the empty slot for heroes; set_Data then writes the texts and makes hero icons as an entry
 * needs them, keeping them for the next entry and hiding the surplus. Release destroys the icons
 * and empties the list, after which set_Data makes new ones.
 */
namespace Vantorel.Client.Pvp.Arena;

/// <summary>One past battle: the other player, the points it gave or took, their power, when, and their heroes.</summary>
public sealed class ArenaHisListItem : Behaviour
{
    public const string Path = "UI/Arena/ArenaHisListItem";

    /// <summary>The rumble's rows: the same row, a template of its own.</summary>
    public const string RumblePath = "UI/ListItem/RumbHisListItem";
    /// <summary>
    /// Seven more than Height, which leaves a gap between rows set this far apart.
    /// </summary>
    public const float Pitch = 157;
    const float Width = 880;
    const float Height = 150;
    const float IconScale = 0.7f;
    const float IconPitch = 70;

    /// <summary>
    /// Index i is the hero's place in the entry. An icon gets its position once, when made, so the
    /// order must not change afterwards.
    /// </summary>
    readonly List<UnitIconObj> UnitLst = [];
    RPGTextMesh Text_UserName,
        Text_Point,
        Text_Power,
        Text_BattleTime;
    Sprite Img_WinLose;
    Node UnitTr;

    public void set_Data(ArenaHistoryData entry)
    {
        Text_UserName.Text = entry.NkNm;
        Text_Point.Text = UtilMain.PlainNumber(entry.ArnP);
        Text_Power.Text = TextData.FormatText(TextForm.TwoLines, Texts.UnitUI.Power, entry.MonFP);
        PassedTimeText.Follow(Text_BattleTime, entry.mtime);
        // Any flag other than 0 counts as a win.
        Img_WinLose.SetSprite(entry.WinFlg != 0 ? "WinTextImg" : "LoseTextImg");
        for (var i = 0; i < entry.unitLst.Count; i++)
        {
            // One icon a pass is enough, because i rises by one and each pass leaves the list at
            // least i + 1 long.
            if (UnitLst.Count <= i)
            {
                // Six heroes stand in two lines of three; a rumble's last three stand beside them, level with the
                // middle between those lines.
                var (column, y) =
                    i < 6 ? (i % 3, (0.5f - i / 3) * IconPitch) : (3 + (i - 6) % 3, -((i - 6) / 3) * IconPitch);
                // Subtracting 2.5 centres six columns on the slot: column 0 lies at -175 and
                // column 5 at 175. Heroes 0 to 2 get y 35, 3 to 5 get -35, and 6 to 8 get 0 in
                // columns 3 to 5. The divisions by 3 are whole-number ones.
                var icon = UIManager.instance.MakeUnitIconObj(UnitTr, new((column - 2.5f) * IconPitch, y, -10));
                icon.Node.LocalScale = new(IconScale);
                UnitLst.Add(icon);
            }
            var hero = entry.unitLst[i];
            // A null hero hides its icon but keeps its place, so the heroes after it do not move
            // up.
            UnitLst[i].Node.SetActive(hero is not null);
            if (hero is not null)
            {
                UnitLst[i].set_UnitData(hero);
                UnitLst[i].set_ParticleScale(IconScale, 0);
            }
        }
        // A row that showed nine heroes and now gets six hides icons 6 to 8 and keeps them for a
        // longer entry.
        for (var i = entry.unitLst.Count; i < UnitLst.Count; i++)
            UnitLst[i].Node.SetActive(false);
    }

    /// <summary>
    /// The row's own list, not a copy: it includes hidden icons and is emptied by Release.
    /// </summary>
    public IReadOnlyList<UnitIconObj> Icons => UnitLst;

    public void Release()
    {
        foreach (var icon in UnitLst)
            Destroy(icon.Node);
        // set_Data goes by the list's count to decide whether to make an icon, so a destroyed one
        // left here would be used again.
        UnitLst.Clear();
    }

    [Template(RumblePath)]
    Node RumbleLayout() => Layout();

    /// <summary>
    /// The hero slot is 420 by 140, six columns by two lines; starting at 440 it ends at 860,
    /// inside the width of 880.
    /// </summary>
    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (Width, Height),
            (Img_WinLose = Kit.Image<Sprite>("WinTextImg", (110, 44))).Node.Anchor(Edge.Left, 12),
            (Text_UserName = Kit.Label(width: 200, align: Align.Start)).Anchor(Edge.TopLeft, 140, 16),
            (Text_BattleTime = Kit.Caption(width: 200, align: Align.Start).Colored(Theme.Secondary)).Anchor(
                Edge.BottomLeft,
                140,
                18
            ),
            Kit.Column(
                    gap: 4,
                    Text_Point = Kit.Heading(width: 90).Colored(Theme.Accent),
                    Text_Power = Kit.Caption(width: 90).Sized(15)
                )
                .Anchor(Edge.Left, 336),
            UnitTr = Kit.Slot(6 * IconPitch, 2 * IconPitch).Anchor(Edge.Left, 440)
        );
}
