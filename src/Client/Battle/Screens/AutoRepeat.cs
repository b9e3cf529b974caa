namespace Vantorel.Client.Battle.Screens;

/// <summary>Option n is bit n - 1 of <see cref="GameData.AutoBattleOption"/>. The first three stop a series.</summary>
public enum AutoBattleOption
{
    None,
    Lose,
    MaxLv,
    UserLvUp,

    /// <summary>Calls the friend's hero against a boss.</summary>
    FriendAuto,
}

/// <summary>A series of battles on one stage, each started by the result screen of the one before.</summary>
public static class AutoRepeat
{
    public static bool IsRunning => GameData.AutoBattleMaxCount > 0;

    public static int BitOf(AutoBattleOption option) => 1 << ((int)option - 1);

    public static bool IsOn(AutoBattleOption option) => (GameData.AutoBattleOption & BitOf(option)) != 0;

    public static void End() => GameData.AutoBattleMaxCount = GameData.AutoBattleCount = 0;

    /// <summary>Why the series must not go on after this battle, or null. Of several reasons the weightiest is given.</summary>
    public static string? StopReason(bool lost)
    {
        var (player, heroes) = (UserMain.instance, StageManager.instance.GetUnitId);
        if (player.check_OverInven())
            return Texts.PopUp.RepeatStoppedBagFull;
        if (IsOn(AutoBattleOption.UserLvUp) && GameData.PreTeamLevel < player.playerLv)
            return Texts.PopUp.RepeatStoppedLevelUp;
        if (
            IsOn(AutoBattleOption.MaxLv)
            && heroes.Count > 0
            && heroes.TrueForAll(index => player.get_UnitData(index) is { isMaxLevel: true })
        )
            return Texts.PopUp.RepeatStoppedMaxLevel;
        return lost && IsOn(AutoBattleOption.Lose) ? Texts.PopUp.RepeatStoppedDefeat : null;
    }
}

/// <summary>Counts the battles of a series and offers to stop it.</summary>
public sealed class AutoRepeatPanel(RPGTextMesh counter) : Behaviour
{
    public static AutoRepeatPanel Make(Action stop)
    {
        var counter = Kit.Label(width: 92).Colored(Theme.Accent);
        return Kit.Glass(
                (204, 56),
                Kit.Icon(Icons.Refresh, 30).Anchor(Edge.Left, 12),
                Kit.Column(gap: 0, Kit.Caption(Texts.Gloval.AutoRepeat, 100).Sized(14), counter).At(-4, 0),
                Kit.IconButton("StopRepeat", Icons.Stop, 42, Skin.Danger)
                    .Does(() => PopUpManager.instance.Ask(Texts.PopUp.StopRepeat, stop, PopUpUI.AutoStatePop))
                    .Anchor(Edge.Right, 6)
            )
            .Add(new AutoRepeatPanel(counter));
    }

    public void Show(bool shown)
    {
        Node.SetActive(shown);
        int all = GameData.AutoBattleMaxCount;
        counter.Text = TextData.FormatText(TextForm.Fraction, all - GameData.AutoBattleCount, all);
    }
}
