/*
 * Builds the stage dialog at the right edge, over a dimmed area as large as the screen that closes
 * it when touched. Under the scrolling list, ChestRow puts the chest buttons and their star counts
 * on a star gauge, and Chest ties each button to its own index. The arrays filled here are indexed
 * by chest, counting from 0.
 */
namespace Vantorel.Client.Lobby.Stages;

partial class StageSelectUI
{
    const float GaugeWidth = 420;

    RPGTextMesh m_TitleNameText,
        m_starRewardTitle;
    Button m_closeBtn;
    UIScroll m_stageListScroll;
    ProgressBar m_starAchiveGauge;
    Button[] m_StarAchieveBtn;
    RPGTextMesh[] m_StarNum;
    /// <summary>
    /// Empty until the first BringIn makes one effect per chest. An entry may be null, so check it
    /// before use.
    /// </summary>
    Node?[] m_StarRewardOnEffect = [];

    [ScreenTemplate(UI_InfoType.StageSelectUI)]
    Node Layout()
    {
        var page = Kit.Page(
            Kit.TouchArea(Kit.ScreenSize, Kit.Fill(Theme.Ink.WithAlpha(0.35f), Kit.ScreenSize))
                .Named("Outside")
                .Does(TouchClose),
            Kit.Dialog(
                    (720, 632),
                    out m_TitleNameText,
                    out m_closeBtn,
                    (
                        m_stageListScroll = Kit.List((StageListItem.Width + 24, 432), StageListItem.Height + Theme.Gap)
                    ).Anchor(Edge.Top, y: 6),
                    ChestRow().Anchor(Edge.Bottom, y: 10)
                )
                .Anchor(Edge.Right, 12)
        );
        m_closeBtn.Click += TouchClose;
        m_stageListScroll.m_ScrollSelType = ScrollSelectType.Center;
        return Kit.Screen(page.InFront(100));
    }

    Node ChestRow() =>
        Kit.Well(
            (StageListItem.Width, 84),
            m_starRewardTitle = Kit.Label(width: 170, align: Align.Start)
                .Sized(16)
                .Colored(Theme.Accent)
                .Anchor(Edge.Left),
            (m_starAchiveGauge = Kit.Bar((GaugeWidth, 16), Skin.BarGold))
                .Holding(AlongGauge(Kit.Each(out m_StarAchieveBtn, Chests, Chest), 2))
                .Holding(
                    AlongGauge(Kit.Each(out m_StarNum, Chests, _ => Kit.Label(width: 40).Sized(15).Outlined()), -34)
                )
                .Anchor(Edge.Right, 44, 8)
        );

    /// <summary>The chest stands in front of the shine that it is given.</summary>
    Button Chest(int chest)
    {
        var button = Kit.IconButton($"Chest{chest + 1}", ChestSprite(chest, opened: false), 56, face: null)
            .Does(() => StarAchieveBtnDownUI(chest));
        button.Icon.InFront();
        return button;
    }

    /// <summary>
    /// Piece n sits n + 1 thirds along the gauge, measured from its middle: with a width of 420 the
    /// three stand at x = -70, 70 and 210, the last one on the right end.
    /// </summary>
    static Piece[] AlongGauge(Piece[] thirds, float y) =>
        [.. thirds.Select((piece, chest) => (Piece)piece.Node.At(GaugeWidth * ((chest + 1f) / Chests - 0.5f), y))];
}
