/*
 * Builds the founding form as one tree: the emblem with its change button on the left, and the
 * name, description, two toggle pairs and priced Found button on the right. The assignments buried
 * in the expression hand the live controls to the other half of the class, whose init and touch
 * handlers read and write them. Layout therefore has to have run before init.
 */
namespace Vantorel.Client.Guild.Joining;

partial class GuildCreateUI
{
    Sprite m_EmblemIcon;
    TextInput m_NameInput,
        m_CommentInput;
    /// <summary>
    /// The selected index goes to the server as it stands, so the order of the labels passed to
    /// ToggleTabs carries meaning: join at once comes before by approval, and public before
    /// private.
    /// </summary>
    ToggleGroup m_JoinGroup,
        m_PublicGroup;
    UIBtn m_FoundBtn;
    /// <summary>
    /// The first two are rewritten whenever their toggle changes; the price is filled in once, by
    /// init.
    /// </summary>
    RPGTextMesh m_JoinText,
        m_PublicText,
        m_PriceText;

    /// <summary>
    /// Both setting columns fit under the 640-wide inputs: 300 + 24 + 300 = 624, and a pair of
    /// 148-wide tabs takes 296 of its column's 300.
    /// </summary>
    [Template(Path)]
    Node Layout() =>
        Kit.Panel(
            (UI_GuildJoin.PanelWidth, UI_GuildJoin.PanelHeight),
            Kit.Row(
                gap: 48,
                Kit.Column(
                    gap: 16,
                    Kit.Heading(Texts.UIGuild.Emblem),
                    Kit.Well((160, 160), (m_EmblemIcon = Kit.Icon(size: 128)).Node),
                    Kit.Button(Texts.Gloval.Change, 160).Named("Emblem").Does(TouchEmblem)
                ),
                Kit.Column(
                    gap: 14,
                    Kit.Heading(Texts.UIGuild.GuildName, 640, Align.Start),
                    m_NameInput = Kit.Input(Texts.PopUp.NameHint, 640, DefineClass.GUD_NAME_MAX).Named("Name"),
                    Kit.Heading(Texts.UIGuild.Description, 640, Align.Start),
                    m_CommentInput = Kit.Input(Texts.Title.DescribeGuild, 640, 100).Named("Description"),
                    Kit.Row(
                        gap: 24,
                        Kit.Column(
                            gap: 8,
                            Kit.Heading(Texts.UIGuild.JoinSetting, 300, Align.Start),
                            m_JoinGroup = Kit.ToggleTabs(148, Texts.UIGuild.JoinAtOnce, Texts.UIGuild.JoinByApproval),
                            m_JoinText = Kit.Caption(width: 300, align: Align.Start)
                        ),
                        Kit.Column(
                            gap: 8,
                            Kit.Heading(Texts.UIGuild.Visibility, 300, Align.Start),
                            m_PublicGroup = Kit.ToggleTabs(148, Texts.UIGuild.Public, Texts.UIGuild.Private),
                            m_PublicText = Kit.Caption(width: 300, align: Align.Start)
                        )
                    ),
                    Kit.Row(
                        gap: 16,
                        Kit.Cost(out _, out m_PriceText),
                        m_FoundBtn = Kit.PrimaryButton(Texts.UIGuild.Found, 220).Named("Found").Does(TouchCreateBtn)
                    )
                )
            )
        );
}
