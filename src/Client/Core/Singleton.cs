namespace Vantorel.Client.Core;

/// <summary>A manager that is made on first use, on a node of its own that survives scene loads.</summary>
public abstract class Singleton<T> : Behaviour
    where T : Singleton<T>, new()
{
    static T? current;

    public static T instance => current != null ? current : Create();

    /// <summary>Whether the manager is alive. Clean-up code asks first, so that quitting does not make a new one.</summary>
    public static bool Exists => current != null;

    /// <summary>Runs once, before <see cref="instance"/> first returns.</summary>
    protected virtual void SetUp() { }

    static T Create()
    {
        var manager = current = new T();
        new Node(typeof(T).Name) { IsPersistent = true }.Add(manager);
        manager.SetUp();
        return manager;
    }
}
