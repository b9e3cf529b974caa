namespace Vantorel.Client.Social.Friends;

partial class FriendBattleEnterUI
{
    const float Inner = 440;

    /// <summary>The editor hides this while its hero list is open.</summary>
    Node enterUI;
    RPGTextMesh Text_Title,
        Text_NickName,
        Text_TeamPowerName,
        Text_TeamPower,
        Btn_BattleStartText;
    Button Btn_BattleStart;
    Node[] UnitLstTrans;

    [ScreenTemplate(UI_InfoType.FriendBattleEnterUI)]
    Node Layout()
    {
        var start = Kit.PrimaryButton(Texts.Gloval.Start, Inner, 80).Named("Start");
        (Btn_BattleStart, Btn_BattleStartText) = (start, start.Caption!);
        return Kit.Page(
            enterUI = Kit.Panel(
                    (480, 560),
                    Kit.Column(
                        gap: 12,
                        Text_Title = Kit.Title(width: Inner).Colored(Theme.Accent),
                        Text_NickName = Kit.Heading(width: Inner),
                        Kit.Well(
                            (Inner, 48),
                            Text_TeamPowerName = Kit.Caption(width: 200, align: Align.Start).Anchor(Edge.Left),
                            Text_TeamPower = Kit.Heading(width: 160, align: Align.End).Anchor(Edge.Right)
                        ),
                        Kit.Well(
                            (Inner, 220),
                            Kit.Grid(4, 8, Kit.Each(out UnitLstTrans, ShownHeroes, _ => Kit.Box((96, 96))))
                        ),
                        start
                    )
                )
                .Anchor(Edge.Right)
        );
    }
}
