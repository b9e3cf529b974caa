/*
 * Lays out the upgrade dialog, with the building's present level beside the next one and the
 * condition, cost and upgrade button below. Layout fills the fields that Refresh rewrites after
 * each upgrade.
 */
namespace Vantorel.Client.Guild.Development;

partial class GuildBuildUpgradePop
{
    GuildBuildingIcon m_nowIcon,
        m_nextIcon;
    RPGTextMesh m_NowTitle,
        m_NextTitle,
        m_NowBuff,
        m_NextBuff,
        m_CondText,
        m_CostText;
    /// <summary>
    /// Refresh locks it with a reason when the step can't be taken; TouchUpgradeBtn tests the same
    /// conditions again.
    /// </summary>
    UIBtn m_UpgradeBtn;

    [PopupTemplate(PopUpUI.GuildBuildUpgradePop)]
    Node Layout()
    {
        // Side assigns these slots while the dialog is being built, so the two icons can be made
        // only after that expression.
        Node now,
            next;
        var dialog = Kit.Dialog(
                (820, 560),
                Texts.Gloval.Upgrade,
                Kit.Column(
                    gap: 14,
                    Kit.Row(
                        gap: 24,
                        Side(out now, out m_NowTitle, out m_NowBuff),
                        Kit.Icon(Icons.Next, 40).Node,
                        Side(out next, out m_NextTitle, out m_NextBuff)
                    ),
                    m_CondText = Kit.Label(width: 700),
                    Kit.Row(
                        gap: 16,
                        Kit.Cost(out _, out m_CostText, Icons.GoldBar, 200),
                        m_UpgradeBtn = Kit.PrimaryButton(Texts.UIGuild.Upgrade, 200)
                            .Named("Confirm")
                            .Does(TouchUpgradeBtn)
                    )
                )
            )
            .Closable(TouchNoButton);
        (m_nowIcon, m_nextIcon) = (GuildBuildingIcon.Make(now), GuildBuildingIcon.Make(next));
        return dialog;
    }

    /// <summary>
    /// Builds either half from the same parts, which keeps both levels aligned, and returns the
    /// slot and labels through out parameters.
    /// </summary>
    static Node Side(out Node anchor, out RPGTextMesh title, out RPGTextMesh buff) =>
        Kit.Well(
            (320, 300),
            Kit.Column(
                gap: 8,
                title = Kit.Heading(width: 290),
                anchor = Kit.Slot(GuildBuildingIcon.Size, GuildBuildingIcon.Size),
                buff = Kit.Body(wrap: 290, lines: 2)
            )
        );
}
