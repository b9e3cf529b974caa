/*
 * Drives a hoarder's game through the mailbox and pictures the list, the choosers that ticket
 * letters open, and the popup that follows claiming everything. Mailbox looks up one ticket letter
 * and passes its index to Choose with several ticket kinds, so a single letter serves for every
 * chooser. Each chooser is closed back to UI_Post before the next one opens, because Choose first
 * dismisses the UI that is up.
 */
namespace Vantorel.Workshop.Shots;

static class MailShots
{
    [Shots(Account.Hoarder)]
    static void Mailbox(Game game)
    {
        game.EnterLobby().Click("Mail").Until(UI_InfoType.UI_Post).Wait(1).Shot("mail-list");
        // First throws when no letter carries a FixedTicket reward, so the account must come with
        // at least one.
        var ticket = game.Ask(() =>
            ((UI_Post)UIManager.instance.NowUiBase()!)
                .Letters.First(mail => mail.rewardItem!.itemDBType == ItemDBType.FixedTicket)
                .postIDX
        );
        game.Do(() => Choose(FixedTicketType.Fixed_RuneEpic, ticket))
            .Until(UI_InfoType.NormalRuneChoiceUI)
            .Wait(1)
            .Shot("mail-rune-choice");
        // Answering No leaves the letter unspent, and the choosers below need it again.
        game.Click("Choose").Wait(0.5f).Shot("mail-rune-ask").Click("No");
        game.Click("Close").Until(UI_InfoType.UI_Post);
        game.Do(() => Choose(FixedTicketType.Fixed_SkRuneMagic, ticket))
            .Until(UI_InfoType.SkillRuneChoiceUI)
            .Wait(1)
            .Shot("mail-skill-rune-choice");
        game.Click("Close").Until(UI_InfoType.UI_Post);
        foreach (
            var (kind, name) in new[]
            {
                (FixedTicketType.Fixed_Unit5, "hero"),
                (FixedTicketType.Fixed_EpicArmor, "armour"),
            }
        )
        {
            game.Do(() => Choose(kind, ticket)).Until(UI_InfoType.ChoiceItemUI).Wait(2).Shot($"mail-{name}-choice");
            game.Click("Close").Until(UI_InfoType.UI_Post);
        }
        game.Click("Claim All").Click("Yes").Until(PopUpUI.AllGetItemPop);
        game.Wait(1).Shot("mail-received");
    }

    /// <summary>As a letter's button does, with a ticket of any kind.</summary>
    static void Choose(FixedTicketType ticket, string letter)
    {
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(TicketChoiceArgs.For(ticket, letter));
    }
}
