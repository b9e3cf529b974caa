namespace Vantorel.Client.Pvp.Rankings;

/// <summary>A line of a reward table: which ranks or which class, and what they are paid.</summary>
public sealed class ArenaRankingPopData
{
    const int TierMarks = 3;

    public string RankInfoText { get; private set; } = "";
    public List<ItemData> rewardItemData { get; } = [];

    /// <summary>A band of ranks: from the rank after the previous band to its own last, or that rank alone.</summary>
    public void set_Data(PvpRankData? previous, PvpRankData band)
    {
        RankInfoText =
            previous != null && band.RkVw - previous.RkVw > 1
                ? Texts.ArenaUI.RankNumber(TextData.FormatText("{0}~{1}", previous.RkVw + 1, band.RkVw))
                : Texts.ArenaUI.RankNumber(band.RkVw);
        rewardItemData.Clear();
        rewardItemData.AddRange(band.rewardItem);
    }

    /// <summary>An arena class with its tier mark, the lowest class without; paid in diamonds and arena coins.</summary>
    public void set_Data(ArnClassData arenaClass)
    {
        var name = TextData.ArenaClass[arenaClass.Grade];
        RankInfoText =
            arenaClass.Grade == ArenaGrade.Begins
                ? name
                : TextData.FormatText("{0} {1}", name, TextData.ArenaTier[TierMarks - arenaClass.Tier]);
        rewardItemData.Clear();
        foreach (var type in new[] { PointType.Dia, PointType.ArenaCoin })
            if (arenaClass.getItemData(type) is { } item)
                rewardItemData.Add(item);
    }

    /// <summary>A rumble class, paid its first two rewards.</summary>
    public void set_Data(RblClsRwdData rumbleClass)
    {
        RankInfoText = rumbleClass.get_ClsName();
        rewardItemData.Clear();
        rewardItemData.AddRange(rumbleClass.RwdItems.Take(2));
    }
}
