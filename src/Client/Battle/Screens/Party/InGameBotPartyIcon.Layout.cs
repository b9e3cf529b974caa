/*
 * Builds the node tree of a party slot and fills the fields that the rest of the class drives. The
 * alert, the tag mark, its cooldown disc and the regeneration text start hidden, and the logic
 * half shows them when their state calls for it. Skill buttons are not made here: the two empty
 * slots are anchors that makeInGameSkillIcon fills later.
 */
namespace Vantorel.Client.Battle.Screens.Party;

public sealed partial class InGameBotPartyIcon
{
    public const float Width = 310;

    InGameUnitIconObj mainIcon,
        subIcon;
    /// <summary>
    /// Index 0 holds main skills and index 1 sub skills; the buttons of both heroes share these
    /// anchors, with one hero's shown at a time.
    /// </summary>
    Node[] m_skIconTrans;
    Node partner,
        m_tagUIObjs,
        m_mainHpAlertObj;
    ProgressBar mainHpGauge,
        subHpGauge,
        m_tageGauge;
    RPGTextMesh m_mainHpNum,
        m_subRegenHpText;
    RadialSprite m_tagCool;

    [Template(Path)]
    Node Layout()
    {
        // The widths are tight: two skills of 68 with a gap of 6, starting at 92, end at 234, and
        // the partner's column starts at 310 - 10 - 56 = 244.
        const float Height = 108,
            Face = 76,
            PartnerFace = 56;
        const float Skill = InGameSkillIconObj.Side;

        var plate = Kit.Glass(
            (Width, Height),
            m_mainHpAlertObj = Kit.Plate(Skin.Selection, (Width + 4, Height + 4)).Tinted(Theme.Bad).Node.Hidden(),
            Kit.Box(
                    (Face, Face),
                    mainIcon = InGameUnitIconObj.Make(Face).Named("Hero"),
                    m_tagCool = Kit.Image<RadialSprite>(Skin.Disc, (Face, Face))
                        .Tinted(Theme.Ink.WithAlpha(0.5f))
                        .Hidden(),
                    m_tagUIObjs = Kit.Group(
                            Kit.Icon(Skin.Hoop, Face + 6).Tinted(Theme.Energy),
                            Kit.Plate(Skin.Normal, (60, 24), Kit.Label(Texts.InGame.Tag, 52).Sized(14).At(0, 1))
                                .At(0, 44)
                        )
                        .Hidden()
                )
                .Anchor(Edge.TopLeft, 9, 7),
            Kit.Row(gap: 6, Kit.Each(out m_skIconTrans, 2, _ => Kit.Slot(Skill, Skill))).Anchor(Edge.TopLeft, 92, 11),
            mainHpGauge = Kit.Bar((226, 15), Skin.BarGreen)
                .Holding(m_mainHpNum = Kit.Label(width: 120).Sized(14).Outlined())
                .Anchor(Edge.BottomLeft, 10, 8),
            partner = Kit.Column(
                    gap: 4,
                    subIcon = InGameUnitIconObj
                        .Make(PartnerFace)
                        .Named("Partner")
                        .Holding(
                            m_subRegenHpText = Kit.Label().Sized(14).Colored(Theme.Good).Outlined().At(0, -18).Hidden()
                        ),
                    subHpGauge = Kit.Bar((PartnerFace, 9), Skin.BarGreen),
                    m_tageGauge = Kit.Bar((PartnerFace, 13))
                )
                .Anchor(Edge.BottomRight, 10, 9)
        );
        // Both pulses are started once and go on by themselves, so the logic has only to show or
        // hide the nodes.
        Tween.Fade(m_mainHpAlertObj, 0.2f, 0.4f).PingPong().Unscaled();
        Tween.Scale(m_tagUIObjs, new(1.06f, 1.06f, 1), 0.4f).PingPong().Unscaled();
        return plate.Named("PartySlot");
    }
}
