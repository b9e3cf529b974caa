namespace Vantorel.Client.Battle.Parties.Combinations;

/// <summary>A combination's picture. Holding it shows what the combination does.</summary>
public sealed class CombieIconObj : Behaviour
{
    const float HoldSeconds = 0.1f;

    readonly AssetHold _picture = new();
    Sprite m_StatIcon;
    IconPress _press;
    int m_nCombieIdx;
    bool _showsInfo;

    public bool bTouch => _press.IsLive;

    public void SetCombieData(PartyCombieTableData combination)
    {
        m_nCombieIdx = combination.idx;
        // Icons side by side are told apart by their combination.
        Node.Name = $"CombinationIcon{combination.idx}";
        _picture.ShowSprite(m_StatIcon, SpAssetType.Combie, combination.iconName);
    }

    /// <summary>Gives back the picture. Destroying the icon does so too.</summary>
    public void Release() => _picture.Release();

    protected override void OnDestroy() => Release();

    void showBuffInfo()
    {
        if (_showsInfo || _press.Seconds < HoldSeconds)
            return;
        _showsInfo = true;
        UIManager.instance.make_CombieInfo(m_nCombieIdx, Node);
    }

    void HideBuffInfo()
    {
        _showsInfo = false;
        UIManager.instance.release_ItemInfo();
    }

    [Template("UI/IconObj/CombieIconObj")]
    Node Layout()
    {
        var area = Kit.TouchArea(IconParts.Square, m_StatIcon = Kit.Icon(size: IconParts.Side).Hidden());
        _press = new(area, () => UIManager.instance.checkTouchEventMoveValue(false, true) != 0)
        {
            Held = showBuffInfo,
            Ended = HideBuffInfo,
        };
        return area.Node;
    }
}
