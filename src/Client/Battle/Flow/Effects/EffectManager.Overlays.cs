/*
 * Shows damage numbers, status words and the buff banner over the fight. Numbers and words come
 * from two OverlayPools, which hand out a hidden overlay or make a new one; the caller then fills
 * in its content. The banner is a single object, kept in m_TimeBuffObj and reused with new text.
 * Where a template is missing, nothing is shown.
 */
namespace Vantorel.Client.Battle.Flow.Effects;

// Numbers, words and banners over the fight.
public sealed partial class EffectManager
{
    const int DamagePoolCount = 15;
    const int StateTextPoolCount = 10;
    const float FirstOrder = -1;
    const float OrderStep = 0.01f;
    const float StateTextStep = 0.5f;

    /// <summary>
    /// Creating the pools loads nothing; their templates are fetched on the first Fill or Take.
    /// </summary>
    readonly OverlayPool<DamageNumControl> m_DamageNumList = new(DamageNumPath);
    readonly OverlayPool<StateTextControl> m_StateTextList = new(StateTextPath);
    BattleTimeBuffInfo? m_TimeBuffObj;
    /// <summary>
    /// The first reading gives -1.01 and the second -1.02; release_InGameEffect sets it back to -1.
    /// </summary>
    float m_nOrderInLayer = FirstOrder;
    /// <summary>
    /// Matches no real frame, so the very first word starts at height 0.
    /// </summary>
    long nStateImgFrameCnt = -1;
    Vector3 stateImgAddPos;

    /// <summary>Falls with every reading, so that each overlay has a depth of its own.</summary>
    public float orderInLayer => m_nOrderInLayer -= OrderStep;

    public DamageNumControl? get_DamageNumObj() => m_DamageNumList.Take();

    public StateTextControl? get_StateImgObj() => m_StateTextList.Take();

    public void set_UnitHitEffect(
        Vector3 effectPoint,
        Vector3 numberPoint,
        Quaternion rotation,
        bool heroSide,
        int damage,
        bool critical,
        string? effectName,
        EleDmg look
    )
    {
        // Without an effect name only the number appears.
        if (effectName != null)
            addOneShotEffect(TextData.HitEffectPath(critical, effectName), effectPoint, rotation);
        showHitDamageEffect(numberPoint, critical, damage, heroSide, heal: false, look);
    }

    public void showHitDamageEffect(Vector3 point, bool critical, int amount, bool ownSide, bool heal, EleDmg look)
    {
        if (get_DamageNumObj() is var number && number != null)
            number.set_DamageNum(point, critical, amount, ownSide, heal, look);
    }

    /// <summary>Words of the same frame stack upwards, whichever units they belong to.</summary>
    public void set_StateImgEffect(Node? anchor, StateTextType text, TeamType team)
    {
        // The first word of a frame gets height 0, the second 0.5, the third 1. The height goes up
        // even if the anchor turns out to be null.
        stateImgAddPos.Y = nStateImgFrameCnt == Time.FrameCount ? stateImgAddPos.Y + StateTextStep : 0;
        nStateImgFrameCnt = Time.FrameCount;
        if (anchor != null && get_StateImgObj() is var word && word != null)
            word.set_StateTextImg(text, anchor.Position + stateImgAddPos, team);
    }

    public void set_UITextImgEffect(string text, Vector3 position, Color top, Color bottom, Color outline, bool rise)
    {
        if (get_StateImgObj() is var word && word != null)
            word.UITextShow(text, position, top, bottom, outline, rise);
    }

    public void make_InGameBuffEffObj(string title, string text)
    {
        // An existing banner is kept and only gets the new title and text.
        if (m_TimeBuffObj == null)
            m_TimeBuffObj = getEffect(TimeBuffPath)?.Instantiate<BattleTimeBuffInfo>();
        if (m_TimeBuffObj != null)
            m_TimeBuffObj.init_Buff(title, text);
    }

    public void release_InGameBuffEffObj()
    {
        if (m_TimeBuffObj != null)
            Destroy(m_TimeBuffObj.Node);
        // Cleared so that the next make_InGameBuffEffObj builds a new banner.
        m_TimeBuffObj = null;
    }

    /// <summary>Overlays return to the pool by hiding themselves.</summary>
    sealed class OverlayPool<T>(string path)
        where T : Behaviour
    {
        readonly List<T> _overlays = [];

        public void Fill(int count)
        {
            // Overlays already in the pool count, so a second call only tops it up. A null from
            // Make ends the loop, which could not reach the count without a template.
            while (_overlays.Count < count && Make() is var overlay && overlay != null)
                overlay.Node.SetActive(false);
        }

        public T? Take()
        {
            var overlay = _overlays.Find(static overlay => !overlay.Node.IsActiveSelf);
            // The pool has no upper limit: a sixteenth number shown at the same time is simply
            // added and kept for later use.
            if (overlay == null)
                overlay = Make();
            // Showing it at once marks it as taken, so another Take before it hides gets a
            // different overlay.
            if (overlay != null)
                overlay.Node.SetActive(true);
            return overlay;
        }

        public void Release()
        {
            foreach (var overlay in _overlays)
                Destroy(overlay.Node);
            // Overlays still on show are destroyed too, and the list must not keep them, or Take
            // would search dead nodes.
            _overlays.Clear();
        }

        T? Make()
        {
            if (instance.getEffect(path) is not { } template)
                return null;
            _overlays.Add(template.Instantiate<T>(instance.trans));
            return _overlays[^1];
        }
    }
}
