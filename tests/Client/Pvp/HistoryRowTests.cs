/*
 * Checks the layout of the rumble history popup: it feeds in two fights of nine heroes, opens the
 * popup, and compares the spacing of rows and icons with fixed positions.
 */
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Pvp;

public sealed class HistoryRowTests : FeatureTest
{
    static string Entry(int number, int heroes) =>
        $"{{'HisNum':{number},'WinFlg':1,'ArnP':20,'RumbP':260,'AddRumbP':35,'NkNm':'Isne','MonFP':19786,"
        + $"'BattleDate':'2027-03-10 1{number}:00:00','MonLst':[{string.Join(
            ',',
            Enumerable.Range(1, heroes).Select(i => $"{{'MonInIdx':{i},'MonIdx':1,'EvIdx':3,'MonLv':20}}")
        )}]}}";

    [Fact]
    public void Rumble_rows_stand_157_apart_with_a_ninth_heroes_last_three_level_with_the_middle_of_the_six()
    {
        RumbleManager.instance.Recv_GetRumbHis(Rows($"{Entry(1, 9)}, {Entry(0, 9)}"));
        PopUpManager.instance.addPopDialog(PopUpUI.RumbHisPop);
        var rows = Assert.IsType<ArnHisPop>(PopUpManager.instance.getLastPopUp()).Rows;

        Assert.Equal(-157, rows[1].Node.LocalPosition.Y - rows[0].Node.LocalPosition.Y, 0.01f);
        var icons = rows[0].Icons.Select(icon => icon.Node.LocalPosition).ToList();
        // Six icons form two lines at 35 and -35, and the last three sit at their mean, 0. Columns
        // are 70 apart, from -175 to 175, so the third group continues to the right.
        Assert.Equal([35, 35, 35, -35, -35, -35, 0, 0, 0], icons.Select(at => (int)MathF.Round(at.Y)));
        Assert.Equal([-175, -105, -35, -175, -105, -35, 35, 105, 175], icons.Select(at => (int)MathF.Round(at.X)));
    }
}
