namespace Vantorel.Client.UI.Popups;

/// <summary>The stack of modal popups. Only the top one is shown, in front of a backdrop that dims the rest.</summary>
public sealed partial class PopUpManager : Singleton<PopUpManager>
{
    public const string PopupResPath = "UI/Popup/{0}";

    /// <summary>The template of a popup kind.</summary>
    public static string PathOf(PopUpUI kind) => TextData.FormatText(PopupResPath, kind);

    /// <summary>Bottom first.</summary>
    readonly List<PopupControl> m_activePopupList = [];
    Node m_backImg;

    /// <summary>A sound for the next popup to open with.</summary>
    public SoundIndex openFx { private get; set; }

    /// <summary>
    /// The buttons of the open network-error popups, and of the other popups that ask for it: they work even while a
    /// story holds every other button.
    /// </summary>
    public List<Button> netErrPopBtnList { get; } = [];

    public PopupControl? getLastPopUp() => m_activePopupList is [.., var top] ? top : null;

    public PopupControl? get_FirstPopup() => m_activePopupList is [var bottom, ..] ? bottom : null;

    public IReadOnlyList<PopupControl> get_PopupList() => m_activePopupList;

    public int get_PopNum() => m_activePopupList.Count;

    /// <summary>Said in the log as each popup opens and closes, so that one who reads it knows what stands over the screen.</summary>
    string PopupsOpen => $"{m_activePopupList.Count} open";

    public void addPopDialog(PopUpUI _popID, PopupData? _data = null)
    {
        if (TemplateOf(_popID) is not { } template)
            return;
        var node = template.Instantiate(Node);
        var popup = node.Get<PopupControl>();
        if (popup != null && TakesArgs(popup))
        {
            Log.Error($"The popup {_popID} is opened without its arguments");
            Discard(node);
            return;
        }
        addPopDialog(_popID, node, _data);
    }

    /// <summary>Only a kind left out of the game has no template, and nothing in the game opens one.</summary>
    static Template? TemplateOf(PopUpUI kind)
    {
        var template = Resources.Load<Template>(PathOf(kind));
        if (template == null)
            Log.Error($"The popup {kind} has no template.");
        return template;
    }

    static void Discard(Node node)
    {
        node.SetActive(false);
        Destroy(node);
    }

    static bool TakesArgs(PopupControl popup) =>
        popup
            .GetType()
            .GetInterfaces()
            .Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IOpenedWith<>));

    /// <summary>Opens a popup kind whose class is <see cref="IOpenedWith{TArgs}"/> these arguments.</summary>
    public void addPopDialog<TArgs>(PopUpUI _popID, TArgs args)
        where TArgs : PopupArgs
    {
        if (TemplateOf(_popID) is not { } template)
            return;
        var node = template.Instantiate(Node);
        if (node.Get<PopupControl>() is not IOpenedWith<TArgs> popup)
        {
            Log.Error($"The popup {_popID} is not opened with {typeof(TArgs).Name}");
            Discard(node);
            return;
        }
        addPopDialog(_popID, node, new PopupData { del = args.Answered });
        popup.Open(args);
    }

    public void addPopDialog(PopUpUI _popID, Node _obj, PopupData? _data)
    {
        _obj.SetParent(Node);
        var popup = _obj.Get<PopupControl>();
        if (popup == null)
            return;

        // Not by the count alone: a popup that has closed may have left a nearer one on top.
        var depth = UIDepth.Popups - UIDepth.PopupStep * (m_activePopupList.Count + 1);
        if (m_activePopupList is [.., var top])
            depth = Math.Min(depth, top.Node.LocalPosition.Z - UIDepth.PopupStep);
        _obj.LocalPosition = _obj.LocalPosition with { Z = depth };
        popup.popupID = _popID;
        // Escape closes a popup also from one of its text boxes, with what was typed there.
        foreach (var box in _obj.GetAllInChildren<TextInput>(includeInactive: true))
            box.EscapeGoesBack = true;
        m_activePopupList.Add(popup);
        // What a double click's second press meets is no longer what its first was aimed at.
        Pointer.LayersChanged();
        Log.Info($"The popup {_popID} opens; {PopupsOpen}");
        PlaceBackdrop();

        popup.initPopUp(_data ?? new PopupData());
        foreach (var below in m_activePopupList.Take(m_activePopupList.IndexOf(popup)).ToArray())
            below.Dismiss();
        SoundManager.instance.playFxSound(openFx);
        openFx = SoundIndex.NONE;
    }

    public void releasePopUp(PopupControl _pop)
    {
        if (!m_activePopupList.Remove(_pop))
            return;
        Log.Info($"The popup {_pop.popupID} closes; {PopupsOpen}");
        // Like a closed screen, it is put out at once and gets no more updates before the frame's end destroys it.
        _pop.Node.SetActive(false);
        Pointer.LayersChanged();
        Destroy(_pop.Node);
        if (m_activePopupList is [.., var top])
            top.BringIn();
        PlaceBackdrop();
    }

    public void releaseAllPopUp()
    {
        foreach (var popup in Enumerable.Reverse(m_activePopupList).ToArray())
            popup.Release();
        netErrPopBtnList.Clear();
    }

    /// <summary>Gives the back key to the top popup, and says whether one took it. The terms cannot be backed out of.</summary>
    public bool checkDeviceBackButton()
    {
        if (m_activePopupList is not [.., var top] || top.popupID == PopUpUI.TermsOfServicePop)
            return false;
        top.TouchBackButton();
        return true;
    }

    public bool checkDeviceReturnButton()
    {
        if (m_activePopupList is not [.., var top])
            return false;
        top.TouchReturnButton();
        return true;
    }

    public void addNetErrBtn(Button? _btn)
    {
        if (_btn != null && !netErrPopBtnList.Contains(_btn))
            netErrPopBtnList.Add(_btn);
    }

    public void removeNetErrBtn(Button _btn) => netErrPopBtnList.Remove(_btn);

    protected override void SetUp()
    {
        Node.SetParent(UIManager.instance.Node, keepWorldPose: false);
        Node.Layer = GameLayers.GUI;
        Node.With(m_backImg = Kit.Dim().Node);
        PlaceBackdrop();
    }

    void PlaceBackdrop()
    {
        m_backImg.SetActive(m_activePopupList.Count > 0);
        if (m_activePopupList is [.., var top])
            m_backImg.LocalPosition = new(0, 0, top.Node.LocalPosition.Z + 1);
    }
}
