namespace Vantorel.Client.Guild.Joining;

/// <param name="Selected">The emblem chosen so far, 1 to 20.</param>
/// <param name="Price">Diamonds for the change, 0 when free.</param>
public sealed record GuildEmblemArgs(string Title, int Selected, int Price) : PopupArgs;

/// <summary>
/// Chooses one of the twenty emblems; a priced choice answers only when the player holds the diamonds, and only with an
/// emblem other than the one it opened on: the same again would be paid for and change nothing.
/// </summary>
public sealed partial class GuildEmblemSelectPop : PopupControl, IOpenedWith<GuildEmblemArgs>
{
    int m_nSelectEmblem;
    int m_nPrice;
    int m_nWorn;

    public int Selected => m_nSelectEmblem;

    public void Open(GuildEmblemArgs args)
    {
        m_Title.Text = args.Title;
        m_nPrice = args.Price;
        m_PriceObj.SetActive(args.Price > 0);
        m_OkBtn.Caption.Text = args.Price > 0 ? Texts.Gloval.Change : Texts.Gloval.CallFriend;
        m_PriceText.Text = UtilMain.NumAddComma(args.Price);
        foreach (var (index, icon) in m_emblemList.Index())
            icon.setEmblem(index + 1, TouchSelectEmblem);
        m_nWorn = Math.Clamp(args.Selected, 1, DefineClass.GUD_EMBLEM_MAX);
        TouchSelectEmblem(m_nWorn);
    }

    bool PaysForNothing => m_nPrice > 0 && m_nSelectEmblem == m_nWorn;

    void TouchSelectEmblem(int emblem)
    {
        if (emblem == m_nSelectEmblem)
            return;
        m_nSelectEmblem = emblem;
        m_Marker.SetParent(m_emblemList[emblem - 1].Node, keepWorldPose: false);
        m_Marker.LocalPosition = DefineClass.gUIZFrontPos;
        m_Marker.SetActive(true);
        m_OkBtn.SetLocked(EntryLock.UntilChosen(!PaysForNothing, Texts.UIGuild.ChooseNewEmblem));
    }

    public override void TouchYesButton()
    {
        if (PaysForNothing || (m_nPrice > 0 && !UserMain.instance.checkPlayerPoint(PointType.Dia, m_nPrice)))
            return;
        Answer(SoundIndex.FX_Button, PopResult.Yes, m_nSelectEmblem);
    }

    public override void Release()
    {
        foreach (var icon in m_emblemList)
            icon.Release();
        base.Release();
    }

    [Sample]
    static GuildEmblemArgs Sample() => new("Choose an emblem", 7, 100);
}

/// <summary>One emblem to choose.</summary>
public sealed class EmblemIconObj : Behaviour
{
    readonly AssetHold m_picture = new();
    Delegate_Int? m_selectDel;

    public Sprite m_Sprite { get; init; } = null!;
    public int m_nEmblem { get; private set; }

    public void setEmblem(int emblem, Delegate_Int select)
    {
        if (m_selectDel == null)
            Node.Require<Button>().Click += TouchSelect;
        m_selectDel = select;
        if (emblem == m_nEmblem)
            return;
        m_nEmblem = emblem;
        GuildEmblem.Show(m_picture, m_Sprite, emblem);
    }

    void TouchSelect() => m_selectDel?.Invoke(m_nEmblem);

    public void Release() => m_picture.Release();

    protected override void OnDestroy() => m_picture.Release();
}
