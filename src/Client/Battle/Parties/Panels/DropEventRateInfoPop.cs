/*
 * Fills the rate popup from its arguments and fetches the item's picture. Open writes the texts,
 * turns the event's two bonus conditions into rows and asks for a sprite collection;
 * spriteLoadCompDel then sets the picture out of that collection. The callback depends on
 * m_nItemID, and m_itemSprites keeps what OnDestroy has to release.
 */
namespace Vantorel.Client.Battle.Parties.Panels;

/// <summary>How the drop event's rate for the chosen party is made: the base rate and each bonus, for the heroes that earn it.</summary>
public sealed partial class DropEventRateInfoPop : PopupControl, IOpenedWith<DropEventRateInfoArgs>
{
    int m_nItemID;
    /// <summary>
    /// Null until Open has asked for the collection, so a popup destroyed before that releases
    /// nothing.
    /// </summary>
    string? m_itemSprites;

    public void Open(DropEventRateInfoArgs args)
    {
        m_okBtn.Caption.Text = Texts.Gloval.Ok;
        m_okBtn.set_Btn(TouchOkButton);
        m_perTextArr[0].Text = args.Rate;
        // Halves go to the even neighbour, so 26.5 shows as 26 and 27.5 as 28. The total above is
        // ready text and is not rounded here.
        m_perTextArr[1].Text = TextData.FormatText(
            TextForm.Percent,
            (long)Math.Round(args.BaseRate, MidpointRounding.ToEven)
        );

        // Set before the load is asked for, because the callback reads it. It is 0 when the event
        // has no item data.
        m_nItemID = args.Event.evtItemData?.itemID ?? 0;
        m_itemSprites = AssetManager.instance.LoadSpriteCollection(SpAssetType.EtcIt, spriteLoadCompDel);

        // Without rate data the array is empty, and the loop below hides both rows.
        var rates = args.Event.dropEventRateData;
        (DropEventBonusType Kind, int Index, float Rate, int Members)[] bonuses =
            rates == null
                ? []
                :
                [
                    (rates.BnsCon1Tp, rates.BnsCon1Idx, rates.BnsCon1R, args.FirstBonusCount),
                    (rates.BnsCon2Tp, rates.BnsCon2Idx, rates.BnsCon2R, args.SecondBonusCount),
                ];
        foreach (var (k, row) in m_bonusRows.Index())
        {
            // The length test has to come first, as it guards bonuses[k]. The kind alone decides
            // beyond that, so a bonus that no member earns keeps its row.
            var shown = k < bonuses.Length && bonuses[k].Kind > DropEventBonusType.None;
            row.SetActive(shown);
            if (!shown)
                continue;
            var bonus = bonuses[k];
            // With no icon for the bonus, the row's image is left as it was.
            if (TextData.getDropEventBonusIcon(bonus.Kind, bonus.Index) is { } sprite)
                m_sprite[k + 1].TrySetSprite(sprite);
            m_bonusTitle[k].Text = TextData.FormatText(
                TextForm.Pair,
                DropEventView.BonusName(bonus.Kind),
                TextData.FormatText(TextForm.Times, bonus.Members)
            );
            // The rate counts once per member: a rate of 5 with 2 members shows 10, and with none
            // it shows 0.
            m_perTextArr[k + 2].Text = TextData.FormatText(TextForm.Percent, bonus.Rate * bonus.Members);
        }

        TitleText.Text = Texts.EventText.DropEventTitle;
        m_titleArr[0].Text = Texts.EventText.DropRate;
        m_titleArr[1].Text = Texts.EventText.BaseRate;
        m_titleArr[2].Text = Texts.EventText.Bonuses;
    }

    /// <summary>The item's picture is numbered from its id.</summary>
    public void spriteLoadCompDel(string collection)
    {
        // A callback that arrives when this object compares equal to null must not touch the icon.
        if (this == null)
            return;
        // The offset number is tried first; only when the collection has no such sprite is the
        // plain id used.
        if (
            !AssetManager.instance.setAssetSprite(
                collection,
                m_sprite[0],
                $"{m_nItemID + DropEventInfoView.EtcPictures}"
            )
        )
            AssetManager.instance.setAssetSprite(collection, m_sprite[0], $"{m_nItemID}");
    }

    protected override void OnDestroy()
    {
        // Exists is asked before instance is used, so nothing is released once the manager is
        // gone.
        if (m_itemSprites != null && AssetManager.Exists)
            AssetManager.instance.ReleaseAsset(m_itemSprites);
        base.OnDestroy();
    }

    [Sample]
    static DropEventRateInfoArgs Sample() =>
        new(
            new EventBaseData(
                GameEventType.StageDropEv,
                new JsonMap
                {
                    [JsonKey.EvStgDrIdx] = 1,
                    [JsonKey.EtcItIdx] = 25,
                    [JsonKey.DgnEvTp] = (int)DropEventDgnType.StoryMode_ALL,
                    [JsonKey.DefR] = 2000,
                    [JsonKey.BnsCon1Tp] = (int)DropEventBonusType.Ele,
                    [JsonKey.BnsCon1Idx] = 1,
                    [JsonKey.BnsCon1R] = 500,
                    [JsonKey.BnsCon2Tp] = (int)DropEventBonusType.BaseEv,
                    [JsonKey.BnsCon2Idx] = 3,
                    [JsonKey.BnsCon2R] = 300,
                }
            ),
            "36.0%",
            2,
            0,
            26
        );
}
