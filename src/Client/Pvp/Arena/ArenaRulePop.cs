/*
 * Shows one page at a time behind a row of tabs, with the popup's id deciding the number of tabs,
 * the rules text and the table of classes. Layout builds the tabs and pages, initPopUp wires the
 * clicks and picks the opening tab, and each later choice goes through Select to set_UI, which
 * redraws from SelectKind. Texts are loaded when their tab is first shown and then kept; the score
 * rows are likewise made on demand and reused.
 */
namespace Vantorel.Client.Pvp.Arena;

/// <summary>
/// The rules of the arena, or of the rumble: the rules text, the points of every class, and for the arena the promotion
/// series, each on its own tab.
/// </summary>
public sealed class ArenaRulePop : PopupControl
{
    /// <summary>
    /// The values are tab positions, used as indexes into the captions, buttons and pages. CLSUP
    /// stands last so that a two-tab layout can leave it out without moving the others.
    /// </summary>
    public enum ArenaRulePopKind
    {
        RULE,
        SCORE,
        CLSUP,
    }

    const float Width = 700;
    const float PageHeight = 440;

    /// <summary>
    /// Rows made for the score list, indexed by the scroll's row number. ShowScores takes an empty
    /// list to mean that the scroll still needs its init.
    /// </summary>
    readonly List<RankRuleScoreItem> ArnClsScrLst = [];
    Button[] Btn_KindLst;
    Node[] GObj_KindParent;
    RPGTextMesh Text_Title,
        Text_RuleInfo,
        Text_ClsUpInfo;
    /// <summary>
    /// Holds the rules at 0 and the promotion text at 1, so its indexes are not tab numbers: the
    /// promotion tab is 2.
    /// </summary>
    ScrollArea[] TextListScroll;
    UIScroll ScoreListScroll;
    /// <summary>
    /// Null until the tab is first shown.
    /// </summary>
    string? text_rule,
        text_clsUp;

    public ArenaRulePopKind SelectKind { get; private set; }
    public IReadOnlyList<RankRuleScoreItem> ScoreRows => ArnClsScrLst;
    public ScrollArea ScoreList => ScoreListScroll;

    bool IsRumble => popupID == PopUpUI.RumbleRulePop;

