/*
 * Covers how texts are loaded, checked and formatted, along with two neighbours: saved battle
 * options and a point-in-polygon test. Text files are spread over banks by entry number, and
 * numbers are written in the culture of the game language rather than that of the machine. That
 * culture, the banks and the battle options are static state, so a test that changes them has to
 * set up or restore what it relies on.
 */
using System.Globalization;

namespace Vantorel.Client.Tests.Core;

public class TextTests : ClientTest
{
    [Fact]
    public void A_file_fills_its_banks_and_only_new_entries_speak_of_clicks()
    {
        // The banks have to start empty, because the total of three entries is asserted below.
        TextData.InitTextData();
        // Unreadable input must neither throw nor add an entry.
        TextData.LoadTextData("not JSON");
        // A bank spans 1024 numbers: 15360 is 15 x 1024, so Title[0], and 76799 is the last number
        // of the last bank, so 76800 is dropped, as are -1 and 9216, whose bank does not exist.
        // Number and text may each come as a string or a figure. Entry 1 comes twice: the later
        // text wins and keeps its "Tap", while a first-time entry has Tap and Touch turned into
        // Click.
        TextData.LoadTextData(
            """
            [{"IDX":15360,"Text":"Tap, then Touch"}, {"IDX":"76799","Text":7}, {"IDX":76800,"Text":"beyond"},
             {"IDX":9216,"Text":"no bank"}, {"IDX":-1,"Text":"negative"}, {"IDX":1,"Text":"old"}, {"IDX":1,"Text":"Tap"}]
            """
        );

        Assert.Equal(
            ["Click, then Click", "7", "Tap"],
            new[] { TextData.Title[0], TextData.AbyssTowerMagic[1023], TextData.Time[1] }
        );
        // Seven entries were sent: three are dropped and two share a slot, which leaves three.
        Assert.Equal(3, TextData.Banks.Sum(bank => bank.Count));
        // A missing entry reads as an empty text, and the defect fails a headless run.
        Assert.Equal("", TextData.Title[1]);
        Assert.Contains(
            "Text bank Title has no entry 1",
            Assert.Throws<InvalidOperationException>(Host.ThrowOnErrors).Message
        );
    }

    /// <summary>
    /// Length is judged before characters: "abcdefghi!" has ten, one over the limit of nine, and is
    /// told so despite its "!". "a.b_c-d 9" has exactly nine and passes. A lone Korean letter is
    /// refused where whole syllables are accepted.
    /// </summary>
    [Theory]
    [InlineData("a", "2 to 9")]
    [InlineData("abcdefghi!", "2 to 9")]
    [InlineData("ab!", "special")]
    [InlineData("a\\b", "special")]
    [InlineData("가ㅋ", "special")]
    [InlineData("가나", null)]
    [InlineData("a.b_c-d 9", null)]
    public void A_refused_nickname_is_told_why(string name, string? reason)
    {
        Assert.Equal(reason == null, TextData.checkUserNickStr(name, 9));
        if (reason != null)
            Assert.Contains(reason, PopUpManager.instance.getLastPopUp()!.get_PopupData()!.subtext);
    }

    /// <summary>
    /// 9,007,199,254,740,993 is 2^53 + 1, which a double cannot hold, so whole numbers must not be
    /// formatted by way of one. 0.004 rounds to a plain "0".
    /// </summary>
    [Fact]
    public void Large_numbers_keep_every_digit() =>
        Assert.Equal(
            ["12,345,678", "9,007,199,254,740,993", "12,345.5", "0"],
            new[]
            {
                UtilMain.NumAddComma(12345678),
                UtilMain.NumAddComma(9007199254740993),
                UtilMain.NumAddComma(12345.5f),
                UtilMain.NumAddComma(0.004),
            }
        );

    /// <summary>
    /// A count of zero is still written here, unlike in get_CountComma, which gives an empty text
    /// for it.
    /// </summary>
    [Fact]
    public void Counts_inside_texts_are_grouped_where_the_text_groups_them_and_plain_where_it_does_not() =>
        Assert.Equal(
            ["Receive 25,000 Gold.", "Receive 0 Gold.", "1158 points"],
            new[]
            {
                Texts.ShopUI.GoodsOffer("Gold", 25000L),
                Texts.ShopUI.GoodsOffer("Gold", 0L),
                Texts.ArenaUI.Points(1158),
            }
        );

    [Fact]
    public void The_raid_s_damage_and_an_arena_opponent_s_power_are_grouped_as_the_top_bar_groups() =>
        Assert.Equal(
            ["Damage 2,751,732", "84,572/2,815,728", "Power\n13,149"],
            new[]
            {
                InGameTopRaidUI.DamageText(2751732),
                GuildRaidDamageEffect.DamageText(84572, 2815728),
                ArenaUserListItem.PowerText(13149),
            }
        );

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    public void Numbers_are_written_in_the_game_language_whatever_the_machine(string machine)
    {
        // These cultures separate groups and decimals differently from English, so a formatter
        // that fell back on the current culture would change the expected texts.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(machine);

        Assert.Equal(
            ["19,573", "19573", "12,345.5", "1,234,567", "", "(+1.5)", "1.5%", "Lv.12"],
            new[]
            {
                UtilMain.NumAddComma(19573),
                UtilMain.PlainNumber(19573),
                UtilMain.NumAddComma(12345.5),
                TextData.get_CountComma(1234567),
                TextData.get_CountComma(0),
                TextData.FormatText(TextForm.BonusOneDecimal, 1.5f),
                TextData.Shown($"{1.5:0.#}%"),
                TextData.FormatText(TextForm.Level, 12),
            }
        );
    }

    [Fact]
    public void The_game_language_decides_the_number_culture()
    {
        // The number culture is shared, so it goes back to English even when the assertion fails;
        // otherwise later tests would read German separators.
        try
        {
            TextData.SetCulture(SupportLanguage.de);
            Assert.Equal("19.573", UtilMain.NumAddComma(19573));
        }
        finally
        {
            TextData.SetCulture(SupportLanguage.en);
        }
        Assert.Equal("19,573", UtilMain.NumAddComma(19573));
    }

    [Fact]
    public void Battle_options_survive_a_restart()
    {
        GameData.reset_GameData();
        Assert.Equal((false, true, true), (GameData.bAutoSpawn, GameData.bShowLeaderMsg, GameData.bDmgMeterDMG));

        (GameData.bSpeedUp, GameData.bDmgMeterDMG) = (true, false);
        // Reset drops the values in memory, so what reset_GameData brings back can only come from
        // the saved setting.
        GameData.saveBattleOptionData();
        GameData.Reset();
        GameData.reset_GameData();

        // The options are packed as bits of one number, here 24, so moving a bit would misread
        // settings already saved.
        Assert.Equal(0b011000, Settings.GetInt("BattleAuto"));
        Assert.Equal((true, false), (GameData.bSpeedUp, GameData.bDmgMeterDMG));
    }

    /// <summary>
    /// On the unit square, x = 1 counts as inside while x = 0 and z = 1 do not, so squares side by
    /// side do not both claim a shared edge. The point's height of 5 plays no part.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0, 0.5f, false)]
    [InlineData(1, 0.5f, true)]
    [InlineData(0.5f, 1, false)]
    public void A_polygon_holds_its_right_and_near_edges_only(float x, float z, bool inside) =>
        Assert.Equal(
            inside,
            UtilMain.PointIn([new(0, 0, 0), new(1, 0, 0), new(1, 0, 1), new(0, 0, 1)], 4, new(x, 5, z))
        );
}
