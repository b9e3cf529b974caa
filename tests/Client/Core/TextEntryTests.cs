/*
 * Pins named texts to the numbered entries they must read. One list takes each text through its
 * name, the other takes the same text straight from its bank by number. The two are compared
 * position by position, so a name moved to another entry fails as soon as the wording differs.
 */
namespace Vantorel.Client.Tests.Core;

/// <summary>
/// A new pair must go in at the same position of both lists, since nothing but the order links
/// them: the third name, GuildQuestHelp, is checked against PopUp[116]. InFight takes an argument,
/// so it is given "{0}" to put the placeholder back and equal the raw, unformatted entry in
/// GuildPop[27].
/// </summary>
public class TextEntryTests : ClientTest
{
    // The entries that the guild's help, rename and creation popups, its war's notices, the vigil's steps and the
    // rewards popup are known by in every language's file.
    [Fact]
    public void Texts_stand_under_the_entries_the_screens_are_known_by() =>
        Assert.Equal(
            [
                Texts.PopUp.GuildHelpTitle,
                Texts.PopUp.GuildHelp,
                Texts.PopUp.GuildQuestHelp,
                Texts.PopUp.RenameInfo,
                Texts.PopUp.RenameAsk,
                Texts.PopUp.NameHint,
                Texts.PopUp.GiftHelpTitle,
                Texts.PopUp.GiftHelp,
                Texts.GuildPop.InFight("{0}"),
                Texts.GuildPop.ChooseAnother,
                Texts.PostUI.Received,
                Texts.Title.DescribeGuild,
                Texts.Gloval.Edit,
                Texts.Gloval.NoGuilds,
                Texts.Gloval.DailyDefences,
                Texts.Scout.GuildFull,
                Texts.GuildPop.AttackPartyInWar,
                Texts.Gloval.Upgrade,
                Texts.Gloval.Average,
                Texts.Gloval.NoApplicants,
                Texts.ArenaUI.AttackDefender,
            ],
            new[]
            {
                TextData.PopUp[114],
                TextData.PopUp[115],
                TextData.PopUp[116],
                TextData.PopUp[118],
                TextData.PopUp[119],
                TextData.PopUp[120],
                TextData.PopUp[121],
                TextData.PopUp[122],
                TextData.GuildPop[27],
                TextData.GuildPop[28],
                TextData.PostUI[8],
                TextData.Title[14],
                TextData.Gloval[72],
                TextData.Gloval[85],
                TextData.Gloval[99],
                TextData.Scout[35],
                TextData.GuildPop[22],
                TextData.Gloval[20],
                TextData.Gloval[78],
                TextData.Gloval[92],
                TextData.ArenaUI[8],
            }
        );
}
