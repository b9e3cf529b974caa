namespace Vantorel.Client.UI.Transition;

/// <summary>Advances one <see cref="Trans"/> per node on game time and drops those that have finished.</summary>
public sealed class TransManager : Behaviour
{
    static TransManager? m_instance;

    readonly OrderedDictionary<Node, Trans> TransList = new(ReferenceEqualityComparer.Instance);
    readonly Queue<Trans> DeleleteQue = [];
    readonly List<Trans> snapshot = [];
    bool PauseFlag;

    public static TransManager instance
    {
        get
        {
            if (m_instance == null)
            {
                m_instance = new Node("TransManager").Add<TransManager>();
                m_instance.Node.IsPersistent = true;
            }
            return m_instance;
        }
    }

    /// <summary>The node's entry. <paramref name="_local"/> counts only when the entry is new.</summary>
    public Trans Get(Node _obj, bool _local) => GetTransData(_obj) ?? new Trans(_obj, _local);

    public void Add(Trans _trans) => TransList[_trans.Obj] = _trans;

    public Trans? GetTransData(Node _obj) => TransList.GetValueOrDefault(_obj);

    public void Delete(Node _obj) => TransList.Remove(_obj);

    public void AllDelete() => TransList.Clear();

    public void AllPause() => PauseFlag = true;

    public void AllResume() => PauseFlag = false;

    public void AllSkip()
    {
        foreach (var trans in TransList.Values.ToArray())
            trans.AllSkip();
    }

    protected override void OnUpdate()
    {
        if (PauseFlag)
            return;

        // Callbacks add and remove entries, so the walk is over a copy.
        snapshot.Clear();
        snapshot.AddRange(TransList.Values);
        foreach (var trans in snapshot)
        {
            trans.Update();
            if (trans.Finish)
                DeleleteQue.Enqueue(trans);
        }

        // A callback may have given the node a new entry meanwhile, which must live on.
        while (DeleleteQue.TryDequeue(out var finished))
            if (GetTransData(finished.Obj) == finished)
                Delete(finished.Obj);
    }
}
