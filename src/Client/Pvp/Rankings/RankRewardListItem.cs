namespace Vantorel.Client.Pvp.Rankings;

/// <summary>A line of a reward table: the ranks or the class it pays, and its two rewards.</summary>
public sealed class RankRewardListItem : Behaviour
{
    public const string Path = "UI/ListItem/RankListItem";
    public const float Width = 700;
    public const float Height = 84;

    /// <summary>How far the rewards sit in from the right, which the column titles above them follow.</summary>
    public const float RewardsInset = 40;
    const float IconPitch = 90;
    const float IconScale = 0.8f;

    readonly ItemIconObj?[] m_aRewardIcon = new ItemIconObj?[2];
    Node[] Trans_RewardIcon;
    RPGTextMesh Text_Rank;

    public void set_Data(ArenaRankingPopData data)
    {
        Text_Rank.Text = data.RankInfoText;
        for (var slot = 0; slot < m_aRewardIcon.Length; slot++)
        {
            if (m_aRewardIcon[slot] == null)
                m_aRewardIcon[slot] = Make_RewardIcon(slot);
            var icon = m_aRewardIcon[slot]!;
            var reward = data.rewardItemData.ElementAtOrDefault(slot);
            icon.Node.SetActive(reward is not null);
            if (reward is not null)
                icon.ShowAmount(reward);
        }
    }

    ItemIconObj Make_RewardIcon(int slot)
    {
        var icon = UIManager.instance.MakeItemIconObj(Trans_RewardIcon[slot], new(0, 0, -1));
        icon.Node.LocalScale = new(IconScale);
        icon.showBorder(false);
        return icon;
    }

    [Template(Path)]
    Node Layout()
    {
        Trans_RewardIcon = [Kit.Slot(70, 70), Kit.Slot(70, 70)];
        return Kit.Well(
            (Width, Height),
            (Text_Rank = Kit.Label(width: 300, align: Align.Start)).Anchor(Edge.Left, Theme.Margin),
            Trans_RewardIcon[0].Anchor(Edge.Right, RewardsInset + IconPitch),
            Trans_RewardIcon[1].Anchor(Edge.Right, RewardsInset)
        );
    }
}
