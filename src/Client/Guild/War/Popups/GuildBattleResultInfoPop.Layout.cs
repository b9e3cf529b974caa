/*
 * Builds the war result dialog: two matching columns, one for each guild, above the player's own
 * rewards and the buttons. Layout first makes the arrays, then the local functions Side and Mvp
 * build the columns and store each control under its index as they go. The rest of the class can
 * then fill either guild's column with the same code. Winner and loser plates, best player places,
 * the streak line and the bonus block start hidden.
 */
namespace Vantorel.Client.Guild.War.Popups;

partial class GuildBattleResultInfoPop
{
    /// <summary>
    /// Each column's well is 10 wider, so two of 450 and the gap of 20 make 920, the width of the
    /// reward well below.
    /// </summary>
    const float SideWidth = 440;

    /// <summary>
    /// Index 0 is the own guild and 1 the enemy, here and in the other arrays that Side fills.
    /// </summary>
    Sprite[] m_Result,
        m_Emblem;
    /// <summary>
    /// Two plates of one size behind each emblem, in different tints. Both start hidden, so neither
    /// outcome shows until one is switched on.
    /// </summary>
    Node[] m_Winner,
        m_Loser;
    /// <summary>
    /// The last two, m_MyReward and m_MvpValue, are indexed by goods and not by guild: 0 is guild
    /// contribution, 1 guild coin.
    /// </summary>
    RPGTextMesh[] m_Name,
        m_WarPoint,
        m_RankLine,
        m_Honor,
        m_Bars,
        m_MyReward,
        m_MvpValue;
    ProgressBar[] m_Bar;
    /// <summary>
    /// The first index is the guild and the second the role: 0 for the best defender, 1 for the
    /// best attacker. So [1][0] is the enemy's best defender.
    /// </summary>
    Node[][] m_MvpPlace,
        m_MvpIconTr;
    RPGTextMesh[][] m_MvpName,
        m_MvpLevel;
    GudBudStaInfo[] m_Strip;
    /// <summary>
    /// Exists for the own guild only; the enemy column gets an empty slot 20 high in its place,
    /// which helps keep the rows below level.
    /// </summary>
    RPGTextMesh m_StreakText;
    /// <summary>
    /// Holds the bonus caption and both bonus amounts, so that they are shown or hidden together.
    /// </summary>
    Node m_MvpBlock;
    UIBtn m_DetailBtn;

    static string ContributionIcon => TextData.get_spriteGoodsName(ItemDBType.ETC, (int)ETCType.GuildContribution);

