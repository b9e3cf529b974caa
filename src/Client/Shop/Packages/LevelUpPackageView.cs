/*
 * Pairs the free and paid chains of one level-up package over a shared background. Make builds the
 * page with both chain panels, and set_MenuDraw then finds the first quest row of each chain and
 * hands it to its panel, which draws the rest itself. Release gives back the background and the
 * icons in the chains.
 */
namespace Vantorel.Client.Shop.Packages;

/// <summary>The level-up package screen's page: the free chain and the paid chain of one package side by side.</summary>
public sealed class LevelUpPackageView : InnerUIBase
{
    readonly AssetHold m_background = new();
    TextureSprite m_uiBackSprite = null!;
    /// <summary>
    /// Index 0 is the free chain and index 1 the paid one; Layout fills both.
    /// </summary>
    readonly LvUpPackageItem[] lvUpPkgItem = new LvUpPackageItem[2];

    /// <summary>The name of the background picture held, if any.</summary>
    public string? m_bannerName => m_background.Name;

    public override void init() { }

    /// <summary>Shows package <paramref name="position"/> + 1.</summary>
    public void set_MenuDraw(int position)
    {
        // Loaded only while no picture is held, so switching between packages keeps the current
        // one.
        if (m_bannerName == null)
            m_background.ShowTexture(
                m_uiBackSprite,
                TextData.TextureAssetPath(SpAssetType.UIBG, (int)UIBGType.Packages)
            );
        var tables = TableDataManager.Instance;
        // Position 0 asks for quest number 1, chain step 1. Without a free row neither panel is
        // touched, since the paid row is looked up by the free row's numbers.
        if (tables.get_QuestTableData(QuestType.LevelUPFree, position + 1, 1) is not { } free)
            return;
        lvUpPkgItem[0].set_QuestData(free);
        if (tables.get_QuestTableData(QuestType.LevelUpPay, free.questNum, free.questChainNum) is { } paid)
            lvUpPkgItem[1].set_QuestData(paid);
    }

    public override void Release()
    {
        // The picture is taken off the sprite before its hold is released, so the sprite does not
        // go on showing a released texture.
        m_uiBackSprite.SetImage(null);
        m_background.Release();
        foreach (var chain in lvUpPkgItem)
            chain.Release();
    }

    public static LevelUpPackageView Make() => new LevelUpPackageView().Layout();

    LevelUpPackageView Layout()
    {
        var node = Kit.Box(
            (900, 540),
            (m_uiBackSprite = Kit.Picture((920, 570))).Node.Hidden(),
            Kit.Row(
                24,
                (lvUpPkgItem[0] = LvUpPackageItem.Make(paid: false)).Node,
                (lvUpPkgItem[1] = LvUpPackageItem.Make(paid: true)).Node
            )
        );
        node.Add(this);
        return this;
    }
}
