namespace Vantorel.Client.Modes.Operation;

/// <summary>A row of the content menu: a mode's name, icon, description and status, locked below its opening level.</summary>
public sealed partial class OperationListItem : Behaviour
{
    public const string DungeonName = "Dungeon_{0}";
    const string OpenEffect = "DungeonEff_";
    const int LuckyNote = 80;
    const string MissingIcon = "0";

    /// <summary>Per mode: the icon's number, the description's entry and the tutorial's button.</summary>
    static readonly Dictionary<DungeonType, (int Icon, int Info, TUTO_BTN Tutorial)> s_modes = new()
    {
        [DungeonType.Daily] = (1, 0, TUTO_BTN.MENU_DAILYDGN_BTN),
        [DungeonType.Equip] = (2, 1, TUTO_BTN.MENU_EQUIPDGN_BTN),
        [DungeonType.HardShip] = (4, 3, TUTO_BTN.MENU_HARDDGN_BTN),
        [DungeonType.GuardianTower] = (5, 4, TUTO_BTN.MENU_GTOWER_BTN),
        [DungeonType.Rank] = (3, 2, TUTO_BTN.MENU_ARENA_BTN),
        [DungeonType.Maze] = (6, 10, TUTO_BTN.MENU_MAZE_BTN),
        [DungeonType.Rumble] = (7, 5, TUTO_BTN.MENU_RUMBLE_BTN),
    };

    readonly AssetHold m_sIconAssetName = new();
    ListItemScrollClickEvent m_pListItemEvent;
    DungeonType m_type;
    Action<int, DungeonType>? m_stageEventDel;
    Node? m_dungeonEff;
    int m_nSpriteID;

    public static TUTO_BTN TutorialButton(DungeonType type) => s_modes[type].Tutorial;

    public Button Button => m_listBtn;

    public DungeonType getType() => m_type;

    public bool IsLocked => m_lockObj.IsActiveSelf;

    /// <summary>The texts the row shows over its card: its title, and its figure while shown.</summary>
    public IEnumerable<RPGTextMesh> ShownTexts => m_RankNum.Node.IsActive ? [m_title, m_RankNum] : [m_title];

    /// <summary>The status figure as shown, empty while hidden.</summary>
    public string Figure => m_RankNum.Node.IsActiveSelf ? m_RankNum.Text : "";

    public void setListItem(DungeonType type, Action<int, DungeonType> callback)
    {
        m_title.Text = TextData.DungeonType[(int)type];
        (m_type, m_stageEventDel) = (type, callback);
        Node.Name = $"{type}";
        m_pListItemEvent = new(m_listBtn, TouchClick, horizontal: true);
        set_subText(type);

        if (
            EventManager.instance.lucKyEventData is { IsOpenNow: true } lucky
            && lucky.eventBaseDataList.Find(each => each.operationDropEventRateData?.DgnTp == type) is { } entry
            && entry.evtItemData is { } item
        )
            setEventItem(item.itemID);
    }

    /// <summary>Marks the row as one where the running lucky event adds a drop, with that drop's icon.</summary>
    public void setEventItem(int itemId)
    {
        m_eventObj.SetActive(true);
        m_eventText.Text = TextData.EventText[LuckyNote];
        m_nSpriteID = itemId;
        m_sIconAssetName.ShowSprite(m_eventIcon, SpAssetType.EtcIt, m_nSpriteID, MissingIcon);
    }

    public void ShowIcon(DungeonType type) =>
        m_IconImg.SetSprite(TextData.getSpriteName(DungeonName, s_modes[type].Icon));

    /// <summary>The mode's icon and an open row's glow, which are all of the row that the title's rehearsal paints ahead.</summary>
    public void ShowAhead(DungeonType type)
    {
        ShowIcon(type);
        EffectManager.instance.addUIOneShotEffect($"{OpenEffect}{(int)type}", m_frame, Vector3.Zero);
    }

