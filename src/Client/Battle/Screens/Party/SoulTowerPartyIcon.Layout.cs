/*
 * Builds the entry's node tree and fills the fields that the rest of the class drives. A touch
 * area of the entry's full size calls makeUnit, and the portrait, HP bar, cost pill and skill
 * slots are laid out with it. Several nodes start hidden; refreshValue and ShowEffect choose what
 * appears, so the layout must exist before Init runs.
 */
namespace Vantorel.Client.Battle.Screens.Party;

partial class SoulTowerPartyIcon
{
    public const float Width = 186;
    const float Face = 76;

    InGameUnitIconObj m_portrait;
    Node[] m_skillIconTrans;
    Node m_skillHolder,
        m_costObj,
        m_battleIcon,
        m_iconEffect,
        m_dimObj,
        m_unitAlertHpGuage;
    /// <summary>
    /// Its Value is a share of maxHp, not an HP number; update_Hp does the division.
    /// </summary>
    ProgressBar m_unitHpGauge;
    RPGTextMesh m_unitHpText,
        m_soulPointText,
        m_spawnStateText;
    RadialSprite m_wipe;
    SlicedSprite m_spawnFace;
    UIBtn m_spawnBtn;

    [Template(Path)]
    Node Layout()
    {
        const float Height = 132,
            Skill = 50;
        var spawn = m_spawnBtn = Kit.TouchArea((Width, Height)).Named("Send");
        spawn.OnClick += makeUnit;
        // Init fills these two slots for a main hero, the first with the main skill and the second
        // with the sub skill. They sit in the same corner as the cost pill, so refreshValue shows
        // the holder only on the field and the pill only off it.
        m_skillHolder = Kit.Row(gap: 4, Kit.Each(out m_skillIconTrans, 2, _ => Kit.Slot(Skill, Skill).Scaled(0.72f)))
            .Hidden();
        return Kit.Box(
            (Width, Height),
            m_spawnFace = Kit.Plate(Skin.Normal, (Width, Height)),
            m_iconEffect = Kit.Plate(Skin.Selection, (Width + 6, Height + 6)).Tinted(Theme.Accent).Node.Hidden(),
            m_unitAlertHpGuage = Kit.Plate(Skin.Selection, (Width + 4, Height + 4)).Tinted(Theme.Bad).Node.Hidden(),
            spawn,
            Kit.Box(
                    (Face, Face),
                    m_portrait = InGameUnitIconObj.Make(Face).Named("Hero"),
                    m_wipe = Kit.Image<RadialSprite>(Skin.Disc, (Face, Face)).Tinted(Theme.Ink.WithAlpha(0.5f)),
                    m_dimObj = Kit.Icon(Skin.Disc, Face).Tinted(Theme.Dim).Node.Hidden(),
                    m_spawnStateText = Kit.Title(width: Face).Outlined().Hidden(),
                    m_battleIcon = Kit.Icon(Icons.Swords, 28).Node.Anchor(Edge.TopRight, -6, -6).Hidden()
                )
                .Anchor(Edge.TopLeft, 10, 10),
            m_skillHolder.Anchor(Edge.TopRight, 8, 16),
            m_costObj = Kit.Plate(
                    Skin.Pill,
                    (84, 34),
                    m_soulPointText = Kit.Label(width: 72).Sized(20).Colored(Theme.Energy)
                )
                .Node.Anchor(Edge.TopRight, 8, 30),
            m_unitHpGauge = Kit.Bar((Width - 20, 20), Skin.BarGreen)
                .Holding(m_unitHpText = Kit.Label(width: 120).Sized(20).Outlined())
                .Anchor(Edge.Bottom, y: 12)
        );
    }
}
