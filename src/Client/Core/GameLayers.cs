namespace Vantorel.Client.Core;

/// <summary>The layers that the game's cameras and ray casts tell apart.</summary>
public static class GameLayers
{
    public const int Default = Layers.Default;
    public const int GUI = Layers.Interface;

    /// <summary>What stays lit while the rest of the battle is darkened.</summary>
    public const int Focus = 10;
    public const int Map = 11;
    public const int Ground = 12;
    public const int WorldMap = 13;

    public static int Named(string name) =>
        name switch
        {
            TextData.GUILayer => GUI,
            TextData.FocusLayer => Focus,
            TextData.MapLayer => Map,
            TextData.GroundLayer => Ground,
            _ => Layers.Named(name),
        };
}
