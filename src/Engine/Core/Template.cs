namespace Vantorel.Engine.Core;

/// <summary>A function that builds a fresh tree. Its behaviours are created only once the whole tree stands.</summary>
public sealed class Template(string name, Func<Node> build)
{
    static readonly List<EngineObject> s_held = [];
    static int s_depth;

    public string Name => name;

    internal static bool IsBuilding => s_depth > 0;

    /// <summary>Builds the tree with its local pose kept under <paramref name="parent"/>, and runs create and enable.</summary>
    public Node Instantiate(Node? parent = null) =>
        Build(() =>
        {
            var root = build();
            root.SetParent(parent, keepWorldPose: false);
            return root;
        });

    /// <summary>Builds the tree at a world pose, which its create callbacks already see.</summary>
    public Node Instantiate(Vector3 position, Quaternion rotation, Node? parent = null) =>
        Build(() =>
        {
            var root = Instantiate(parent);
            (root.Position, root.Rotation) = (position, rotation);
            return root;
        });

    /// <summary>Builds the tree and returns the behaviour on its root.</summary>
    public T Instantiate<T>(Node? parent = null)
        where T : class => Instantiate(parent).Require<T>();

    /// <summary>Runs tree-building code with create and enable held back until the outermost build returns.</summary>
    public static T Build<T>(Func<T> build)
    {
        int first = s_held.Count;
        s_depth++;
        T built;
        try
        {
            built = build();
        }
        catch
        {
            s_held.RemoveRange(first, s_held.Count - first);
            throw;
        }
        finally
        {
            s_depth--;
        }

        if (!IsBuilding)
            Release(first, built as Node);
        return built;
    }

    internal static void Hold(EngineObject changed) => s_held.Add(changed);

    static void Release(int first, Node? root)
    {
        // From the root down first, so that an owner is created before its parts whatever order built them.
        if (root != null)
            root.SyncTree();
        for (int i = first, end = s_held.Count; i < end; i++)
        {
            if (s_held[i] is Behaviour behaviour)
                behaviour.Sync();
            else
                ((Node)s_held[i]).SyncTree();
        }
        s_held.RemoveRange(first, s_held.Count - first);
    }
}
