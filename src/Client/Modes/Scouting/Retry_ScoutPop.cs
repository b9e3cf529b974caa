/*
 * Asks whether to repeat an expedition and sends it on a yes. Open picks the stage, draws the
 * heroes and reads the duration and the party's odds. Retry checks the inventories and sends the
 * start request, and its reply updates ScoutManager before closing the popup by the same call as
 * No. Release therefore serves both answers: it refreshes the menu, which Result_ScoutPop leaves
 * to it, and then offers a social scout if one was found.
 */
namespace Vantorel.Client.Modes.Scouting;

/// <summary>The heroes that came back from a place, for sending them there again.</summary>
public sealed record RetryScoutArgs(int Stage, string Title, int[] Heroes) : PopupArgs;

/// <summary>Offers to send the same heroes to the same place again, with the party's odds.</summary>
public sealed class Retry_ScoutPop : PopupControl, IOpenedWith<RetryScoutArgs>
{
    readonly List<UnitIconObj> m_UnitIconList = [];
    readonly float m_nUnitIconWid = 110;
    RPGTextMesh m_title,
        m_infoText,
        m_timeText,
        m_sucessText,
        m_criSucessText;
    UIBtn m_noBtn,
        m_retryBtn;
    Node UnitListTr;
    int[] m_heroes = [];
    int m_stage;

    public void Open(RetryScoutArgs args)
    {
        m_title.Text = args.Title;
        m_infoText.Text = Texts.Scout.RetryQuestion;
        m_heroes = args.Heroes;
        // A selected stage above 0 wins over the one passed in, while the title still comes from
        // the arguments. The time, the odds and the request all use this value, so it is settled
        // before the table is read.
        m_stage = GameData.SelectedDungeonData.stageIndex is > 0 and var selected ? selected : args.Stage;
        m_noBtn.OnClick += TouchNoButton;
        m_retryBtn.OnClick += TouchRetryBtn;
        Set_ResultUnit();
        // A stage missing from the table leaves the time and odds texts untouched.
        if (TableDataManager.Instance.DicScoutStageTableData.GetValueOrDefault(m_stage) is { } row)
        {
            m_timeText.Text = TimeManager.get_TimeSpanText(TimeSpan.FromMinutes(row.scoutMin));
            var party = StageManager.getScoutPartyData(row, m_heroes);
            m_sucessText.Text = TextData.FormatText(TextForm.PercentOneDecimal, party.Success);
            m_criSucessText.Text = TextData.FormatText(TextForm.PercentOneDecimal, party.GreatSuccess);
        }
    }

    /// <summary>
    /// The icons follow StageManager's shared list, while the odds and the request use m_heroes, so
    /// both must hold the same heroes when the popup opens.
    /// </summary>
    void Set_ResultUnit()
    {
        var heroes = StageManager.instance.GetUnitId;
        int n = heroes.Count;
        // Centres the icons on 0: three heroes stand at -110, 0 and 110, and a single one at 0.
        float x = n > 1 ? -0.5f * m_nUnitIconWid * (n - 1) : 0;
        foreach (var index in heroes)
        {
            var icon = UIManager.instance.MakeUnitIconObj(UnitListTr, new(x, 0, 0));
            if (UserMain.instance.get_UnitData(index) is { } hero)
                icon.set_UnitData(hero);
            m_UnitIconList.Add(icon);
            x += m_nUnitIconWid;
        }
    }

    void TouchRetryBtn()
    {
        var player = UserMain.instance;
        // All three inventories must pass. The first that fails ends the press, the later ones are
        // not checked, and the popup stays open with nothing sent.
        if (
            !player.checkInventory(ItemType.Equip)
            || !player.checkInventory(ItemType.Rune)
            || !player.checkInventory(ItemType.Mon)
        )
            return;
        // The popup stays up until the reply arrives, as receive_ScoutResult is what closes it.
        NetManager.instance.Send_StageStart(m_stage, m_heroes, true, receive_ScoutResult);
    }

    void receive_ScoutResult(Reply reply)
    {
        // The list is optional in the reply: without it ScoutManager is left alone, and the popup
        // closes all the same.
        if (reply.OptionalList(JsonKey.RegnEpdtLst) is { } solo)
            ScoutManager.instance.updateScoutList(solo);
        TouchNoButton();
    }

    public override void TouchBackButton() => TouchNoButton();

    /// <summary>
    /// Runs after a refusal as well as after a retry, so what stands here must suit both.
    /// </summary>
    public override void Release()
    {
        base.Release();
        foreach (var icon in m_UnitIconList)
            icon.Release();
        UIManager.instance.refreshMenuControl();
        if (StageManager.instance.findSocialScoutStgIdx > 0)
            PopUpManager.instance.addPopDialog(PopUpUI.SocialScoutEnterPop);
    }

    [PopupTemplate(PopUpUI.Retry_ScoutPop)]
    Node Layout() =>
        Kit.Dialog(
                (760, 480),
                out m_title,
                Kit.Column(
                    gap: 12,
                    m_infoText = Kit.Body(wrap: 680),
                    Kit.Box((720, 120), UnitListTr = Kit.Slot()),
                    Kit.Row(
                        gap: 24,
                        Pair(Texts.Time.Duration, out m_timeText),
                        Pair(Texts.Scout.Success, out m_sucessText),
                        Pair(Texts.Scout.GreatSuccess, out m_criSucessText)
                    ),
                    Kit.Row(
                        gap: 16,
                        m_noBtn = Kit.Button(Texts.Gloval.No, 180).Named("No"),
                        m_retryBtn = Kit.PrimaryButton(Texts.Scout.Retry, 220).Named("Retry")
                    )
                )
            )
            .Closable(TouchNoButton);

    /// <summary>
    /// The value label is made without a text and handed out, so that Open can fill it once the
    /// stage is known.
    /// </summary>
    static Node Pair(string name, out RPGTextMesh value) =>
        Kit.Column(gap: 2, Kit.Caption(name, 200).Colored(Theme.Secondary), value = Kit.Label(width: 200));

    /// <summary>
    /// The first place's heroes back with their finds, as collecting them leaves it: the place selected and the three
    /// heroes of the end reply, the party that the odds are read for.
    /// </summary>
    [Sample]
    static RetryScoutArgs Sample()
    {
        var stage = TableDataManager.Instance.LocalScoutIdxList.FirstOrDefault();
        // Open reads the selected stage and the shared hero list besides its arguments, so both
        // are set here to match them.
        GameData.SelectedDungeonData.set_Dungeon(stage, false);
        int[] heroes = [.. UserMain.instance.Heroes.Take(3).Select(hero => hero.idx)];
        StageManager.instance.GetUnitId.Refill(heroes);
        return new(stage, "Hedgerow Patrol", heroes);
    }
}