    [PopupTemplate(PopUpUI.GuildBattleResultInfoPop)]
    Node Layout()
    {
        (m_Result, m_Emblem, m_Winner, m_Loser) = (new Sprite[2], new Sprite[2], new Node[2], new Node[2]);
        (m_Name, m_WarPoint, m_RankLine, m_Honor, m_Bars) = (
            new RPGTextMesh[2],
            new RPGTextMesh[2],
            new RPGTextMesh[2],
            new RPGTextMesh[2],
            new RPGTextMesh[2]
        );
        // Like the other arrays, this must exist before the dialog is built, because Side assigns
        // into its elements while the tree is being put together.
        m_Bar = new ProgressBar[2];
        (m_MvpPlace, m_MvpIconTr) = ([new Node[2], new Node[2]], [new Node[2], new Node[2]]);
        (m_MvpName, m_MvpLevel) = ([new RPGTextMesh[2], new RPGTextMesh[2]], [new RPGTextMesh[2], new RPGTextMesh[2]]);
        // Made here and not in Side, which only places the finished strips, scaled to 0.8, at the
        // foot of each column.
        m_Strip = [GudBudStaInfo.Make(), GudBudStaInfo.Make()];
        m_MyReward = new RPGTextMesh[2];
        m_MvpValue = new RPGTextMesh[2];
        // The Ok button and the dialog's close action both run TouchOkButton, so either way of
        // leaving does the same.
        return Kit.Dialog(
                (1000, 680),
                Texts.GuildBattleText.ResultTitle,
                Kit.Column(
                    gap: 10,
                    Kit.Row(gap: 20, Side(0), Side(1)),
                    Kit.Well(
                        (920, 70),
                        Kit.Row(
                            gap: 16,
                            Kit.Caption(Texts.GuildBattleText.MyReward, 140).Colored(Theme.Accent),
                            Kit.Cost(out _, out m_MyReward[0], ContributionIcon, 120),
                            Kit.Cost(out _, out m_MyReward[1], Icons.GuildCoin, 120),
                            m_MvpBlock = Kit.Row(
                                    gap: 10,
                                    Kit.Caption(Texts.GuildBattleText.MvpBonus, 120).Colored(Theme.Accent),
                                    // The bonus in the same goods as the reward beside it, so that it reads as more of them.
                                    Kit.Cost(out _, out m_MvpValue[0], ContributionIcon, 110),
                                    Kit.Cost(out _, out m_MvpValue[1], Icons.GuildCoin, 110)
                                )
                                .Hidden()
                        )
                    ),
                    Kit.Row(
                        m_DetailBtn = Kit.Button(Texts.GuildBattleText.Rewards, 200).Named("RewardTables"),
                        Kit.PrimaryButton(Texts.Gloval.Ok, 200).Named("Ok").Answers(TouchOkButton)
                    )
                )
            )
            .Closable(TouchOkButton);

        // Builds one guild's column and fills that index of the arrays. The side also picks the
        // node name, the bar's colour and whether there is a streak line. It must run once for 0
        // and once for 1, or elements stay null.
        Node Side(int side) =>
            Kit.Well(
                (SideWidth + 10, 470),
                Kit.Column(
                    gap: 6,
                    (m_Result[side] = Kit.Icon("DrawTextImg", 90)).Node.Named(side == 0 ? "OwnResult" : "EnemyResult"),
                    Kit.Box(
                        (90, 90),
                        m_Winner[side] = Kit.Plate(Skin.Glass, (88, 88)).Tinted(Theme.Accent).Node.Hidden(),
                        m_Loser[side] = Kit.Plate(Skin.Glass, (88, 88)).Tinted(Theme.Secondary).Node.Hidden(),
                        (m_Emblem[side] = Kit.Icon(size: 72)).Node
                    ),
                    m_Name[side] = Kit.Heading(width: SideWidth - 20),
                    Kit.Row(
                        m_WarPoint[side] = Kit.Label(width: 80),
                        (m_Bar[side] = Kit.Bar((200, 14), side == 0 ? Skin.BarBlue : Skin.BarRed)).Node
                    ),
                    Kit.Row(
                        Kit.Caption(Texts.GuildBattleText.RankPoints, 140),
                        m_RankLine[side] = Kit.Label(width: 160).Named($"RankLine{side}")
                    ),
                    side == 0 ? (m_StreakText = Kit.Caption(width: 300)).Node.Hidden() : Kit.Slot(0, 20),
                    Kit.Row(
                        Kit.Caption(Texts.GuildBattleText.GuildReward, 120).Colored(Theme.Accent),
                        Kit.Cost(
                            out _,
                            out m_Honor[side],
                            TextData.FormatText(TextData.GuildItemIconSprite, (int)GuildItemType.Honor),
                            110
                        ),
                        Kit.Cost(out _, out m_Bars[side], Icons.GoldBar, 110)
                    ),
                    Kit.Row(
                        gap: 12,
                        Mvp(side, 0, Texts.GuildBattleText.BestDefender),
                        Mvp(side, 1, Texts.GuildBattleText.BestAttacker)
                    ),
                    m_Strip[side].Node.Scaled(0.8f)
                )
            );

        // Builds one best player place. The caption stays outside the hidden row, so it remains
        // visible when the place has nobody to show.
        Node Mvp(int side, int slot, string caption) =>
            Kit.Column(
                gap: 2,
                Kit.Caption(caption, 200),
                m_MvpPlace[side][slot] = Kit.Row(
                        gap: 6,
                        m_MvpIconTr[side][slot] = Kit.Slot(88, 88).Scaled(0.7f),
                        Kit.Column(
                            gap: 2,
                            m_MvpName[side][slot] = Kit.Label(width: 120, align: Align.Start).Sized(16),
                            m_MvpLevel[side][slot] = Kit.Caption(width: 120, align: Align.Start)
                        )
                    )
                    .Hidden()
            );
    }
}
