/*
 * Fills one row of the class table, for the rumble or the arena depending on the set_Data overload
 * called. Both take the class's own threshold and that of the class with the next id, and Span
 * turns the pair into the text.
 */
namespace Vantorel.Client.Pvp.Arena;

/// <summary>A class of the arena or the rumble with the points it spans, the highest class reading "and above".</summary>
public sealed class RankRuleScoreItem : Behaviour
{
    public const string Path = "UI/ListItem/RankRuleScoreItem";
    public const float Width = 640;
    public const float Height = 76;
    const int TierMarks = 3;

    Sprite Img_RankMark,
        Img_Tier;
    RPGTextMesh Text_RankName,
        Text_Score;

    public string ScoreText => Text_Score.Text;

    public void set_Data(RblClsRwdData rumbleClass)
    {
        rumbleClass.set_Sprite(Img_RankMark);
        // A rumble class is shown without a tier mark.
        Img_Tier.Node.SetActive(false);
        Text_RankName.Text = rumbleClass.get_ClsName();
        // The next class is found by number plus one; where the table has none, the null makes
        // Span write the open-ended form. With a next class at 300 points, the upper bound shown
        // is 299.
        Text_Score.Text = Span(
            rumbleClass.RumbP,
            RumbleManager.instance.TableRblClsRwds.GetValueOrDefault(rumbleClass.RumbCls + 1)?.RumbP
        );
    }

    public void set_Data(ArnClassData arenaClass)
    {
        var arena = ArenaManager.instance;
        Img_RankMark.SetSprite(arena.getArnGradeSpriteName(arenaClass.Grade));
        arena.set_TierImg(Img_Tier, arenaClass);
        var name = TextData.ArenaClass[arenaClass.Grade];
        // The lowest grade shows its name alone. For the others the index falls as the tier rises:
        // tier 3 gives 0 and tier 1 gives 2. The clamp keeps it within 0 to 4, so
        // TextData.ArenaTier needs an entry for each of those.
        Text_RankName.Text =
            arenaClass.Grade == ArenaGrade.Begins
                ? name
                : TextData.FormatText(
                    "{0} {1}",
                    name,
                    TextData.ArenaTier[Math.Clamp(TierMarks - arenaClass.Tier, 0, 4)]
                );
        // Relies on consecutive ids in the table, since a gap would make the class before it read
        // as the highest.
        Text_Score.Text = Span(arenaClass.ArnP, arena.ArnClsTableData.GetValueOrDefault(arenaClass.ArnClsID + 1)?.ArnP);
    }

    /// <summary>From the points that reach a class to those short of the next, or open-ended for the highest.</summary>
    static string Span(int least, int? next) =>
        next is { } above ? TextData.FormatText("{0} ~ {1}", above - 1, least) : Texts.ArenaUI.AndAbove(least);

    [Template(Path)]
    Node Layout()
    {
        // Both icons share this slot, so anchoring it places them together.
        var mark = Kit.Slot(64, 64);
        mark.With((Img_RankMark = Kit.Icon("", 64)).Node, (Img_Tier = Kit.Icon("", 24)).Node);
        return Kit.Well(
            (Width, Height),
            mark.Anchor(Edge.Left, Theme.Margin),
            (Text_RankName = Kit.Label(width: 260, align: Align.Start)).Anchor(Edge.Left, 100),
            (Text_Score = Kit.Label(width: 220, align: Align.End).Colored(Theme.Accent)).Anchor(
                Edge.Right,
                Theme.Margin
            )
        );
    }
}
