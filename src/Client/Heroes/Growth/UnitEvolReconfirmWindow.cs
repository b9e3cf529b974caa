namespace Vantorel.Client.Heroes.Growth;

/// <summary>
/// Asks once more before an evolution spends heroes worth keeping: the hero as it will be, every hero spent and the
/// gold the step costs.
/// </summary>
public sealed partial class UnitEvolReconfirmWindow : Behaviour
{
    public const string Path = "UI/UnitUI/Window/UnitEvolReconfirmWindow";
    const float OddPitch = 100;
    const float EvenStart = 37.5f;
    const float PairPitch = 150;

    const float MaterialSeconds = 0.2f;
    const float MainSeconds = 1.5f;
    static readonly Vector3 InFront = new(0, 0, -100);

    readonly List<UnitIconObj> m_MatIcons = [];
    UnitIconObj? m_MainIcon;
    UnitData? m_Hero;
    Delegate_Void? m_Yes;
    long m_nNeedGold;

    /// <param name="yes">Hears that the evolution went through, once its effects have played and its reply is applied.</param>
    public void Set_Window(UnitData hero, IReadOnlyList<UnitData> materials, Delegate_Void yes)
    {
        (m_Hero, m_Yes) = (hero, yes);
        if (m_MainIcon == null)
            m_MainIcon = UIManager.instance.MakeUnitIconObj(m_MainIconTr);
        m_MainIcon.set_UnitData(hero.unitTableID, hero.level, hero.evolutionNum + 1, hero.transNum);
        MainText.Text = Texts.PopUp.EvolveConfirm;
        (m_NoText.Text, m_YesText.Text) = (Texts.Gloval.No, Texts.Gloval.Yes);
        foreach (var (i, material) in materials.Index())
        {
            var icon = UIManager.instance.MakeUnitIconObj(m_MatIconTr, new(IconX(i, materials.Count), 0, 0));
            icon.set_UnitData(material);
            m_MatIcons.Add(icon);
        }
        var step = TableDataManager.Instance.get_UnitEvolutionTableData(hero.evolutionNum);
        m_nNeedGold = EventDiscount.Apply(
            step?.needGold ?? 0,
            EventManager.instance.get_EventBuffData(BuffEventType.UnitEvSale)
        );
        m_CostText.Text = UtilMain.NumAddComma(m_nNeedGold);
    }

    /// <summary>Where the icon of the material stands on its row of <paramref name="count"/>.</summary>
    public static float IconX(int index, int count) =>
        count == 1 ? 0
        : count % 2 == 1 ? OddPitch * index - OddPitch * (count / 2)
        : -EvenStart * count + (count == 2 ? PairPitch : OddPitch) * index;

    void TouchNo() => Close();

    void TouchYes()
    {
        if (m_Hero is not { } hero || !UserMain.instance.checkPlayerPoint(PointType.Gold, m_nNeedGold))
            return;
        List<int> chosen = [.. m_MatIcons.Select(icon => icon.unitIdx)];
        NetManager.instance.send_MonEv(
            hero.idx,
            chosen,
            reply =>
            {
                m_HeldReply = reply;
                StartRoutine(Evolve(hero));
            }
        );
    }

    /// <summary>Each spent hero flashes in turn, then the evolved one; the reply is applied once they have played.</summary>
    IEnumerator<Wait> Evolve(UnitData hero)
    {
        var screens = UIManager.instance;
        screens.TakeInput(this);
        foreach (var icon in m_MatIcons)
        {
            EffectManager.instance.addUIOneShotEffect("Evolution_01", icon.Node, InFront);
            SoundManager.instance.playFxSound(SoundIndex.FX_inchantMat);
            yield return Wait.Seconds(MaterialSeconds);
        }
        var main = m_MainIcon != null ? m_MainIcon.Node.Position + InFront : InFront;
        EffectManager.instance.addUIOneShotEffect("Evolution_00", null, main);
        SoundManager.instance.playFxSound(SoundIndex.FX_InchantMain);
        yield return Wait.Seconds(MainSeconds);
        screens.GiveInput(this);
        ApplyHeld();
        GameData.SelectedUnit = UserMain.instance.get_UnitData(hero.idx) ?? hero;
        var yes = m_Yes;
        Close();
        yes?.Invoke();
    }

    // A window closed while its effects play still applies its reply and gives the input back.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        ApplyHeld();
        UIManager.instance.GiveInput(this);
    }

    JsonMap? m_HeldReply;

    void ApplyHeld()
    {
        if (m_HeldReply is not { } reply)
            return;
        m_HeldReply = null;
        NetManager.instance.ApplyHeld(reply);
    }

    void Close()
    {
        foreach (var icon in m_MatIcons)
        {
            icon.Release();
            Destroy(icon.Node);
        }
        m_MatIcons.Clear();
        if (m_MainIcon != null)
            m_MainIcon.Release();
        Destroy(Node);
    }
}
