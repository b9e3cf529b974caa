/*
 * Shows up to three heroes with their summed power and a line of state, in one of three looks that
 * share a layout. Each look is a template path; only the ready one can be touched and has a cover
 * to dim it once chosen. After init clears the row, set_Data makes the icons and set_InfoData
 * places and words the line of state according to whether there are any. The row owns its icons:
 * refilling or releasing it destroys them, and the pick screen reads the heroes back from them.
 */
namespace Vantorel.Client.Pvp.Rumble;

/// <summary>One party of three in the pick screen: the player's slot, the rival's, or a saved party to pick.</summary>
public sealed class RumblePartyPickListItem : Behaviour
{
    public const string PickPath = "UI/ListItem/RumblePartyPickListItem";
    public const string RivalPath = "UI/ListItem/RumblePartyRivalListItem";
    public const string ReadyPath = "UI/ListItem/RumblePartyReadyListItem";
    public const float Width = 360;
    public const float Height = 110;
    const float IconScale = 0.8f;

    readonly List<UnitIconObj> icons = [];
    RPGTextMesh m_bpTitle,
        m_bpText,
        m_infoText;
    Node m_unitIconTr;
    /// <summary>
    /// Exists only in the ready look, so each use tests for null.
    /// </summary>
    Node? LockObject;
    /// <summary>
    /// Where the layout put the line of state; null until set_InfoData first needs it.
    /// </summary>
    Vector3? m_infoAtFoot;

    /// <summary>The row's line of state, "Choose a party" or "Chosen".</summary>
    internal RPGTextMesh InfoText => m_infoText;

    public UIBtn touchItem { get; private set; }
    public IReadOnlyList<UnitIconObj> m_unitIconList => icons;

    public void init()
    {
        icons.Clear();
        if (LockObject != null)
            LockObject.SetActive(false);
        m_bpTitle.Text = m_bpText.Text = m_infoText.Text = "";
    }

    /// <summary>Fills the row with up to three heroes; an empty slot of the rival's shows nothing and adds no power.</summary>
    public void set_Data(IEnumerable<UnitData?> units)
    {
        // Old icons go first, or a refill would stack on them. The units are enumerated only after
        // this, so they must not be a lazy query over this row's own icons.
        Release();
        m_infoText.Text = "";
        m_bpTitle.Text = Texts.UnitUI.Power;
        var power = 0;
        foreach (var (i, hero) in units.Take(3).Index())
        {
            if (hero is null)
                continue;
            // The place follows the index and not the number of icons made, so a null leaves a
            // gap: heroes at 0 and 2 stand at x 0 and 160.
            var icon = UIManager.instance.MakeUnitIconObj(m_unitIconTr, new(100 * i * IconScale, 0, -1));
            icon.Node.LocalScale = new(IconScale);
            icon.set_UnitData(hero);
            icon.Node.Name = $"Hero{i + 1}";
            icon.set_StarObjParticleSizeScript(false, 0);
            RumbleManager.instance.Chk_UnitIconBuf(icon);
            icons.Add(icon);
            power += hero.power;
        }
        m_bpText.Text = UtilMain.NumAddComma(power);
    }

    /// <summary>
    /// Kind 1 asks for a choice and 2 marks the row chosen and dims it; another value only moves
    /// the line. Call it after set_Data, which blanks the text and decides whether the row counts
    /// as filled.
    /// </summary>
    public void set_InfoData(int kind)
    {
        // Under the heroes of a filled row; in the middle of an empty one, which it speaks for.
        m_infoAtFoot ??= m_infoText.Node.LocalPosition;
        // Read from the node on the first call only, because later the line may already stand in
        // the middle.
        var foot = m_infoAtFoot.Value;
        m_infoText.Node.LocalPosition = icons.Count > 0 ? foot : new(0, 0, foot.Z);
        switch (kind)
        {
            case 1:
                m_infoText.Text = Texts.Rumble.Choosing;
                break;
            case 2:
                m_infoText.Text = Texts.Rumble.Chosen;
                if (LockObject != null)
                    LockObject.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Clearing the list makes a second call harmless. The row's own node stays and can be filled
    /// again.
    /// </summary>
    public void Release()
    {
        foreach (var icon in icons)
            Destroy(icon.Node);
        icons.Clear();
    }

    [Template(PickPath)]
    Node PickLayout() => Layout(Skin.Panel, ready: false);

    [Template(RivalPath)]
    Node RivalLayout() => Layout(Skin.Well, ready: false);

    [Template(ReadyPath)]
    Node ReadyLayout() => Layout(Skin.Glass, ready: true);

    Node Layout(string back, bool ready)
    {
        var row = Kit.Plate(
            back,
            (Width, Height),
            (m_unitIconTr = Kit.Slot()).At(-Width / 2 + 60, 6),
            Kit.Column(
                    gap: 2,
                    m_bpTitle = Kit.Caption(width: 100).Colored(Theme.Secondary).Sized(14),
                    m_bpText = Kit.Label(width: 100).Colored(Theme.Accent)
                )
                .Anchor(Edge.Right, 8),
            (m_infoText = Kit.Caption(width: 200).Colored(Theme.Accent)).Anchor(Edge.Bottom, y: 2)
        );
        touchItem = Kit.TouchArea((Width, Height)).Named("Pick");
        // The player's and the rival's rows get the touch area too, but inactive, so touchItem is
        // set in every look.
        touchItem.Node.SetActive(ready);
        if (ready)
            LockObject = Kit.Fill(Theme.Dim, (Width, Height)).Node.Hidden();
        return LockObject != null
            ? Kit.Group(row.Node, touchItem.Node, LockObject)
            : Kit.Group(row.Node, touchItem.Node);
    }
}
