namespace Vantorel.Client.Battle.Screens.Results;

partial class Result_RumbleFinal
{
    const float ButtonBand = 92;

    Node m_GetItemTr,
        m_WinObj,
        m_LoseObj;
    RPGTextMesh m_NowPointText,
        m_GetPointText,
        m_GetPointInfoText;
    SlicedSprite m_PointBackImg;
    UIBtn m_OkBtn,
        m_lobbyBtn;
    UIBtn? m_battleInfoBtn;

    [ScreenTemplate(UI_InfoType.Result_RumbleFinal)]
    Node Layout() =>
        Kit.Screen(
            Kit.Fill(Theme.Ink.WithAlpha(0.55f), Kit.ScreenSize),
            m_WinObj = Banner(Texts.InGame.Victory).At(0, 250),
            m_LoseObj = Banner(Texts.InGame.Defeat).At(0, 250),
            Kit.Column(
                    gap: 8,
                    Kit.Heading(Texts.Rumble.Title, 300).Colored(Theme.Accent),
                    (m_PointBackImg = Kit.Plate(Skin.Pill, (240, 56))).Node.Holding(
                        m_NowPointText = Kit.Title(width: 200).Sized(34)
                    ),
                    m_GetPointText = Kit.Label(width: 200).Sized(20)
                )
                .At(0, 110),
            Kit.Panel(
                    (860, 220),
                    (m_GetPointInfoText = Kit.Body(wrap: 300, lines: 3, align: Align.Start)).Anchor(Edge.Left, 24),
                    Kit.Label(Texts.ArenaUI.Rewards, 300).Colored(Theme.Accent).At(160, 70),
                    // The rewards run leftwards from here.
                    m_GetItemTr = Kit.Slot().At(330, -10)
                )
                .At(0, -110),
            Kit.Fill(
                    Theme.Dim,
                    (Kit.ScreenSize.Width, ButtonBand),
                    Kit.Row(
                            gap: 10,
                            m_lobbyBtn = Kit.Button(width: 148, icon: Icons.Home),
                            m_battleInfoBtn = Kit.Button(icon: Icons.Chart)
                        )
                        .Anchor(Edge.Left),
                    (m_OkBtn = Kit.PrimaryButton(width: 212)).Node.Anchor(Edge.Right)
                )
                .Anchor(Edge.Bottom, y: 0)
        );

    static Node Banner(string text) =>
        Kit.Plate(Skin.Ribbon, (460, 84), Kit.Title(text, 320).Sized(44).Outlined().At(0, 5)).Node;
}
