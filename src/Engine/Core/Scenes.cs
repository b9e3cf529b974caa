namespace Vantorel.Engine.Core;

/// <summary>The roots of the tree. Loading a scene replaces all of them that are not persistent.</summary>
public static class Scenes
{
    internal static readonly List<Node> RootList = [];
    static readonly List<SceneLoad> s_loads = [];

    public static IReadOnlyList<Node> Roots => RootList;
    public static string Current { get; private set; } = "";

    /// <summary>
    /// Grows at each switch, so that a host can let go of what it holds for the scene left behind (its meshes and
    /// pictures on the graphics card) before the new one is drawn.
    /// </summary>
    public static int Switches { get; private set; }

    /// <summary>Switches at once and returns the new scene's root.</summary>
    public static Node Load(Template scene)
    {
        DestroyScene();
        Switches++;
        // What the scene left is dead now: its room is taken back before the next scene is built in it, not after.
        Memory.LetGoOfScene();
        Current = scene.Name;
        return scene.Instantiate();
    }

    /// <summary>Apart, so that no variable of the switch still holds the roots when their room is taken back.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void DestroyScene()
    {
        foreach (var root in RootList.ToArray())
            if (!root.IsPersistent)
                EngineObject.DestroyNow(root);
    }

    /// <summary>Switches at the start of a later frame, once the returned load allows it.</summary>
    public static SceneLoad LoadInBackground(Template scene, bool allowSwitch = true)
    {
        var load = new SceneLoad(scene) { AllowSwitch = allowSwitch };
        s_loads.Add(load);
        return load;
    }

    /// <summary>The first behaviour of that type on an active node.</summary>
    public static T? Find<T>()
        where T : class
    {
        foreach (var root in RootList)
            if (root.IsActive && root.GetInChildren<T>() is { } found)
                return found;
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in RootList)
            if (includeInactive || root.IsActive)
                root.CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The first active node of that name, depth first.</summary>
    public static Node? Find(string name) => ActiveNodes().FirstOrDefault(node => node.Name == name);

    static IEnumerable<Node> ActiveNodes() =>
        RootList.ToArray().SelectMany(root => root.Tree()).Where(node => node.IsActive);

    internal static void Step()
    {
        if (s_loads is not [var load, ..])
            return;
        if (!load.IsReady)
            load.IsReady = true;
        else if (load.AllowSwitch)
            Switch(load);
    }

    static void Switch(SceneLoad load)
    {
        s_loads.Remove(load);
        Frame.Guard(load.Scene.Name, () => load.Root = Load(load.Scene));
        load.IsDone = true;
    }

    internal static void Reset()
    {
        s_loads.Clear();
        while (RootList is [.., var last])
            EngineObject.DestroyNow(last);
        Current = "";
    }
}

public sealed class SceneLoad(Template scene)
{
    public Template Scene => scene;
    public bool AllowSwitch { get; set; }

    /// <summary>The scene only waits for <see cref="AllowSwitch"/>.</summary>
    public bool IsReady { get; internal set; }
    public bool IsDone { get; internal set; }
    public Node? Root { get; internal set; }
}
