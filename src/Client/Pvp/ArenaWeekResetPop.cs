/*
 * Fills one dialog for either of two contests, chosen by the Kind in the arguments. Layout builds
 * the nodes and assigns the fields, so it has to run before Open. Open writes the shared texts
 * once, then Init_Arena or Init_Rumble reads the old and new standing from that contest's manager,
 * sets the two badges and fills up to two reward slots. The arguments carry no standing, so the
 * managers must hold the last period's figures by then.
 */
using Vantorel.Client.Pvp.Arena;

namespace Vantorel.Client.Pvp;

/// <summary>
/// The notice of a new arena week or rumble season: the class before and after the reset, and what the last period paid.
/// </summary>
public sealed class ArenaWeekResetPop : PopupControl, IOpenedWith<ArenaWeekResetArgs>
{
    /// <summary>
    /// The lowest grade at which last week's rank number is shown; the test relies on the order of
    /// the enum's values.
    /// </summary>
    const ArenaGrade RankShownFrom = ArenaGrade.Platinum;
    const float IconScale = 0.8f;

    RPGTextMesh m_Title,
        m_BeforeArenaText,
        m_AfterArenaText,
        m_BeforeArenaNumText,
        m_RankResetInfoText,
        m_RewordInfoText,
        m_RankRewordText;
    Sprite m_BeforeRankImg,
        m_BeforeRankNumImg,
        m_AfterRankImg,
        m_AfterRankNumImg;
    Node[] m_RewordIconTr;
    /// <summary>
    /// One icon per reward slot, null while nothing was paid there. A filled slot is never
    /// replaced, so a second Open adds no duplicate icon.
    /// </summary>
    readonly ItemIconObj?[] m_RewordIcon = new ItemIconObj?[2];
    bool m_prepared;

    public IReadOnlyList<ItemIconObj?> RewardIcons => m_RewordIcon;

    public void Open(ArenaWeekResetArgs args)
    {
        if (!m_prepared)
        {
            m_prepared = true;
            m_RewordInfoText.Text = Texts.ArenaUI.SentToMailbox;
            m_RankRewordText.Text = Texts.UIGuild.Rewards;
        }
        // Another Kind matches no case and leaves titles, badges and rewards as they were.
        switch (args.Kind)
        {
            case ArenaWeekResetArgs.Arena:
                Init_Arena();
                break;
            case ArenaWeekResetArgs.Rumble:
                Init_Rumble();
                break;
        }
    }

    void Init_Arena()
    {
        var arena = ArenaManager.instance;
        (m_Title.Text, m_BeforeArenaText.Text, m_AfterArenaText.Text, m_RankResetInfoText.Text) = (
            Texts.ArenaUI.NewWeek,
            Texts.ArenaUI.LastWeek,
            Texts.ArenaUI.ThisWeek,
            Texts.ArenaUI.WeekResetInfo
        );
        var before = arena.get_ArnClsData(arena.LastArnP, arena.LastArnRkVw);
        m_BeforeArenaNumText.Text = $"{arena.LastArnRkVw}";
        // With no class found the comparison with null is false, so the number is hidden. Platinum
        // at rank 4 shows 4, while rank 0 stays hidden in any grade.
        m_BeforeArenaNumText.Node.SetActive(before?.Grade >= RankShownFrom && arena.LastArnRkVw > 0);
        ShowClass(m_BeforeRankImg, m_BeforeRankNumImg, before);
        ShowClass(m_AfterRankImg, m_AfterRankNumImg, arena.myArnClsData);

        // A matching band decides both slots, because its getItemData answers a missing type with
        // an item of count 0, not null. The class's own pay is used only when no band matches the
        // rank.
        var band = draw_RankReward(arena.LastArnRkVw);
        // The order here is the order on screen: each index also picks the node in m_RewordIconTr.
        PointType[] slots = [PointType.ArenaCoin, PointType.Dia];
        for (var slot = 0; slot < slots.Length; slot++)
            if (
                m_RewordIcon[slot] == null
                && (band?.getItemData(slots[slot]) ?? before?.getItemData(slots[slot])) is { } item
            )
                m_RewordIcon[slot] = Make_RewardIcon(slot, item);
    }

    static void ShowClass(Sprite grade, Sprite tier, ArnClassData? arenaClass)
    {
        grade.Node.SetActive(arenaClass is not null);
        // Hidden before the null test, so that without a class neither sprite of the badge stays
        // up.
        tier.Node.SetActive(false);
        if (arenaClass is null)
            return;
        grade.SetSprite(ArenaManager.instance.getArnGradeSpriteName(arenaClass.Grade));
        ArenaManager.instance.set_TierImg(tier, arenaClass);
    }

