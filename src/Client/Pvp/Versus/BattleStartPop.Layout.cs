/*
 * Builds the node tree of the battle intro: the player's band above, the rival's below and a "VS"
 * ornament between them. The text and node arrays filled here are the only link to the code that
 * animates and fills the intro, which reaches the pieces by index. Changing the order of an array
 * therefore changes what is written or moved, though the layout still looks right.
 */
namespace Vantorel.Client.Pvp.Versus;

partial class BattleStartPop
{
    const float BandHeight = 230;
    const float NameX = 430;

    RPGTextMesh[] TextLst;
    Node[] TransLst;
    /// <summary>
    /// Order matters to Decorate: the first and last pieces grow from nothing, while those between
    /// drop in one after another, delayed by their index.
    /// </summary>
    Node[] AniObjLst;
    RPGTextMesh[] GuildNameTxts;
    Node m_ememyWildObj;
    Node[] m_Trans;

    [PopupTemplate(PopUpUI.BattleStartPop)]
    Node Layout()
    {
        RPGTextMesh playerName,
            rivalName,
            playerPower,
            rivalPower,
            playerGuild,
            rivalGuild;
        Node playerIcons,
            rivalIcons,
            playerHalf,
            rivalHalf;
        // The ornament sits midway between the bands' coloured edges: 186 - 115 = 71 and -116 +
        // 115 = -1, so its height is 35.
        var screen = Kit.Screen(
            Kit.Dim(),
            playerHalf = Kit.Box(
                Kit.ScreenSize,
                Kit.Plate(Skin.Panel, (Kit.ScreenSize.Width + 40, BandHeight)).At(0, 186),
                Kit.Fill(Theme.Energy, (Kit.ScreenSize.Width + 40, 4)).At(0, 186 - BandHeight / 2),
                (playerName = Kit.Title(width: 300, align: Align.Start).Outlined()).At(-NameX, 220),
                (playerPower = Kit.Label(width: 300, align: Align.Start).Colored(Theme.Accent)).At(-NameX, 176),
                (playerGuild = Kit.Caption(width: 300, align: Align.Start).Colored(Theme.Secondary)).At(-NameX, 140),
                playerIcons = Kit.Slot().At(-60, -10)
            ),
            rivalHalf = Kit.Box(
                Kit.ScreenSize,
                Kit.Plate(Skin.Panel, (Kit.ScreenSize.Width + 40, BandHeight)).At(0, -116),
                Kit.Fill(Theme.Bad, (Kit.ScreenSize.Width + 40, 4)).At(0, -116 + BandHeight / 2),
                (rivalName = Kit.Title(width: 300, align: Align.End).Outlined()).At(NameX, -84),
                (rivalPower = Kit.Label(width: 300, align: Align.End).Colored(Theme.Accent)).At(NameX, -128),
                (rivalGuild = Kit.Caption(width: 300, align: Align.End).Colored(Theme.Secondary)).At(NameX, -164),
                rivalIcons = Kit.Slot().At(40, 10)
            ),
            Kit.Group([
                    .. AniObjLst = [
                        Kit.Icon(Skin.Rays, 300).Node,
                        Kit.Icon(Skin.Medallion, 120).Node,
                        Kit.Title("VS").Sized(56).Outlined().Node,
                        Kit.Icon(Skin.Hoop, 150).Node,
                        Kit.Icon(Skin.Glow, 200).Node,
                    ],
                ])
                .At(0, 35)
        );
        TextLst = [playerName, rivalName, playerPower, rivalPower];
        GuildNameTxts = [playerGuild, rivalGuild];
        // Icons come first, then halves: heroes are parented to entries 0 and 1, while Enter and
        // LoadingEnd slide entries 2 and 3.
        TransLst = [playerIcons, rivalIcons, playerHalf, rivalHalf];
        m_ememyWildObj = Kit.Plate(Skin.Well, (100, 100)).Node.At(-135, -126);
        // As a child of the rival's icons, the plate slides in and out with that half.
        rivalIcons.With(m_ememyWildObj);
        m_Trans = [playerHalf, rivalHalf];
        return screen;
    }
}
