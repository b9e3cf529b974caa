namespace Vantorel.Client.Guild.War;

/// <summary>A guild's four buildings in small, tinted in the guild's colour, with a mark on each that has fallen.</summary>
public sealed partial class GudBudStaInfo : Behaviour
{
    public const string Path = "UI/Guild/GudBudStaInfo";

    static GuildManager Guilds => GuildManager.instance;

    public static GudBudStaInfo Make(Node? parent = null) => Resources.Instantiate<GudBudStaInfo>(Path, parent);

    /// <summary>White between wars; during the war a mark on each building of that side that has fallen.</summary>
    public void updateBuildingIcon(GuildWarState state, TeamType team)
    {
        var resting = state is GuildWarState.Rest or GuildWarState.NotAttending;
        var color = resting ? Color.White : WarView.GuildTeamColor[team == TeamType.Hero ? 0 : 1];
        foreach (var (index, sprite) in m_buildSprits.Index())
        {
            if (sprite.Color != color)
                sprite.Color = color;
            var building = Guilds.getGuildWarBuildingData(team == TeamType.Hero, (GudWarBuildType)(index + 1));
            m_buildingOccupationList[index].SetActive(state == GuildWarState.War && building is { bActive: false });
        }
    }

    /// <summary>The final state of each building, castle first: a mark on each that fell.</summary>
    public void setResultInfoBuildingIcon(TeamType team, bool[] active)
    {
        var color = WarView.GuildTeamColor[team == TeamType.Hero ? 0 : 1];
        foreach (var (index, sprite) in m_buildSprits.Index())
        {
            sprite.Color = color;
            m_buildingOccupationList[index].SetActive(index < active.Length && !active[index]);
        }
    }

    public bool IsMarked(int index) => m_buildingOccupationList[index].IsActiveSelf;
}
