/*
 * Compares a guild building's present level with the next and requests the upgrade. Open stores
 * the kind and calls Refresh, which draws both sides and locks the button if a condition or the
 * bars fall short. A press goes through TouchUpgradeBtn to the server, and UpgradeDel stores the
 * reply, tells the opener and calls Refresh again for the following level.
 */
namespace Vantorel.Client.Guild.Development;

/// <summary>The player's own guild's building to raise.</summary>
public sealed record GuildBuildUpgradeArgs(GuildBuildingType Kind) : PopupArgs;

/// <summary>A building now and one level up, what the step needs, and the upgrade; it stays open for the next step.</summary>
public sealed partial class GuildBuildUpgradePop : PopupControl, IOpenedWith<GuildBuildUpgradeArgs>
{
    GuildBuildingType m_type;

    static GuildManager Guilds => GuildManager.instance;

    public void Open(GuildBuildUpgradeArgs args)
    {
        m_type = args.Kind;
        Refresh();
    }

    /// <summary>
    /// Not cached, so that Refresh moves on to the next step as soon as the reply has been stored.
    /// </summary>
    int Level => Guilds.myGuildData?.getBuildingLv(m_type) ?? 1;

    void Refresh()
    {
        var level = Level;
        var name = GuildTexts.BuildingName(m_type);
        m_NowTitle.Text = $"{GuildEmblem.Level(level)} {name}";
        m_NextTitle.Text = $"{GuildEmblem.Level(level + 1)} {name}";
        m_nowIcon.setIcon(m_type, level, big: true);
        m_nextIcon.setIcon(m_type, level + 1, big: true);
        m_NowBuff.Text = GuildBuildings.Buff(m_type, level, warPrefix: false);
        m_NextBuff.Text = GuildBuildings.Buff(m_type, level + 1, warPrefix: false);
        var guild = Guilds.myGuildData;
        // Null needs mean that there is no further step. Missing guild data takes the same way
        // out, since the comparisons below need its honour, level and bars.
        if (GuildBuildings.Needs(m_type, level) is not { } needs || guild == null)
        {
            m_CondText.Text = Texts.UIGuild.TopLevel;
            m_CostText.Text = "-";
            m_UpgradeBtn.SetLocked(new EntryLock(Texts.UIGuild.UpgradeAtTop));
            return;
        }
        // The castle is raised by honour, the other buildings by the castle's level, so Needed
        // means a different thing in each case.
        var condition = needs.Castle
            ? Texts.UIGuild.NeedsHonour(UtilMain.NumAddComma(needs.Needed))
            : Texts.UIGuild.NeedsCastle(needs.Needed);
        m_CondText.Text = GuildBuildings.ConditionMet(needs, guild) ? condition : TextData.UI_Red(condition);
        var cost = UtilMain.NumAddComma(needs.Bars);
        // Holding exactly the price is enough: with 50 bars needed, 50 pass and 49 turn the cost
        // red.
        m_CostText.Text = guild.goldBar >= needs.Bars ? cost : TextData.UI_Red(cost);
        // The red line and cost show what is short; the lock tells it in words, and a press does nothing.
        m_UpgradeBtn.SetLocked(
            !GuildBuildings.ConditionMet(needs, guild)
                ? new EntryLock(
                    needs.Castle
                        ? Texts.UIGuild.UpgradeNeedsHonour(UtilMain.NumAddComma(needs.Needed))
                        : Texts.UIGuild.UpgradeNeedsCastle(needs.Needed)
                )
            : guild.goldBar < needs.Bars ? new EntryLock(Texts.UIGuild.UpgradeNeedsBars(cost))
            : null
        );
    }

    /// <summary>
    /// The return button also leads here, so the conditions are tested again on current data and
    /// don't depend on the button's lock.
    /// </summary>
    void TouchUpgradeBtn()
    {
        var guild = Guilds.myGuildData;
        if (
            guild == null
            || GuildBuildings.Needs(m_type, Level) is not { } needs
            || !GuildBuildings.ConditionMet(needs, guild)
            || guild.goldBar < needs.Bars
        )
            return;
        NetManager.instance.UpBidLv(m_type, UpgradeDel);
    }

    void UpgradeDel(Reply reply)
    {
        // Storing comes first: both the row's callback and Refresh read the level from the guild
        // data and would otherwise show the old one.
        Guilds.updateUserGuildData(reply);
        // The row hears of the new level while the popup stays open for the next step.
        m_pPopupData?.del?.Invoke(PopResult.Yes, null);
        PopUpManager.instance.addTimePopDialog(Texts.UIGuild.Upgraded);
        Refresh();
    }

    public override void TouchReturnButton() => TouchUpgradeBtn();

    [Sample]
    static void Sample()
    {
        GuildSamples.OpenAsMember(UI_InfoType.GudDevelopUI);
        PopUpManager.instance.addPopDialog(
            PopUpUI.GuildBuildUpgradePop,
            new GuildBuildUpgradeArgs(GuildBuildingType.Castle)
        );
    }
}
