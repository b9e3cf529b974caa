/*
 * Lays out the bonus dialog: the rival's emblem at the left, the beaten target at the right, then
 * the reason, the points and the button. The target has two forms in the same place, a building or
 * a defender with shields, and Open shows just one of them.
 */
namespace Vantorel.Client.Guild.War.Popups;

partial class GuildBattleBonusPop
{
    RPGTextMesh m_Title,
        m_InfoText,
        m_BonusText;
    Sprite m_Emblem,
        m_BuildingIcon;
    /// <summary>
    /// Begins one tile wide; Open widens it to one tile for each of the defender's shields. It is
    /// drawn at half scale.
    /// </summary>
    TiledSprite m_Shields;
    /// <summary>
    /// The building part starts visible and the user part hidden, so they do not overlap before
    /// Open chooses.
    /// </summary>
    Node m_BuildingPart,
        m_UserPart,
        m_UserIconTr;

    [PopupTemplate(PopUpUI.GuildBattleBonusPop)]
    Node Layout() =>
        Kit.Dialog(
            (560, 440),
            out m_Title,
            Kit.Column(
                gap: 14,
                Kit.Box(
                    (400, 150),
                    (m_Emblem = Kit.Icon(size: 72)).Node.Anchor(Edge.Left, 20),
                    m_BuildingPart = Kit.Box((150, 150), (m_BuildingIcon = Kit.Icon(size: 120)).Node)
                        .Anchor(Edge.Right, 20),
                    m_UserPart = Kit.Column(
                            gap: 6,
                            m_UserIconTr = Kit.Slot(88, 88),
                            Kit.Box(
                                (180, 32),
                                (
                                    m_Shields = Kit.Image<TiledSprite>(
                                        TextData.FormatText(TextData.GuildIcon, 20),
                                        (ShieldUIContol.m_nWid, ShieldUIContol.StripHeight)
                                    )
                                ).Node.Scaled(0.5f)
                            )
                        )
                        .Anchor(Edge.Right, 20)
                        .Hidden()
                ),
                m_InfoText = Kit.Body(wrap: 480, lines: 2),
                m_BonusText = Kit.Heading(width: 480).Colored(Theme.Good),
                Kit.PrimaryButton(Texts.Gloval.Ok, 200).Named("Ok").Answers(TouchOkButton)
            )
        );
}
