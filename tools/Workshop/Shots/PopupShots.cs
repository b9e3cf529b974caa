/*
 * Pictures popups and passing notices in a studio, with requests written here rather than reached
 * through play. StandardPopups shows one popup at a time through its local functions, which add
 * it, take the shot and release it. PopupNotices instead puts several notices up together and
 * takes a single picture of them all.
 */
namespace Vantorel.Workshop.Shots;

static class PopupShots
{
    const string Question = "These pieces have been enhanced. Do you still want to sell them?";

    [Shots]
    static void StandardPopups(Studio studio)
    {
        // The sheet is added before any popup and stays for the whole set, as the background that
        // every popup is seen over.
        UIManager.instance.Node.With(Template.Build(KitShots.Sheet));
        List<ItemData> gifts = [new(PointType.Gold, 12000), new(PointType.Dia, 50), new(PointType.Mileage, 135)];
        // Six copies make a text long enough to try the popups that must cope with one; both the
        // long error and the help page use it.
        var rules = string.Concat(
            Enumerable.Repeat(
                "<b>Stars</b>\nEvery stage gives up to three stars: one for the victory, one for keeping all heroes alive, and one for speed.\n\n",
                6
            )
        );

        Shot("notice", PopUpUI.NormalPop, new("Your party has been saved."));
        Shot(
            "question",
            PopUpUI.NormalPop,
            new(PopupType.ChoiseTitle, "Leave the stage", "The stamina you have spent will not come back.")
        );
        Shot("sale", PopUpUI.NormalPop, new(PopupType.WarningSell, "128,450", Question));
        Shot("alert", PopUpUI.AlertPop, new($"{Texts.Title.NameRefused}\n\n{Texts.Title.NameLength}"));
        Shot("long", PopUpUI.NetErrorPop, new(rules));
        Shot("restart", PopUpUI.RestartPop, new("The game has to restart to change its language."));
        Shot("timed", PopUpUI.TimePop, new(Texts.PopUp.UnlocksAfterStage("1-3")));
        ShotWith("timed-items", PopUpUI.TimeItemPop, new TimeItemArgs("Your guild sends its thanks.", gifts));
        // gifts[1] is the 50 Dia, so reordering the list changes this picture.
        ShotWith("reward", PopUpUI.StarRewardPop, new StarRewardArgs("You have gathered 12 stars!", gifts[1]));
        ShotWith("received", PopUpUI.AllGetItemPop, new AllGetItemArgs([.. gifts, new(PointType.ActionPoint, 30)]));
        ShotWith(
            "extend",
            PopUpUI.ExtendPop,
            new ExtendArgs("A bigger bag", "Make room for ten more pieces of equipment?", 50, 60, PointType.Dia, 100)
        );
        Shot("help", PopUpUI.HelpPop, new(PopupType.Notice, "How stages work", rules));
        // The filter is given an element and a star count in advance, so the popup opens with
        // choices already made.
        var filter = new HeroFilterData(useLevel: true);
        filter.set_Element(Element.Fire);
        filter.set_Star(4);
        ShotWith("filter", PopUpUI.HeroFilterPop, new HeroFilterArgs(filter, null));

        // Every popup is released after its picture; otherwise it would still be up when the next
        // one is added. Shot and ShotWith differ only in the kind of request they pass to
        // addPopDialog, PopupData or a type derived from PopupArgs.
        void Shot(string name, PopUpUI kind, PopupData request)
        {
            PopUpManager.instance.addPopDialog(kind, request);
            studio.Shot($"popup-{name}");
            PopUpManager.instance.releaseAllPopUp();
        }

        void ShotWith<TArgs>(string name, PopUpUI kind, TArgs args)
            where TArgs : PopupArgs
        {
            PopUpManager.instance.addPopDialog(kind, args);
            studio.Shot($"popup-{name}");
            PopUpManager.instance.releaseAllPopUp();
        }
    }

    [Shots]
    static void PopupNotices(Studio studio)
    {
        var ui = UIManager.instance;
        // The backdrop goes in first, and the toast, the change of power, the received item and
        // the connection sign follow, all before time runs.
        ui.Node.With(Kit.Backdrop());
        ToastMsgManager.instance.addToastMsg(Texts.ChattingTxt.Reconnecting);
        ui.CreateFluctuatePowerUI(18942, 18530);
        ui.make_GetItemPopup(new ItemData(PointType.Dia, 50));
        ui.showNetConnecting(true);
        // A short run lets the notices get under way. They share one picture, so the time has to
        // suit all four at once.
        studio.Host.Run(0.6f);
        studio.Shot("popup-notices");
    }
}
