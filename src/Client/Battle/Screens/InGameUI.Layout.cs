/*
 * Builds the battle screen's node tree and declares the fields that the rest of the class works
 * on. Layout makes the party anchors, option buttons, auto-repeat panel and hidden skill plate in
 * one pass. It leaves empty places for the top bar, the friend button and the soul tower row,
 * which init_InGameUI fills later.
 */
namespace Vantorel.Client.Battle.Screens;

public sealed partial class InGameUI
{
    const float SlotPitch = InGameBotPartyIcon.Width + 10;
    const float SoulTowerBarWidth = 930;
    const float SkillInfoWidth = 360;
    const float SkillInfoHeader = 46;
    const float SkillInfoLift = 56;

    Node topBarPlace,
        friendPlace,
        partyBar,
        soulTowerBar,
        m_autoLockObj,
        m_joystickObj;

    /// <summary>From right to left.</summary>
    Node[] m_partyIconTr;
    Button m_autoBtn,
        m_autoSpawnBtn,
        m_spdBtn;
    AutoRepeatPanel m_autoBattleInfo;
    SlicedSprite m_SkillInfoBack;
    RPGTextMesh m_SkillInfoName,
        m_SkillInfoSub;

    [ScreenTemplate(UI_InfoType.InGameUI)]
    Node Layout()
    {
        const float TextWidth = SkillInfoWidth - 2 * Theme.Margin;
        // The height of 0 is only a start: showSkillInfo sets it from the drawn text.
        m_SkillInfoBack = Kit.Plate(
            Skin.Panel,
            (SkillInfoWidth, 0),
            m_SkillInfoName = Kit.Label(width: TextWidth, align: Align.Start).At(-TextWidth / 2, -26),
            m_SkillInfoSub = Kit.Body(wrap: TextWidth, align: Align.Start)
                .Sized(16)
                .At(-TextWidth / 2, -SkillInfoHeader)
        );
        // With the pivot at the top centre, the labels hang below it by negative offsets, and
        // showSkillInfo must add the height to place the plate above a button.
        m_SkillInfoBack.Pivot = new(0.5f, 1);

        // Party anchor i lies at (1 - i) * SlotPitch: 0 is one pitch right of the bar's centre, 1
        // on it, 2 one pitch left. The additional anchor at index Slots is for AddExtraHero.
        return Kit.Screen(
                m_joystickObj = VPad.Make().Node.Anchor(Edge.BottomLeft),
                partyBar = Kit.Group(Kit.Each(out m_partyIconTr, Slots + 1, i => Kit.Slot().At((1 - i) * SlotPitch, 0)))
                    .At(0, -292),
                soulTowerBar = Kit.Slot().At(20, -290),
                Kit.Column(
                        friendPlace = Kit.Slot(106, 112),
                        m_autoSpawnBtn = Option(Texts.InGame.AutoSpawn, TouchAutoSpawnBtn),
                        m_autoBtn = Option(Texts.InGame.Auto, TouchAutoBtn)
                            .Holding(m_autoLockObj = Kit.Icon(Icons.Lock, 28).Node.Anchor(Edge.TopLeft, -8, -8)),
                        m_spdBtn = Option(Texts.InGame.DoubleSpeed, TouchSpeedBtn)
                    )
                    .Anchor(Edge.BottomRight),
                m_autoBattleInfo = AutoRepeatPanel.Make(StopRepeating).Anchor(Edge.TopRight, y: 150),
                topBarPlace = Kit.Slot(),
                m_SkillInfoBack.InFront(150).Hidden()
            )
            .InFront(10);

        static UIBtn Option(string caption, Action toggle) => Kit.Button(caption, 106, 52).Does(toggle);
    }
}
