namespace Vantorel.Client.Guild.Development;

/// <summary>A building of any guild, at the level given.</summary>
public sealed record GudBuildInfoArgs(GuildBuildingType Kind, int Level) : PopupArgs;

/// <summary>What a guild building is and what it does at its level.</summary>
public sealed partial class GudBuildInfoPop : PopupControl, IOpenedWith<GudBuildInfoArgs>
{
    public void Open(GudBuildInfoArgs args)
    {
        m_icon.setIcon(args.Kind, args.Level, big: true);
        m_LvText.Text = GuildEmblem.Level(args.Level);
        m_NameText.Text = GuildTexts.BuildingName(args.Kind);
        m_InfoText.Text = TextData.GuildBuildInfo[(int)args.Kind];
        m_BuffText.Text = GuildBuildings.Buff(args.Kind, args.Level, warPrefix: true);
    }

    public override void TouchReturnButton() => TouchNoButton();

    [Sample]
    static GudBuildInfoArgs Sample() => new(GuildBuildingType.AtkLab, 6);
}
