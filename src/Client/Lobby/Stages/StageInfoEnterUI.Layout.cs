/*
 * Lays out the panel beside the party editor. The header and the departure row are made here,
 * while the wells for foes, rewards and power come from StageEnterPanel. Building fills the fields
 * below, and set_Init then writes the stage's values into them, so a step to another stage reuses
 * the same controls and Layout must come first.
 */
namespace Vantorel.Client.Lobby.Stages;

partial class StageInfoEnterUI
{
    const float Inner = StageEnterPanel.Inner;

    /// <summary>The party editor hides this while its hero list is open.</summary>
    Node StageEnterUI;
    RPGTextMesh m_stageTitle,
        m_stageLvText,
        m_stagePartyInfoText,
        m_BPText,
        m_useItNumText,
        m_RewardItemTitle,
        m_towerBuffText;
    /// <summary>
    /// m_aStarObj is the touch area around the star row; holding it opens the star conditions
    /// through GetStarInfoObj.
    /// </summary>
    Button previousBtn,
        nextBtn,
        m_aStarObj,
        m_autoRetryBtn,
        m_stageStart;
    StarRow m_aStar;
    Sprite m_useItTypeIcon;
    UnitIconObj m_BossIcon;
    UIScroll m_WaveMonScroll,
        m_RewardItemScroll;

    /// <summary>
    /// The rewards' title starts empty because set_RewardItem writes it for each stage. The buff
    /// text and the icon row share one well, and set_RewardItem empties one whenever it fills the
    /// other.
    /// </summary>
    [ScreenTemplate(UI_InfoType.StageInfoEnter)]
    Node Layout() =>
        Kit.Page(
            StageEnterUI = StageEnterPanel.Make(
                Header(),
                StageEnterPanel.Foes(out m_BossIcon, out _, out m_WaveMonScroll),
                StageEnterPanel.Rewards(
                    "",
                    out m_RewardItemTitle,
                    out m_RewardItemScroll,
                    m_towerBuffText = Kit.Body(wrap: Inner - 32, lines: 4, align: Align.Start).Anchor(Edge.BottomLeft),
                    Kit.IconButton("AllRewards", Icons.Search, 26, face: null)
                        .Does(TouchRewardBtn)
                        .Anchor(Edge.TopRight, 4, 2)
                ),
                StageEnterPanel.Power(out _, out m_BPText),
                Departure()
            )
        );

    /// <summary>
    /// The bottom line is tight: in a width of 488 the level text ends at 4 + 170 = 174, the
    /// centred stars run from 179 to 309, and the party note begins at 488 - 174 = 314.
    /// </summary>
    Node Header() =>
        Kit.Box(
            (Inner, 92),
            previousBtn = Kit.IconButton("Previous", Icons.Back, 48)
                .Does(() => StageMoveBtn(-1))
                .Anchor(Edge.TopLeft, 0, 0),
            m_stageTitle = Kit.Title(width: Inner - 120).Colored(Theme.Accent).Anchor(Edge.Top, y: 6),
            nextBtn = Kit.IconButton("Next", Icons.Next, 48).Does(() => StageMoveBtn(+1)).Anchor(Edge.TopRight, 0, 0),
            m_stageLvText = Kit.Caption(width: 170, align: Align.Start).Sized(18).Anchor(Edge.BottomLeft, 4, 8),
            m_aStarObj = GetStarInfoObj
                .On(Kit.TouchArea((130, Theme.Target), m_aStar = StarRow.Make(36)))
                .Named("Stars")
                .Anchor(Edge.Bottom, y: 0),
            m_stagePartyInfoText = Kit.Caption(width: 174, align: Align.End)
                .Colored(Theme.Bad)
                .Anchor(Edge.BottomRight, 0, 10)
        );

    /// <summary>
    /// The two buttons fill the width exactly: 140 + 12 + (488 - 152) = 488. A change to the tile
    /// or the gap must also change the 152.
    /// </summary>
    Node Departure() =>
        Kit.Row(
            gap: 12,
            m_autoRetryBtn = Kit.TileButton(Icons.Refresh, Texts.Gloval.AutoRepeat, (140, 88)).Does(TouchAutoRetry),
            m_stageStart = Kit.PrimaryButton(Texts.Gloval.Start, Inner - 152, 88)
                .Named("Start")
                .Does(StageStartUI)
                .Holding(Kit.Cost(out m_useItTypeIcon, out m_useItNumText, Icons.Stamina, width: 84).Anchor(Edge.Right))
        );
}
