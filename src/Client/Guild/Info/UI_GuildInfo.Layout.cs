/*
 * Builds the guild detail screen: emblem, name and membership on the left; figures, settings,
 * description and buildings on the right. Layout creates the controls empty and stores them in
 * fields, which ShowFacts and refreshValue fill later. Action buttons are made through the Button
 * helper, which files each under its btnType and leaves it hidden until ShowButtons decides who
 * may see it. Setting combines a caption, a value and such a button for the three guild settings.
 */
namespace Vantorel.Client.Guild.Info;

partial class UI_GuildInfo
{
    Sprite m_EmblemIcon;
    RPGTextMesh m_NameText,
        m_LevelText,
        m_MasterText,
        m_FoundedText,
        m_MemberText,
        m_HonorText,
        m_GoldBarText,
        m_WarRankText,
        m_BestRankText,
        m_WarPointText,
        m_WinsText,
        m_JoinValue,
        m_PublicValue,
        m_WarJoinValue;
    TextInput m_CommentInput;
    /// <summary>
    /// Indexed by btnType. Layout creates a button for each of the seven kinds before Max, so Show
    /// and IsShown find no empty slot; a new kind needs its button here too.
    /// </summary>
    UIBtn[] m_btnList;
    /// <summary>
    /// Four buttons, where position 0 to 3 stands for GuildBuildingType 1 to 4. ShowFacts uses the
    /// same index + 1 mapping, and the number must match the holds in m_buildingPictures.
    /// </summary>
    UIBtn[] m_buildingIcon;

    [ScreenTemplate(UI_InfoType.UI_GuildInfo)]
    Node Layout()
    {
        // The array must exist before the tree is built, because the Button calls inside the tree
        // write into it.
        m_btnList = new UIBtn[(int)btnType.Max];
        var page = Kit.Page(
            Kit.Row(
                gap: 20,
                Kit.Panel(
                    (360, 560),
                    Kit.Column(
                        gap: 12,
                        Kit.Well((150, 150), (m_EmblemIcon = Kit.Icon(size: 120)).Node),
                        Button(btnType.Emblem, Texts.Gloval.Change, () => TouchEmblem()),
                        m_LevelText = Kit.Label(width: 320),
                        m_NameText = Kit.Title(width: 320),
                        Button(btnType.GuildName, Texts.UIGuild.Rename, () => TouchEditGudNameBtn()),
                        m_MasterText = Kit.Label(width: 320),
                        m_FoundedText = Kit.Label(width: 320),
                        m_MemberText = Kit.Label(width: 320),
                        Button(btnType.JoinGuild, Texts.UIGuild.ApplyToJoin, () => touchReqJoinGuild(), primary: true)
                    )
                ),
                Kit.Column(
                    gap: 14,
                    Kit.Panel(
                        (780, 150),
                        Kit.Grid(
                            2,
                            8,
                            m_HonorText = Kit.Label(width: 360, align: Align.Start),
                            m_GoldBarText = Kit.Label(width: 360, align: Align.Start),
                            m_WarRankText = Kit.Label(width: 360, align: Align.Start),
                            m_BestRankText = Kit.Label(width: 360, align: Align.Start),
                            m_WarPointText = Kit.Label(width: 360, align: Align.Start),
                            m_WinsText = Kit.Label(width: 360, align: Align.Start)
                        )
                    ),
                    Kit.Panel(
                        (780, 120),
                        Kit.Row(
                            gap: 20,
                            Setting(Texts.UIGuild.JoinSetting, out m_JoinValue, btnType.Join),
                            Setting(Texts.UIGuild.Visibility, out m_PublicValue, btnType.Private),
                            Setting(Texts.UIGuild.WarJoining, out m_WarJoinValue, btnType.BattleJoin)
                        )
                    ),
                    Kit.Panel(
                        (780, 140),
                        Kit.Column(
                            gap: 10,
                            Kit.Row(
                                Kit.Heading(Texts.UIGuild.Description, 570, Align.Start),
                                Button(btnType.Comment, Texts.Gloval.Change, () => TouchEditGudComment())
                            ),
                            m_CommentInput = Kit.Input("", 740, 200).Named("Description")
                        )
                    ),
                    Kit.Panel(
                        (780, 140),
                        Kit.Column(
                            gap: 6,
                            Kit.Heading(Texts.UIGuild.Buildings, 740, Align.Start),
                            Kit.Row(
                                gap: 16,
                                Kit.Each(
                                    out m_buildingIcon,
                                    4,
                                    index =>
                                        Kit.TileButton(Icons.Castle, "", (170, 90))
                                            .Named($"Building{index + 1}")
                                            .Does(() => TouchGuildBuildIcon((GuildBuildingType)(index + 1)))
                                )
                            )
                        )
                    )
                )
            )
        );
        // The description starts read-only; TouchEditGudComment turns the input on for editing and
        // off again on sending.
        m_CommentInput.Button.Enabled = false;
        return page;
    }

    /// <summary>
    /// Creates the button and stores it in its kind's slot in one expression, so using a kind twice
    /// would leave only the later button reachable. It starts hidden, so a button that ShowButtons
    /// forgets never appears. The kind also gives the node its name.
    /// </summary>
    UIBtn Button(btnType kind, string caption, Action action, bool primary = false) =>
        m_btnList[(int)kind] = (primary ? Kit.PrimaryButton(caption, 220) : Kit.Button(caption, 150))
            .Named(kind.ToString())
            .Does(action)
            .Hidden();

    /// <summary>
    /// Hands the value text back through the out parameter so that refreshValue can fill it. War
    /// joining has its own handler and request; Join and Private share one, which needs the kind to
    /// know which setting to flip.
    /// </summary>
    Node Setting(string caption, out RPGTextMesh value, btnType kind) =>
        Kit.Column(
            gap: 6,
            Kit.Caption(caption, 230),
            value = Kit.Heading(width: 230),
            Button(
                kind,
                Texts.UIGuild.Change,
                kind == btnType.BattleJoin ? () => TouchbattileSetBtn() : () => TouchJoinPrivateSetBtn(kind)
            )
        );
}
