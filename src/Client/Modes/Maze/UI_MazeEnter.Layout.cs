/*
 * Builds the maze entrance as two sibling nodes under one screen: the information page, with the
 * level wheel, reset time and buttons, and the party editor. setPartySetMode shows one and hides
 * the other. The wheel's places are only created here; set_EleIcon later spreads them round the
 * hoop and gives them their element sprites.
 */
namespace Vantorel.Client.Modes.Maze;

partial class UI_MazeEnter
{
    /// <summary>
    /// The number of places built; set_EleIcon hides those at or beyond
    /// DefineClass.MAX_MAZE_DGN_LV.
    /// </summary>
    const int Levels = 5;

    Node m_pPartySetObjs,
        m_pMazeInfoObj;
    RPGTextMesh m_mazeTitle,
        m_resetRemainTitle,
        m_resetTime;
    Sprite[] m_eleIcon;
    RPGTextMesh[] m_dngLvText;
    SetNineParty m_setPartyUI;
    UIBtn m_enterMazeBtn;

    [ScreenTemplate(UI_InfoType.UI_MazeEnter)]
    Node Layout()
    {
        m_eleIcon = new Sprite[Levels];
        m_dngLvText = new RPGTextMesh[Levels];
        // The hoop is 2 * 185 = 370 across, so its edge runs near the centres that set_EleIcon
        // gives the places.
        var wheel = Kit.Box(
            (560, 560),
            Kit.Icon(Skin.Glow, 320).Tinted(Theme.Accent.WithAlpha(0.3f)),
            Kit.Icon(Skin.Hoop, 2 * WheelRadius).Tinted(Theme.Border),
            Kit.Icon(MazeLvSprite, 150)
        );
        // set_EleIcon moves and hides the parent of each icon, so the icon must stay a direct
        // child of this box, or its disc and caption would be left behind.
        for (int level = 0; level < Levels; level++)
            wheel.With(
                Kit.Box(
                    (120, 140),
                    Kit.Plate(Skin.Disc, (104, 104)).Tinted(Theme.Well).Node.At(0, 14),
                    m_eleIcon[level] = Kit.Icon(size: 76).At(0, 14),
                    m_dngLvText[level] = Kit.Caption(width: 120).Sized(16).Outlined().Anchor(Edge.Bottom)
                )
            );

        m_pMazeInfoObj = Kit.Page(
            wheel.Anchor(Edge.Left, 60, 0),
            Kit.Panel(
                    (520, 520),
                    m_mazeTitle = Kit.Title(width: 380, align: Align.Start).Anchor(Edge.TopLeft, 24, 20),
                    Kit.IconButton("Help", Icons.Help, 44).Does(TouchHelp).Anchor(Edge.TopRight, 16, 16),
                    Kit.Body(TextData.DungeonInfo[10], wrap: 460, lines: 3, align: Align.Start)
                        .Anchor(Edge.TopLeft, 24, 80),
                    Kit.Well(
                            (472, 64),
                            m_resetRemainTitle = Kit.Label(width: 220, align: Align.Start).Anchor(Edge.Left),
                            m_resetTime = Kit.Heading(width: 200, align: Align.End)
                                .Colored(Theme.Accent)
                                .Anchor(Edge.Right)
                        )
                        .Anchor(Edge.Top, y: 190),
                    Kit.Row(
                            gap: 16,
                            Kit.Button(Texts.BotUI.Parties, 200, icon: Icons.Swords).Does(TouchSetPartyBtn),
                            m_enterMazeBtn = Kit.PrimaryButton(Texts.DgnUI.Go, 220)
                                .Named("EnterMaze")
                                .Does(TouchEnterBtn)
                        )
                        .Anchor(Edge.Bottom, y: 24)
                )
                .Anchor(Edge.Right, 40)
        );

        var root = Kit.Screen(m_pMazeInfoObj);
        // The root must exist first, as the editor is instantiated into it beside the information
        // page rather than inside it, where hiding the page would hide the editor too.
        m_setPartyUI = Resources.Instantiate<SetNineParty>(SetNineParty.Path, root);
        m_pPartySetObjs = m_setPartyUI.Node;
        return root;
    }

    const string MazeLvSprite = "MazeLv_1";
}