    public void set_subText(DungeonType type)
    {
        ShowIcon(type);
        m_DungeonInfo.Text = TextData.DungeonInfo[s_modes[type].Info];
        m_RankNum.Node.SetActive(false);
        switch (type)
        {
            case DungeonType.GuardianTower:
                int high = UserMain.instance.guardianTowerHighStage;
                // The highest floor cleared, 0 before the first.
                m_RankNum.Text = TextData.Shown($"{TableDataManager.Instance.get_StageTableData(high)?.stageNum ?? 0}");
                m_RankNum.Node.LocalPosition = GuardianTowerPos;
                m_RankNum.Node.SetActive(true);
                break;
            case DungeonType.Rank:
                if (ArenaAsks && ArenaManager.instance.HeardThisSeason)
                {
                    // The points heard this season stand while they are asked again, so that the row is whole in the
                    // menu's first picture and the reply changes it only where they changed. They are asked in the
                    // next frame: a press whose frame asks the server is drawn only once the reply comes, and this
                    // reply is not what the menu's first picture waits for.
                    ShowArenaPoints();
                    Frame.Post(() =>
                    {
                        if (this != null)
                            NetManager.instance.Send_GetArn(Recv_GetArn);
                    });
                }
                else if (ArenaAsks)
                    NetManager.instance.Send_GetArn(Recv_GetArn);
                else
                    Recv_GetArn(null);
                break;
            case DungeonType.Rumble:
                if (RumbleManager.player != null)
                    refreshUI();
                else if (RumbleAsks)
                    NetManager.instance.Send_GetRumb(reply =>
                    {
                        RumbleManager.instance.updateUserRumbleData(reply);
                        if (this != null)
                            refreshUI();
                    });
                break;
        }
    }

    /// <summary>Whether the arena's row asks for the standing as it is shown: the arena is open and what is held is stale.</summary>
    static bool ArenaAsks =>
        UserMain.instance.playerLv >= TableDataManager.Instance.get_DungeonEnterLv(DungeonType.Rank)
        && !ArenaManager.instance.flag_NetRecv;

    /// <summary>Whether the rumble's row asks for the player's record as it is shown: the rumble is open and none is held.</summary>
    static bool RumbleAsks =>
        RumbleManager.player == null
        && UserMain.instance.playerLv >= TableDataManager.Instance.get_DungeonEnterLv(DungeonType.Rumble);

    /// <summary>
    /// Once the lobby stands: what the arena's and the rumble's rows would ask for as the menu opens is asked for now and
    /// kept as their replies always are, so that the menu's first opening in the next minutes shows its rows whole in its
    /// first picture rather than changing them a few frames later, when the replies come.
    /// </summary>
    public static void AskAhead()
    {
        if (ArenaAsks)
            NetManager.instance.Send_GetArn(ArenaManager.instance.Recv_GetArn);
        if (RumbleAsks)
            NetManager.instance.Send_GetRumb(RumbleManager.instance.updateUserRumbleData);
    }

    /// <summary>Shows the arena points, from the reply when one came.</summary>
    public void Recv_GetArn(JsonMap? reply)
    {
        if (reply != null)
            ArenaManager.instance.Recv_GetArn(reply);
        if (this != null)
            ShowArenaPoints();
    }

    // The arena's figure is the player's points, and says so.
    void ShowArenaPoints()
    {
        m_RankNum.Text = Texts.ArenaUI.Points(ArenaManager.instance.ArnP);
        m_RankNum.Node.SetActive(true);
    }

    public void refreshUI()
    {
        int level = TableDataManager.Instance.get_DungeonEnterLv(m_type);
        bool locked = UserMain.instance.playerLv < level;
        m_lockObj.SetActive(locked);
        m_openLv.Text = $"Lv.{level}";
        if (!locked && m_dungeonEff == null)
            m_dungeonEff = EffectManager.instance.addUIOneShotEffect(
                $"{OpenEffect}{(int)m_type}",
                m_frame,
                Vector3.Zero
            );

        bool resting = m_type == DungeonType.Rumble && !locked && RumbleManager.player is { RumbSta: RumStaEnum.Phase };
        m_rumbleStateObj.SetActive(resting);
        if (resting)
            m_rumbleStateText.Text = Texts.GuildBattleText.Resting;
        if (m_dungeonEff != null)
            m_dungeonEff.SetActive(!resting);
    }

    void TouchClick()
    {
        SoundManager.instance.playFxSound(SoundIndex.FX_Button);
        m_stageEventDel?.Invoke(0, m_type);
    }

    public void Release() => m_sIconAssetName.Release();

    protected override void OnDestroy() => Release();
}
