/*
 * Builds two screens for one class, chosen by the screen type: VictoryLayout for a win and
 * DefeatLayout for a loss. Both pass their own content and one extra button to WithButtons, which
 * adds the shared exits, the statistics button and the auto-repeat panel. Code that runs after
 * either outcome can rely on the shared fields, but must not touch the victory ones after a loss.
 */
namespace Vantorel.Client.Battle.Screens.Results;

public sealed partial class Result_Stage
{
    const string OkIcon = "CommonBtn_3_i",
        NextIcon = "CommonBtn_5_i";

    /// <summary>Keeps the heroes' cards above the buttons.</summary>
    const float LowestHeroLine = -176;

    /// <summary>
    /// Assigned by both layouts, though it holds a sunburst, ribbon and stars after a win and a
    /// column with a skull after a loss.
    /// </summary>
    Node title;
    Button m_btnLobby,
        m_battleInfoBtn,
        m_Btn_Retry,
        m_Btn_Ok,
        m_BtnClose;
    AutoRepeatPanel m_autoBattleInfo;
    RPGTextMesh m_autoStartCountDownText;

    // Only after a win.
    Button m_Btn_GetItem;
    /// <summary>
    /// DefeatLayout leaves these unassigned, so they are null after a loss.
    /// </summary>
    ResultStar stars;
    TeamExpBar teamExp;
    Node ResultUnitTr,
        m_BuffIconTr;

    /// <summary>
    /// The bonus slot's height is half the screen less half a gap and half an icon: a screen 720
    /// high, a gap of 16 and an icon of 40 would give 360 - 8 - 20 = 332.
    /// </summary>
    [ScreenTemplate(UI_InfoType.BattleWin)]
    Node VictoryLayout() =>
        WithButtons(
            m_Btn_GetItem = Kit.Button(Texts.ArenaUI.Rewards, icon: Icons.Chest).Does(TouchGetItemBtn),
            title = Kit.Group(
                    Ornaments.Sunburst(440).At(0, 30),
                    ResultParts.Ribbon(Texts.InGame.Victory).At(0, -16),
                    GetStarInfoObj
                        .On(Kit.TouchArea((280, 100), stars = ResultStar.Make()), resultWindow: true)
                        .Named("Stars")
                        .At(0, 56)
                )
                .At(0, 244),
            teamExp = TeamExpBar.Make().Anchor(Edge.TopLeft),
            // The bonuses stand in the band a top bar would take, whose foot a passing notice keeps clear under it.
            m_BuffIconTr = Kit.Slot()
                .At(584, Kit.ScreenSize.Height / 2 - Theme.Gap / 2 - EventBuffIconObj.ShownHeight / 2),
            ResultUnitTr = Kit.Slot()
        );

    /// <summary>
    /// The cause of defeat is read from bTimeOver while the layout is being built, so that flag
    /// must be settled before the screen opens.
    /// </summary>
    [ScreenTemplate(UI_InfoType.BattleLose)]
    Node DefeatLayout() =>
        WithButtons(
            Kit.Button(Texts.StageUI.GrowthGuide, 204, icon: Icons.ArrowUp).Does(TouchGrowUpGuide),
            Kit.Fill(Theme.Ink.WithAlpha(0.45f), Kit.ScreenSize),
            title = Kit.Column(
                    Kit.Icon(Icons.Skull, 110),
                    ResultParts.DefeatRibbon(),
                    Kit.Heading(BattleManager.instance.bTimeOver ? Texts.InGame.OutOfTime : Texts.InGame.PartyFell)
                        .Outlined()
                )
                .At(0, 110)
        );

    /// <summary>
    /// Content comes before the buttons and the panel in the list of pieces, and keeps the order in
    /// which it was passed. The extra button takes the third place on the left: rewards after a
    /// win, the growth guide after a loss.
    /// </summary>
    Node WithButtons(Piece extraButton, params Piece[] content) =>
        Kit.Screen([
            .. content,
            ResultParts.Buttons(
                [
                    m_btnLobby = ResultParts.LobbyButton(Texts.BotUI.Lobby).Does(TouchLobbyBtn),
                    m_battleInfoBtn = ResultParts.StatisticsButton().Does(TouchBattleInfoBtn),
                    extraButton,
                ],
                Kit.Row(
                    gap: 10,
                    m_BtnClose = Kit.Button(Texts.Gloval.Leave, 148, icon: Icons.Map).Does(TouchCloseBtn),
                    m_Btn_Retry = Kit.Button(Texts.Gloval.Retry, 148, icon: Icons.Refresh).Does(TouchRetryBtn),
                    m_Btn_Ok = Kit.PrimaryButton(Texts.Gloval.Ok, 212, icon: OkIcon).Does(TouchOkBtn)
                )
            ),
            m_autoBattleInfo = AutoRepeatPanel
                .Make(AutoBattleClose)
                .Holding(m_autoStartCountDownText = Kit.Title(width: 80).Sized(56).Outlined().At(0, -70))
                .Anchor(Edge.TopRight, y: 112),
        ]);
}