    void Init_Rumble()
    {
        var rumble = RumbleManager.instance;
        var player = RumbleManager.player;
        (m_Title.Text, m_BeforeArenaText.Text, m_AfterArenaText.Text, m_RankResetInfoText.Text) = (
            Texts.Rumble.NewSeason,
            Texts.Rumble.LastSeason,
            Texts.Rumble.ThisSeason,
            Texts.Rumble.SeasonResetInfo
        );
        // Without a player both classes are null and the rank is 0, which hides the badges and the
        // number and ends the method before the rewards.
        var before = player is null ? null : rumble.get_rankData(player.OldRumbP, player.OldRumbRkVw);
        var after = player is null ? null : rumble.get_rankData(player.RumbP, 0);
        var lastRank = player?.OldRumbRkVw ?? 0;
        m_BeforeArenaNumText.Text = $"{lastRank}";
        m_BeforeArenaNumText.Node.SetActive(lastRank > 0);
        foreach (var (badge, rumbleClass) in new[] { (m_BeforeRankImg, before), (m_AfterRankImg, after) })
        {
            badge.Node.SetActive(rumbleClass is not null);
            rumbleClass?.set_Sprite(badge);
        }
        // The rumble has no separate tier mark: set_Sprite draws the class on the badge alone.
        m_BeforeRankNumImg.Node.SetActive(false);
        m_AfterRankNumImg.Node.SetActive(false);
        if (before is null)
            return;
        // ElementAtOrDefault gives null past the end, so a class with one reward leaves the second
        // slot empty.
        for (var slot = 0; slot < m_RewordIcon.Length; slot++)
            if (m_RewordIcon[slot] == null && before.RwdItems.ElementAtOrDefault(slot) is { } item)
                m_RewordIcon[slot] = Make_RewardIcon(slot, item);
    }

    /// <summary>The band of the master ranks that a rank fell in: the first band covers rank 1, each later one the ranks past the band before it.</summary>
    public static PvpRankData? draw_RankReward(int rank)
    {
        // Needs the table in ascending order of last rank. With bands ending at 1, 3 and 10, rank
        // 4 fails the first two and takes the third, as 10 >= 4 and 3 < 4. Rank 0, or a rank past
        // the last band, gives null.
        PvpRankData? previous = null;
        foreach (var band in ArenaManager.instance.ArnRkTableData.Values)
        {
            if (previous is null ? rank == 1 : band.RkVw >= rank && previous.RkVw < rank)
                return band;
            previous = band;
        }
        return null;
    }

    /// <summary>
    /// Each call adds another icon under the slot's node, so callers check first that the slot is
    /// still empty.
    /// </summary>
    ItemIconObj Make_RewardIcon(int slot, ItemData item)
    {
        var icon = UIManager.instance.MakeItemIconObj(m_RewordIconTr[slot], new(0, 0, -1));
        icon.Node.LocalScale = new(IconScale);
        icon.set_IconData(item);
        icon.setNumText(item.itemCount);
        return icon;
    }

    /// <summary>
    /// Return counts as OK, whereas the dialog's close control goes to TouchNoButton.
    /// </summary>
    public override void TouchReturnButton() => TouchOkButton();

    /// <summary>
    /// Overwrites the standing in the shared ArenaManager, since Open reads it there: 1450 points
    /// at rank 4 last week, 700 points now.
    /// </summary>
    [Sample]
    static void Sample()
    {
        var arena = ArenaManager.instance;
        (arena.LastArnP, arena.LastArnRkVw, arena.ArnP) = (1450, 4, 700);
        PopUpManager.instance.addPopDialog(PopUpUI.ArenaWeekResetPop, new ArenaWeekResetArgs(ArenaWeekResetArgs.Arena));
    }

    [PopupTemplate(PopUpUI.ArenaWeekResetPop)]
    Node Layout()
    {
        // Without a label to go below, a blank slot takes its place, so that both columns keep a
        // third row under the emblem.
        Node Badge(out RPGTextMesh caption, out Sprite grade, out Sprite tier, Node? below = null)
        {
            var emblem = Kit.Slot(120, 120);
            emblem.With((grade = Kit.Icon("", 120)).Node, (tier = Kit.Icon("", 40)).Node);
            return Kit.Column(
                gap: 6,
                caption = Kit.Label(width: 200).Colored(Theme.Secondary),
                emblem,
                below != null ? below : Kit.Slot(10, 28)
            );
        }
        // Created ahead of the dialog, which places both nodes in its reward row; Make_RewardIcon
        // later hangs the icons on them.
        m_RewordIconTr = [Kit.Slot(84, 84), Kit.Slot(84, 84)];
        return Kit.Dialog(
                (640, 600),
                out m_Title,
                Kit.Column(
                    gap: 12,
                    Kit.Row(
                        gap: 30,
                        Badge(
                            out m_BeforeArenaText,
                            out m_BeforeRankImg,
                            out m_BeforeRankNumImg,
                            (m_BeforeArenaNumText = Kit.Heading(width: 120).Colored(Theme.Accent)).Node
                        ),
                        Kit.Icon(Icons.ArrowRight, 40),
                        Badge(out m_AfterArenaText, out m_AfterRankImg, out m_AfterRankNumImg)
                    ),
                    m_RankResetInfoText = Kit.Body(wrap: 540, lines: 2),
                    Kit.Divider(540),
                    m_RankRewordText = Kit.Heading(width: 300),
                    Kit.Row(gap: 16, m_RewordIconTr[0], m_RewordIconTr[1]),
                    m_RewordInfoText = Kit.Caption(width: 400).Colored(Theme.Secondary),
                    Kit.PrimaryButton(Texts.Gloval.Ok).Answers(TouchOkButton)
                )
            )
            .Closable(TouchNoButton);
    }
}
