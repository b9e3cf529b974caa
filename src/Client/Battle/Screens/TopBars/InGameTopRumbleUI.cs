/*
 * Adds three fight panels to the duel bar and lets the player switch between the fights. A health
 * change goes first to the base bar, then to the panel of the unit's group, where RumbleRoundInfo
 * sets a new target share and OnUpdate eases the gauge towards it. A tap on a panel calls
 * selectListItem, which changes the battle's group and moves the shared highlight. set_RoundPlayer
 * has to run before update_Hp, since it reads the maximum health and creates the portraits.
 */
namespace Vantorel.Client.Battle.Screens.TopBars;

/// <summary>The rumble's three fights run at once; a panel for each shows how it stands and switches to it.</summary>
public sealed class InGameTopRumbleUI : InGameTopPvpUI
{
    /// <summary>
    /// The index is the battle group's number, which is also what a panel's tap hands to
    /// selectListItem.
    /// </summary>
    RumbleRoundInfo[] m_rumbleRoundInfoList;
    Node m_selBackTr;

    public override void initTopUI()
    {
        base.initTopUI();
        foreach (var round in m_rumbleRoundInfoList)
            round.set_RoundPlayer();
    }

    public override void update_Hp(ComponentController unit)
    {
        base.update_Hp(unit);
        // A unit whose group has no panel changes the base bar only.
        if (unit.BattleGroub < m_rumbleRoundInfoList.Length)
            m_rumbleRoundInfoList[unit.BattleGroub].update_Hp(unit);
    }

    void selectListItem(int group)
    {
        if (!Battle.isBattleState)
            return;
        Battle.setBattleGroub(group);
        // One highlight serves all the panels. Dropping its world pose makes it take up the same
        // local place under the new parent.
        m_selBackTr.SetParent(m_rumbleRoundInfoList[group].Node, keepWorldPose: false);
    }

    [Template(Folder + nameof(InGameTopRumbleUI))]
    Node Layout()
    {
        var rounds = Kit.Each(out m_rumbleRoundInfoList, 3, group => RumbleRoundInfo.Make(group, selectListItem));
        // Starts on the first panel, before any switch has been made.
        m_rumbleRoundInfoList[0].Holding(m_selBackTr = Kit.Plate(Skin.Selection, RumbleRoundInfo.Size).Node.InFront());
        return DuelStrip(Kit.Row(rounds).Anchor(Edge.Top, y: 86));
    }
}

/// <summary>Both teams of one of the rumble's fights.</summary>
public sealed class RumbleRoundInfo(int m_BattleGroub) : Behaviour
{
    public static readonly (float Width, float Height) Size = (272, 66);

    const float IconPitch = 95;

    /// <summary>
    /// Leads from a unit to its portrait, so that update_Hp can mark it dead. It holds the main
    /// units found by set_RoundPlayer; others are passed over.
    /// </summary>
    readonly Dictionary<ComponentController, UnitIconObj> m_unitIconObjList = [];

    /// <summary>By team.</summary>
    readonly Side[] sides = [new(TeamType.Monster), new(TeamType.Hero)];
    Sprite m_WinLoseSprite;

    public static RumbleRoundInfo Make(int group, Delegate_Int select)
    {
        var info = new RumbleRoundInfo(group);
        var card = Kit.Card(
            Size,
            Skin.Glass,
            Kit.Row(
                gap: 6,
                info.sides[(int)TeamType.Hero].Make(Skin.BarGreen),
                Kit.Heading((group + 1).ToString()).Colored(Theme.Accent),
                info.sides[(int)TeamType.Monster].Make(Skin.BarRed)
            ),
            info.m_WinLoseSprite = Kit.Image<Sprite>("", (130, 44)).InFront(2).Hidden()
        );
        return card.Does(() => select(group)).Node.Add(info);
    }

    public void set_RoundPlayer()
    {
        foreach (var side in sides)
        {
            // The maximum comes first, because the share on the next line divides by it.
            side.MaxHp = UnitManager.instance.get_TeamMaxHp(m_BattleGroub, side.Team);
            side.Gauge.Value = side.Share = NowHp(side.Team) / side.MaxHp;
            foreach (var (index, unit) in UnitManager.instance.get_MainUnitList(m_BattleGroub, side.Team).Index())
            {
                // Centres three portraits: indices 0, 1 and 2 land at -95, 0 and 95.
                var icon = UIManager.instance.MakeUnitIconObj(side.Icons, new((index - 1) * IconPitch, 0, 0));
                icon.set_UnitData(unit.get_UnitTable().tableID, starsOn: false);
                icon.set_ColliderOn(false);
                m_unitIconObjList[unit] = icon;
            }
        }
        setResult();
    }

    public void update_Hp(ComponentController unit)
    {
        // The team's number is used as an index, so the order of sides has to match the values of
        // TeamType.
        var side = sides[(int)unit.m_TeamType];
        (side.Share, side.Clock) = (NowHp(side.Team) / side.MaxHp, 1);
        if (m_unitIconObjList.TryGetValue(unit, out var icon))
            icon.set_Death(!unit.check_UnitLive());
    }

    protected override void OnUpdate()
    {
        foreach (var side in sides)
        {
            // A negative clock means the gauge is at rest.
            if (side.Clock < 0)
                continue;
            // Runs from 1 to below 0 in about a fifth of a second. With frames of 0.02 s it falls
            // by 0.1 each, so the blend on the next line grows as 0.1, 0.2, 0.3 and so on.
            side.Clock -= 5 * Time.Delta;
            side.Gauge.Value = MathX.Lerp(side.Gauge.Value, side.Share, 1 - side.Clock);
            // The result waits for the gauge to run empty, not for the health to reach zero.
            if (side.Gauge.Value <= 0)
                setResult();
        }
    }

    int NowHp(TeamType team) => UnitManager.instance.get_TeamNowHp(m_BattleGroub, team);

    void setResult()
    {
        // The monsters are checked first, so if both teams stand at zero the fight is marked as
        // won.
        bool won = NowHp(TeamType.Monster) <= 0;
        var mark = m_WinLoseSprite.Node;
        mark.SetActive(won || NowHp(TeamType.Hero) <= 0);
        m_WinLoseSprite.SetSprite(won ? TextData.WinTextImg : TextData.LoseTextImg);
        // setResult can run again while the mark is still moving; the check keeps a second punch
        // from starting on top of the first.
        if (mark.IsActiveSelf && !Tween.IsTweening(mark))
            Tween.Scale(mark, DefineClass.gJJumTwoVector, 0.5f).Ease(Easing.Punch);
    }

    sealed class Side(TeamType team)
    {
        public TeamType Team => team;
        public Node Icons = null!;
        public ProgressBar Gauge = null!;
        /// <summary>
        /// Share is the target that Gauge moves to, and Clock is the time left for the move, at
        /// rest from the start.
        /// </summary>
        public float MaxHp,
            Share,
            Clock = -1;

        public Node Make(string fill) =>
            Kit.Column(
                gap: 4,
                Icons = Kit.Slot(3 * IconPitch, IconParts.Side).Scaled(0.4f),
                Gauge = Kit.Bar((112, 10), fill)
            );
    }
}
