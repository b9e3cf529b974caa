namespace Vantorel.Client.Pvp.Arena;

/// <summary>An opponent on offer: class, name, points, power and party, and the button that picks them.</summary>
public sealed partial class ArenaUserListItem : Behaviour
{
    public const string Path = "UI/ListItem/ArenaUserListItem";
    const int ShownHeroes = 6;
    const float IconScale = 0.5f;
    const float IconPitch = 48;

    readonly List<UnitIconObj> UnitIconLst = [];

    public ArenaUser? arenauser { get; private set; }

    /// <summary>"Power" over the opponent's power, grouped as every power the player reads elsewhere.</summary>
    public static string PowerText(long power) =>
        TextData.FormatText(TextForm.TwoLines, Texts.UnitUI.Power, UtilMain.NumAddComma(power));

    public void set_arenaUserData(ArenaUser opponent)
    {
        var arena = ArenaManager.instance;
        arenauser = opponent;
        Node.Name = $"Opponent{opponent.battleIdx}";
        Btn_BattleStart.set_Btn(Texts.ArenaUI.Fight, Event_StartBattle);
        Text_UserName.Text = opponent.nkNm;
        Text_Power.Text = arena.getClsUpState() != ArenaClsUpState.None ? TextData.UnKnown : PowerText(opponent.power);
        Text_Point.Text = TextData.Shown($"{opponent.arenaPoint}");
        if (opponent.arnCls is { } arenaClass)
        {
            Img_ClssMark.SetSprite(arena.getArnGradeSpriteName(arenaClass.Grade));
            arena.set_TierImg(Img_Tier, arenaClass);
        }
        Trans_BackImg.SetActive(opponent.winFlg);
        Img_WinLose.Node.SetActive(opponent.winFlg);
        // A beaten opponent is not fought again: the lock says so, and a press does nothing.
        Btn_BattleStart.uiBtn.SetLocked(opponent.winFlg ? new EntryLock(Texts.ArenaUI.BeatenAlready) : null);

        var party = opponent.unitLst.Take(ShownHeroes).ToList();
        for (var i = 0; i < party.Count; i++)
        {
            if (UnitIconLst.Count <= i)
            {
                var icon = UIManager.instance.MakeUnitIconObj(Trans_UnitLst, IconAt(i));
                icon.Node.LocalScale = new(IconScale);
                icon.set_ParticleScale(IconScale, 6);
                icon.set_StarObjParticleSizeScript(true, 7);
                UnitIconLst.Add(icon);
            }
            var hero = party[i];
            UnitIconLst[i].Node.SetActive(hero is not null);
            if (hero is not null)
                UnitIconLst[i].set_UnitData(hero);
        }
        for (var i = party.Count; i < UnitIconLst.Count; i++)
            UnitIconLst[i].Node.SetActive(false);
    }

    /// <summary>A beaten opponent is not fought again; without a ticket the check offers one.</summary>
    public void Event_StartBattle()
    {
        var arena = ArenaManager.instance;
        if (arenauser is not { winFlg: false } || !arena.checkBattleEnter())
            return;
        arena.SelectArnUser = arenauser;
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(UI_InfoType.ArenaBattleEnterUI);
    }

    /// <summary>Three a line: the tag partners stand under the heroes they relieve.</summary>
    public static Vector3 IconAt(int i) => new((i % 3 - 1) * IconPitch, IconPitch / 2 - i / 3 * IconPitch, 0);

    public void Release()
    {
        foreach (var icon in UnitIconLst)
            Destroy(icon.Node);
        UnitIconLst.Clear();
    }
}
