/*
 * Lays out the guild's band and passes it to the shared Profile layout, which builds the screen
 * with it. The titles and the gift button stay blank here, for BringIn to fill on first opening.
 */
namespace Vantorel.Client.Guild.Members;

partial class UI_GuildUserInfo
{
    RPGTextMesh m_ContributionTitle,
        m_ContributionText,
        m_SeasonTitle,
        m_SeasonText,
        m_LoginText;
    Sprite m_ClassIcon;
    UIBtn m_guildGiftBtn;

    /// <summary>Taller than the profile by the guild's band, with less room round its rows.</summary>
    const float Height = 612;

    [ScreenTemplate(UI_InfoType.GuildMemUserInfo)]
    Node GuildLayout()
    {
        // The parts are placed by hand: the icon spans 16 to 72, the columns 88 to 238 and 250 to
        // 400, the login text 412 to 582. Widening one means moving those after it.
        var band = Kit.Well(
            (Inner, 80),
            m_ClassIcon = Kit.Icon(size: 56).Anchor(Edge.Left, 16),
            Kit.Column(
                    gap: 4,
                    Align.Start,
                    m_ContributionTitle = Kit.Caption(width: 150, align: Align.Start),
                    m_ContributionText = Kit.Label(width: 150, align: Align.Start).Colored(Theme.Accent)
                )
                .Anchor(Edge.Left, 88),
            Kit.Column(
                    gap: 4,
                    Align.Start,
                    m_SeasonTitle = Kit.Caption(width: 150, align: Align.Start),
                    m_SeasonText = Kit.Label(width: 150, align: Align.Start).Colored(Theme.Accent)
                )
                .Anchor(Edge.Left, 250),
            m_LoginText = Kit.Caption(width: 170, align: Align.Start).Anchor(Edge.Left, 412),
            m_guildGiftBtn = Kit.Button("", 110).Named("Gift").Anchor(Edge.Right, 16)
        );
        var screen = Profile(Height, band);
        // This text shows the player's nickname, so markup typed into a name must appear as plain
        // characters.
        m_TeamLvText.RichText = false;
        return screen;
    }
}
