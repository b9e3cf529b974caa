/*
 * Works out an event item's drop rate from a base, the points spent and two bonuses, and shows it
 * beside the bonus counts. Call setEventView first, since it stores the event whose rates
 * everything else reads, then updatePerData whenever the party, the active combinations or the
 * points change. That call keeps the counts and the base rate, and TouchInfoPop passes them on to
 * the popup that explains the figure.
 */
namespace Vantorel.Client.Battle.Parties.Panels;

/// <summary>How likely an event's item is to drop for the current party, and how many of its heroes earn each bonus.</summary>
public sealed class DropEventInfoView : Behaviour
{
    public const string Path = "UI/Event/DropEventInfoView";

    /// <summary>Added to an item's id, the number of its picture, unless it is a consumable.</summary>
    internal const int EtcPictures = 10000;

    readonly AssetHold _picture = new();
    /// <summary>
    /// Index 0 and 1 match the order of Bonuses, as do the icons and texts.
    /// </summary>
    readonly int[] m_bonusCnt = new int[2];
    readonly RPGTextMesh[] m_buffText = new RPGTextMesh[2];
    Sprite[] m_buffIconList;
    Sprite m_getItemIcon;
    RPGTextMesh m_per;
    EventBaseData m_pEventBaseData;
    float m_basePer;

    /// <summary>
    /// Requires an event with rate data; one without it fails when a rate is read.
    /// </summary>
    DropEventRateData Rates => m_pEventBaseData.dropEventRateData!;

    (DropEventBonusType Type, int Index, float Rate)[] Bonuses =>
        [(Rates.BnsCon1Tp, Rates.BnsCon1Idx, Rates.BnsCon1R), (Rates.BnsCon2Tp, Rates.BnsCon2Idx, Rates.BnsCon2R)];

    /// <summary>
    /// An id that resolves to no hero isn't counted, and neither None nor Combie matches any hero.
    /// For Ele with nIdx 2, a party with elements 2, 2 and 1 gives 2.
    /// </summary>
    public static int getDropBonusUnitTypeNum(int[] partyUnitArr, DropEventBonusType type, int nIdx) =>
        partyUnitArr.Count(index =>
            UserMain.instance.get_UnitData(index)?.unitTableData is { } hero
            && type switch
            {
                DropEventBonusType.Ele => (int)hero.elementType == nIdx,
                DropEventBonusType.AtkType => (int)hero.attackType == nIdx,
                DropEventBonusType.BaseEv => hero.baseEvol == nIdx,
                _ => false,
            }
        );

    public void setEventView(EventBaseData pEventBaseData)
    {
        m_pEventBaseData = pEventBaseData;
        if (pEventBaseData.evtItemData is { } item)
            _picture.ShowSprite(
                m_getItemIcon,
                SpAssetType.EtcIt,
                item.itemID + EtcPictures,
                fallback: $"{item.itemID}"
            );
        foreach (var (bonus, icon) in Bonuses.Zip(m_buffIconList))
        {
            // Hiding the icon hides its count too, because the text is held by the icon.
            icon.Node.SetActive(bonus.Type > DropEventBonusType.None);
            if (TextData.getDropEventBonusIcon(bonus.Type, bonus.Index) is { } sprite)
                icon.TrySetSprite(sprite);
        }
    }

    public void updatePerData(int[] partyUnitArr, int combinations, int nActionPoint)
    {
        // The base leaves the bonuses out. With DefR 10, PerWtBellR 0.5 and 20 points it is 20;
        // bonuses of 5 for two heroes and 3 for one bring the rate to 33.
        float rate = m_basePer = Rates.DefR + nActionPoint * Rates.PerWtBellR;
        foreach (var (i, bonus) in Bonuses.Index())
        {
            m_bonusCnt[i] =
                bonus.Type == DropEventBonusType.Combie
                    ? combinations
                    : getDropBonusUnitTypeNum(partyUnitArr, bonus.Type, bonus.Index);
            m_buffText[i].Text = $"{m_bonusCnt[i]}";
            rate += bonus.Rate * m_bonusCnt[i];
        }
        // Limits only the text to 0 to 100; m_basePer stays unclamped.
        m_per.Text = TextData.FormatText(TextForm.PercentOneDecimal, Math.Clamp(rate, 0, 100));
    }

    /// <summary>
    /// Passes the text as shown, so the popup repeats the same rounded and clamped rate.
    /// </summary>
    public void TouchInfoPop() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.DropEventRateInfoPop,
            new DropEventRateInfoArgs(m_pEventBaseData, m_per.Text, m_bonusCnt[0], m_bonusCnt[1], m_basePer)
        );

    protected override void OnDestroy() => _picture.Release();

    [Template(Path)]
    Node Layout() =>
        Kit.Card(
                (208, 48),
                Skin.Field,
                m_getItemIcon = Kit.Icon(size: 40).Anchor(Edge.Left, 4),
                Kit.Caption(Texts.EventText.DropRate, 88, Align.Start).Sized(14).Anchor(Edge.TopLeft, 48, 4),
                m_per = Kit.Label(width: 88, align: Align.Start).Colored(Theme.Good).Anchor(Edge.BottomLeft, 48, 3),
                Kit.Row(gap: 4, Kit.Each(out m_buffIconList, 2, Bonus)).Anchor(Edge.Right, Theme.Gap)
            )
            .Does(TouchInfoPop)
            .Node;

    /// <summary>
    /// Runs once per icon while the layout is built and stores the count's text in m_buffText,
    /// which updatePerData later writes to.
    /// </summary>
    Sprite Bonus(int index) =>
        Kit.Icon(size: 28).Holding(m_buffText[index] = Kit.Label(width: 20).Sized(14).Outlined().At(10, -11));
}
