/*
 * Keeps the key names under which settings are stored. Plain keys are used as they stand; those
 * with numbered slots are forms to be filled first, so each set of values gets an entry of its
 * own.
 */
namespace Vantorel.Client.Core.Text;

// Names in the settings store. Changing one loses what players have stored under it.
public static partial class TextData
{
    public const string BattleAutoKey = "BattleAuto";
    public const string AutoBattleOptionKey = "AutoBattleOptionKey";
    public const string MapCameraAniNo = "MapCameraAniNo";
    public const string FXSoundKey = "FXOn";
    public const string BGSoundkey = "BGOn";
    public const string FXVolumeKey = "FXVol";
    public const string BGVolumekey = "BGVol";
    public const string CameraKey = "CameraMKey";
    public const string SavePTKey = "{0}Save_PT_{1}_{2}";
    public const string SavePTOpenKey = "Open_PT_{0}";
    public const string SaveDugeonPTIdxKey = "{0}Save_DPIdx_{1}_{2}";
    public const string SaveSpDungeonPTIdxKey = "{0}Save_CBDPIdx_{1}_{2}";
    public const string SaveAbyssTowerHellPopKey = "{0}_Save_AbyssTowerHellPop";
    /// <summary>
    /// The space before the underscore is part of the key, so it must stay for stored entries to be
    /// found.
    /// </summary>
    public const string SaveAbyssTowerStgDataCheckKey = "Save_AbyssTowerStgDataCheck _{0}";
    public const string SaveAbyssTowerStgDataKey = "Save_AbyssTowerStgData";
    public const string SaveWorldMapTypeKey = "{0}Save_WorldMapType_{1}";
}
