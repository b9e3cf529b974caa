/*
 * Shows two players' names, portraits and summed health in a duel. initTopUI fills both panels,
 * taking the rival from Opponent, and update_Hp then passes each change to the panel of the unit's
 * side. PVPPlayerInfo does not use the unit's own health: it asks UnitManager for the team's sum.
 * DuelStrip creates the panels and the camera button, so a layout built on it must exist before
 * initTopUI runs.
 */
namespace Vantorel.Client.Battle.Screens.TopBars;

/// <summary>The bar of a battle against another player's party, which can be given up but not paused.</summary>
public class InGameTopPvpUI : InGameTopUI
{
    /// <summary>
    /// The unit table id shown when a side has no usable representative hero.
    /// </summary>
    const int UnknownHero = 1;

    PVPPlayerInfo ownSide,
        otherSide;
    Button m_cameraBtn;

    /// <summary>
    /// Each mode keeps its rival in another manager. If that manager holds none, or the mode is not
    /// listed, both values are null and initTopUI falls back to an empty name and UnknownHero.
    /// </summary>
    static (string? Name, int? Hero) Opponent =>
        Dungeon.dungeonType switch
        {
            DungeonType.Rank when ArenaManager.instance.SelectArnUser is { } user => (user.nkNm, user.repMonIdx),
            DungeonType.GuildBattle when GuildManager.instance.selectAtkEnemyUser is { } user => (
                user.playerNickName,
                user.repMonIdx
            ),
            DungeonType.Rumble or DungeonType.RumbleFinal when RumbleManager.instance.battleUser is { } user => (
                user.nkNm,
                user.RepMonIdx
            ),
            DungeonType.FriendBattle when FriendManager.instance.battleFriendData is { } user => (
                user.playerNickName,
                user.repMonIdx
            ),
            _ => default,
        };

    public override void initTopUI()
    {
        base.initTopUI();
        // Only the name and the icon change here; a tap still calls the pauseGamePop that Strip
        // attached.
        m_pauseBtn.Named("Surrender").Icon.SetSprite(Icons.Flag);
        ShowCameraNumber();

        var (player, opponent) = (UserMain.instance, Opponent);
        // The player's RepMonIdx is looked up among the player's own units to get a table id,
        // while the rival's number is passed on as a table id directly.
        ownSide.set_Player(player.playerNickName, player.get_UnitData(player.RepMonIdx)?.unitTableID ?? UnknownHero);
        otherSide.set_Player(opponent.Name ?? "", opponent.Hero is > 0 and int hero ? hero : UnknownHero);
    }

    public override void update_Hp(ComponentController unit) => (unit.IsHero ? ownSide : otherSide).update_Hp();

    protected Node DuelStrip(params Piece[] own) =>
        Strip([
            Kit.Row(
                    ownSide = PVPPlayerInfo.Make(TeamType.Hero),
                    Kit.Icon(Icons.Swords, 48),
                    otherSide = PVPPlayerInfo.Make(TeamType.Monster)
                )
                .Anchor(Edge.Top, y: Inset),
            m_cameraBtn = Kit.Button("", 100, Height, Skin.Glass, Icons.Camera)
                .Named("Camera")
                .Does(TouchCameraBtn)
                .Anchor(Edge.TopLeft, y: Inset),
            .. own,
        ]);

    void TouchCameraBtn()
    {
        CastleManager.instance.CameraAniChange();
        ShowCameraNumber();
    }

    /// <summary>
    /// The camera number counts from zero and is shown from one.
    /// </summary>
    void ShowCameraNumber() => m_cameraBtn.Caption.Text = (GameData.MapCameraAniNo + 1).ToString();

    [Template(Folder + nameof(InGameTopPvpUI))]
    Node Layout() => DuelStrip();
}

/// <summary>One side's name, portrait and summed health.</summary>
public sealed class PVPPlayerInfo(TeamType m_TeamType) : Behaviour
{
    Node m_UserIconTr;
    RPGTextMesh m_UserNameText;
    TrailingBar m_HpGauge;
    float m_MaxHp;

    /// <summary>The opponent's panel is the mirror image of the player's.</summary>
    public static PVPPlayerInfo Make(TeamType team)
    {
        // The sign mirrors the panel: -1 puts the hero team's portrait at -154 and its bar at +27,
        // and 1 does the reverse.
        var (info, side) = (new PVPPlayerInfo(team), team == TeamType.Hero ? -1 : 1);
        info.m_HpGauge = TrailingBar.Make((290, 17), side < 0 ? Skin.BarGreen : Skin.BarRed).At(-side * 27, -13);
        // A scale of -1 flips the rival's bar, so that the two bars run in opposite directions.
        info.m_HpGauge.Node.LocalScale = new(-side, 1, 1);
        var plate = Kit.Glass(
            (376, 64),
            info.m_UserIconTr = Kit.Slot().At(side * 154, 0).Scaled(0.58f),
            info.m_UserNameText = Kit.Label(width: 280, align: side < 0 ? Align.Start : Align.End).At(side * 116, 12),
            info.m_HpGauge
        );
        return plate.Add(info);
    }

    public void set_Player(string nick, int heroTableId)
    {
        UIManager.instance.MakeUnitIconObj(m_UserIconTr).set_UnitData(heroTableId, starsOn: false);
        m_UserNameText.Text = nick;
        m_MaxHp = UnitManager.instance.get_TeamMaxHp(0, m_TeamType);
        update_Hp();
    }

    public void update_Hp()
    {
        var (units, battle) = (UnitManager.instance, BattleManager.instance);
        // The group in view can change during a rumble, so the maximum is read again to match the
        // group whose health is divided by it.
        if (battle.battleDungeonType == DungeonType.Rumble)
            m_MaxHp = units.get_TeamMaxHp(battle.NowBattleGroub, m_TeamType);
        m_HpGauge.Value = units.get_TeamNowHp(battle.NowBattleGroub, m_TeamType) / m_MaxHp;
    }
}
