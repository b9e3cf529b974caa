namespace Vantorel.Client.Heroes.Growth;

/// <summary>Asks before experience items are drunk, showing exactly the choice that Yes sends.</summary>
public sealed partial class UseEpbReconfirmWindow : Behaviour
{
    public const string Path = "UI/UnitUI/Window/UseEpbReconfirmWindow";
    const float IconPitch = 130;

    readonly List<ItemData> m_UseEpbItemList = [];
    readonly List<ItemIconObj> m_UseEpbItemIconList = [];
    Delegate_Void? TouchNoBtnDel,
        TouchYesBtnDel;

    /// <summary>Shows every entry with a count, in the map's order, with the count chosen.</summary>
    /// <param name="hero">The one hero who drinks them, whose level before and after the choice is shown.</param>
    public void Init(OrderedDictionary<int, int> choice, UnitData? hero = null)
    {
        MainText.Text = Texts.PopUp.UseTonicsConfirm;
        // A tonic may give more than the levels asked for: the question says where the hero will stand.
        m_ReachText.Node.SetActive(hero != null);
        if (hero != null)
            m_ReachText.Text = Texts.UnitUI.TonicsReachLevel(
                $"{hero.level}",
                $"{UnitInfoManager.LevelAfter(hero, UnitInfoManager.ExpOf(choice))}"
            );
        Btn_YesText.Text = Texts.Gloval.Yes;
        Btn_NoText.Text = Texts.Gloval.No;
        var chosen = choice.Where(entry => entry.Value != 0).ToList();
        var n = chosen.Count;
        // Every kind may be chosen at once: the icons close up so that all fit the row.
        var pitch = n == 0 ? IconPitch : Math.Min(IconPitch, IconRowWidth / n);
        foreach (var (i, (id, count)) in chosen.Index())
        {
            var item = new ItemData(ItemType.Epb, id, UserMain.instance.get_EpbItemCount(id));
            m_UseEpbItemList.Add(item);
            var x = pitch / 2 * n - pitch / 2 - pitch * i;
            var icon = UIManager.instance.MakeItemIconObj(m_ItemIconCenterTr, new(x, 0, -0.1f));
            icon.set_IconData(item, showCount: false);
            m_UseEpbItemIconList.Add(icon);
            m_aItemCountText[i].Node.SetActive(true);
            m_aItemCountText[i].Node.LocalPosition = new(x, -58, -0.2f);
            m_aItemCountText[i].Text = UtilMain.PlainNumber(count);
        }
    }

    public void SetBtnDel(Delegate_Void? no, Delegate_Void? yes) => (TouchNoBtnDel, TouchYesBtnDel) = (no, yes);

    public void CloseWindow()
    {
        foreach (var icon in m_UseEpbItemIconList)
        {
            icon.Release();
            Destroy(icon.Node);
        }
        m_UseEpbItemIconList.Clear();
        Destroy(Node);
    }

    void TouchNo()
    {
        CloseWindow();
        TouchNoBtnDel?.Invoke();
    }

    void TouchYes()
    {
        CloseWindow();
        TouchYesBtnDel?.Invoke();
    }
}
