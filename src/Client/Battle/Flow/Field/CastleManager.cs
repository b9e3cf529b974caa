/*
 * Loads, replaces and releases the single map, and moves the game on when it is ready. LoadMap and
 * LoadLobbyMap clear the old map, note the new id and ask AssetManager for it. The new MapInfo
 * then calls LoadCompleteMap from its OnCreate, which stores the map and its position data, resets
 * camera clips and barrier, and shows the lobby or starts the game.
 */
namespace Vantorel.Client.Battle.Flow.Field;

/// <summary>Holds the one loaded map: the lobby or a battlefield.</summary>
public sealed partial class CastleManager : Singleton<CastleManager>
{
    public const int LobbyMap = 1;
    const int FirstBattleMap = 10;

    /// <summary>By map id / 10.</summary>
    public static readonly int[] mapNumToWorldNum = [1, 1, 9, 4, 6, 7, 2, 3, 5, 8, 10];

    /// <summary>The map that is loaded or loading; 0 for none.</summary>
    public int m_nMapID { get; private set; }

    /// <summary>Null until the map has come alive.</summary>
    public MapInfo? MapInfo { get; private set; }

    public bool isMapInfo => MapInfo != null;
    public bool isLobbyMap => m_nMapID == LobbyMap;

    public void LoadMap(int mapId)
    {
        releaseMap();
        // Set after releaseMap, which clears the id, and before loading, because LoadCompleteMap
        // reads it to tell lobby from battlefield.
        m_nMapID = mapId;
        AssetManager.instance.LoadMap(mapId, null);
    }

    public void LoadLobbyMap()
    {
        // The id is set when loading starts, so a second call during the load returns here too.
        if (isLobbyMap)
            return;
        UIManager.instance.showLoading(true);
        releaseMap();
        m_nMapID = LobbyMap;
        AssetManager.instance.LoadLobbyMap(null);
    }

    public void releaseMap()
    {
        m_nMapID = 0;
        CameraManager.instance.endBattle();
        if (MapInfo != null)
            Destroy(MapInfo.Node);
        AssetManager.instance.ReleaseMap();
        MapInfo = null;
    }

    public void hideMap(bool hide)
    {
        if (MapInfo != null)
            MapInfo.Node.SetActive(!hide);
    }

    public void blockObjOn(bool closed)
    {
        if (MapInfo != null)
            MapInfo.runBlockAni(closed);
    }

    public void LoadCompleteMap(MapInfo map)
    {
        MapInfo = map;
        m_pPosData = map.m_posData;
        m_rumbleBattleRound = BattleRound.Round1;
        if (map.m_MapCameraAnimation != null)
            map.m_MapCameraAnimation.Stop();
        map.runBlockAni(false);

        // The id alone does not decide: the lobby is shown only in Menu, and the game starts only
        // from LoadGame with an id of 10 or more.
        var main = Main.Instance;
        if (main.MainState == MainState.Menu && isLobbyMap)
            CameraManager.instance.ShowLobby(MapCameraTrans(0));
        else if (main.MainState == MainState.LoadGame && m_nMapID >= FirstBattleMap)
            main.set_State(MainState.Game);
    }

    protected override void SetUp() =>
        GameData.MapCameraAniNo = Settings.GetInt(TextData.MapCameraAniNo, GameData.MapCameraAniNo);
}
