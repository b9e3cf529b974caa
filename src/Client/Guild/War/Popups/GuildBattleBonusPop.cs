/*
 * Fills the bonus dialog from the kind and points it is opened with. The rest comes from the guild
 * manager: the rival guild's emblem and the building and defender selected for the last attack, so
 * those selections must still stand when Open runs. The kind picks the title, the reason and
 * whether a building or the defender is pictured.
 */
namespace Vantorel.Client.Guild.War.Popups;

/// <summary>A bonus that the last attack earned: what for, and the points.</summary>
public sealed partial class GuildBattleBonusPop : PopupControl, IOpenedWith<GuildBattleBonusArgs>
{
    /// <summary>
    /// The kind that shows the defender in place of the building.
    /// </summary>
    const int MasterBeaten = 4;
    /// <summary>
    /// Handed to GuildEmblem.Show when the emblem is set, and released along with the popup.
    /// </summary>
    readonly AssetHold m_emblem = new();
    UnitIconObj? m_userIcon;

    static GuildManager Guilds => GuildManager.instance;

    public void Open(GuildBattleBonusArgs args)
    {
        var kind = args.Kind;
        if (Guilds.enemyGuildData is { } enemy)
            GuildEmblem.Show(m_emblem, m_Emblem, enemy.emblem);
        m_BuildingPart.SetActive(kind != MasterBeaten);
        m_UserPart.SetActive(kind == MasterBeaten);
        // Titles lie in a row in the text table: kind 4 reads entry 84.
        m_Title.Text = TextData.GuildBattleText[80 + kind];
        m_BonusText.Text = $"{Texts.GuildBattleText.Bonus}(+{Texts.GuildBattleText.BonusPoints(args.Points)})";
        // A kind outside 1 to 5 leaves the text as it was.
        m_InfoText.Text = kind switch
        {
            1 or 2 => Texts.GuildBattleText.BuildingTaken(WarView.BuildingName(Guilds.selectAtkBuildType)),
            3 => Texts.GuildBattleText.LastShield,
            4 => Texts.GuildBattleText.BuildingTaken(Guilds.getClassTable(GuildClass.Marster)?.name ?? ""),
            5 => Texts.GuildBattleText.AllFallen,
            _ => m_InfoText.Text,
        };
        m_BuildingIcon.SetSprite(
            TextData.FormatText(TextData.GuildIcon, Guilds.selectAtkBuildType == GudWarBuildType.Castle ? 3 : 4)
        );
        if (kind == MasterBeaten && Guilds.selectAtkEnemyUser is { } defender)
        {
            m_userIcon = UIManager.instance.MakeUnitIconObj(m_UserIconTr);
            m_userIcon.set_UnitData(defender.repMonIdx, (int)defender.gudClass);
            m_Shields.TileSize = new(ShieldUIContol.m_nWid, ShieldUIContol.StripHeight);
            // The width decides how often the tile repeats: a maximum of three shields gives three
            // tiles, whether broken or not.
            m_Shields.Size = new(defender.maxShieldCnt * ShieldUIContol.m_nWid, ShieldUIContol.StripHeight);
        }
    }

    public override void Release()
    {
        base.Release();
        m_emblem.Release();
    }

    /// <summary>After an attack on the rival's defender: the rival's emblem, and the defender beaten with their shields.</summary>
    [Sample]
    static StagedSample Sample() =>
        WarSamples.Attacking(() =>
            PopUpManager.instance.addPopDialog(PopUpUI.GuildBattleBonusPop, new GuildBattleBonusArgs(MasterBeaten, 10))
        );
}