    /// <summary>The rumble has no promotion series, and so no third tab.</summary>
    static string[] Captions(int tabs) =>
        new[] { Texts.ArenaUI.RulesTab, Texts.ArenaUI.ClassesTab, Texts.ArenaUI.Promotion }[..tabs];

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        for (var tab = 0; tab < Btn_KindLst.Length; tab++)
        {
            // A local of its own for each pass, since the handler runs later: capturing tab itself
            // would give every button the value at which the loop ended.
            var kind = (ArenaRulePopKind)tab;
            Btn_KindLst[tab].Click += () => Select(kind);
        }
        // During a promotion series the popup opens on that tab, provided it exists. The flag
        // belongs to the arena and may be up while the rumble's rules open; there the length 2 is
        // not above 2, so RULE is chosen.
        SelectKind =
            ArenaManager.instance.ArnClsUpFlg && Btn_KindLst.Length > (int)ArenaRulePopKind.CLSUP
                ? ArenaRulePopKind.CLSUP
                : ArenaRulePopKind.RULE;
        set_UI();
    }

    public void Touch_Rule() => Select(ArenaRulePopKind.RULE);

    public void Touch_Score() => Select(ArenaRulePopKind.SCORE);

    public void Touch_ClsUp() => Select(ArenaRulePopKind.CLSUP);

    /// <summary>
    /// The kind must have a tab in this layout, because set_UI uses it as an index into the
    /// captions.
    /// </summary>
    void Select(ArenaRulePopKind kind)
    {
        SelectKind = kind;
        set_UI();
    }

    void set_UI()
    {
        var selected = (int)SelectKind;
        Text_Title.Text = Captions(Btn_KindLst.Length)[selected];
        for (var tab = 0; tab < GObj_KindParent.Length; tab++)
            GObj_KindParent[tab].SetActive(tab == selected);
        Btn_KindLst.ShowSelected(selected);
        switch (SelectKind)
        {
            case ArenaRulePopKind.RULE:
                Text_RuleInfo.Text = text_rule ??= Load(IsRumble ? "GrandRumbleRule" : "ArenaRule");
                ShowFromStart(TextListScroll[0]);
                break;
            case ArenaRulePopKind.CLSUP:
                Text_ClsUpInfo.Text = text_clsUp ??= Load("ArenaClsUpRule");
                ShowFromStart(TextListScroll[1]);
                break;
            case ArenaRulePopKind.SCORE:
                ShowScores();
                break;
        }
    }

    static string Load(string name) => ResourceManager.instance.LoadLocalText(Main.Instance.Language, name);

    /// <summary>The text's area keeps its own length to the text's height.</summary>
    static void ShowFromStart(ScrollArea area) => area.Value = 0;

    /// <summary>
    /// Read from the table at each use, so the list's length and the index-to-class sums follow the
    /// table's present size.
    /// </summary>
    int ClassCount =>
        popupID switch
        {
            PopUpUI.ArenaRulePop => ArenaManager.instance.ArnClsTableData.Count,
            PopUpUI.RumbleRulePop => RumbleManager.instance.TableRblClsRwds.Count,
            _ => 0,
        };

    void ShowScores()
    {
        // Until a row exists the scroll is set up with the callback for this popup's table. On
        // later visits the rows stay, and the length is worked out again and the list returns to
        // its top.
        if (ArnClsScrLst.Count == 0)
        {
            switch (popupID)
            {
                case PopUpUI.ArenaRulePop:
                    ScoreListScroll.init(ClassCount, make_RankRuleItem, set_RankRuleItem);
                    break;
                case PopUpUI.RumbleRulePop:
                    ScoreListScroll.init(ClassCount, make_RankRuleItem, set_RumbleRankRuleItem);
                    break;
            }
            return;
        }
        ScoreListScroll.ContentLength = ScoreListScroll.m_ColumGap * ClassCount;
        ScoreListScroll.Value = 0;
    }

    /// <summary>
    /// The count is the total wanted, not a number to add: asked for 8 with 5 present, it makes 3.
    /// New rows stay hidden until Bind gives them an entry.
    /// </summary>
    void make_RankRuleItem(int count)
    {
        while (ArnClsScrLst.Count < count)
        {
            var row = Resources.Instantiate<RankRuleScoreItem>(RankRuleScoreItem.Path, ScoreListScroll.Content);
            row.Node.SetActive(false);
            ArnClsScrLst.Add(row);
        }
    }

    /// <summary>The highest class on top: entry 0 is class N.</summary>
    void set_RankRuleItem(int row, int index)
    {
        // With 20 classes, index 0 looks up class 20 and index 19 class 1. The pattern does not
        // match the null that Bind returns for a hidden row, so set_Data runs for shown rows
        // alone.
        if (
            Bind(row, index, ArenaManager.instance.ArnClsTableData.GetValueOrDefault(ClassCount - index))
            is var (item, entry)
        )
            item.set_Data(entry);
    }

    /// <summary>
    /// The same order from the rumble's table; ClassCount reads that table too under this popup's
    /// id, which keeps the subtraction right.
    /// </summary>
    void set_RumbleRankRuleItem(int row, int index)
    {
        if (
            Bind(row, index, RumbleManager.instance.TableRblClsRwds.GetValueOrDefault(ClassCount - index))
            is var (item, entry)
        )
            item.set_Data(entry);
    }

    (RankRuleScoreItem, T)? Bind<T>(int row, int index, T? entry)
        where T : class
    {
        // The row is a place among the reused rows, while the index is a place in the whole list,
        // so one row serves different entries as the list scrolls.
        var item = ArnClsScrLst[row];
        // An index past the end or a class id missing from the table hides the row, which might
        // otherwise still show its former entry.
        var shown = index < ClassCount ? entry : null;
        item.Node.SetActive(shown is not null);
        if (shown is null)
            return null;
        item.Node.LocalPosition = ScoreListScroll.get_ListItemPos(index);
        return (item, shown);
    }

    public override void TouchReturnButton() => Release();

    [Sample]
    static void Sample(PopUpUI kind) => PopUpManager.instance.addPopDialog(kind);

    [PopupTemplate(PopUpUI.ArenaRulePop)]
    Node ArenaLayout() => Layout(tabs: 3);

    [PopupTemplate(PopUpUI.RumbleRulePop)]
    Node RumbleLayout() => Layout(tabs: 2);

    Node Layout(int tabs)
    {
        (float, float) page = (Width, PageHeight);
        // Both texts are made for two tabs as well, so the two labels are set whichever layout is
        // built.
        TextListScroll = [Kit.HelpText(page, out Text_RuleInfo), Kit.HelpText(page, out Text_ClsUpInfo)];
        var scores = Kit.Well(
            page,
            ScoreListScroll = Kit.List((Width, PageHeight), RankRuleScoreItem.Height + Theme.Gap)
        );
        // The pages must stand in the order of ArenaRulePopKind, since set_UI shows the one whose
        // index equals the selected kind.
        GObj_KindParent =
            tabs == 3 ? [TextListScroll[0].Node, scores, TextListScroll[1].Node] : [TextListScroll[0].Node, scores];
        return Kit.Dialog(
                (Width + 60, PageHeight + 200),
                out Text_Title,
                Kit.Column(
                    gap: Theme.Gap,
                    Kit.Tabs(out Btn_KindLst, 180, Captions(tabs)),
                    Kit.Box(page, [.. GObj_KindParent.Select(tab => new Piece(tab))])
                )
            )
            .Closable(Release);
    }
}
