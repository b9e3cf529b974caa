/*
 * Each item restarts the banner: the last icon and tween are cleared, the new icon and name go in,
 * and the scale punches. OnUpdate then adds up Time.Delta and hides the node once the sum passes
 * one second.
 */
namespace Vantorel.Client.UI.Notices;

/// <summary>The banner that shows one received item for a moment.</summary>
public sealed class GetItemInfoObj : Behaviour
{
    public const string Path = "UI/Common/GetItemInfoObj";

    const float m_fEndTime = 1;
    const float PunchScale = 1.5f;
    const float PunchSeconds = 0.5f;

    Node m_ItemIconTr;
    RPGTextMesh m_itemNameTxt;
    Node? icon;
    float m_fRunTime;

    public void set_RewardItem(ItemData _data)
    {
        // Comes first, so that an item arriving while the banner still shows leaves no second icon
        // or running punch behind.
        Release(_active: true);
        m_fRunTime = 0;
        icon = _data.MakeReceivedIcon(m_ItemIconTr);
        m_itemNameTxt.Text = _data.get_ItemName();
        Tween.Scale(Node, new(PunchScale), PunchSeconds).Ease(Easing.Punch);
    }

    public void Release(bool _active)
    {
        Destroy(icon);
        Tween.Cancel(Node);
        // A punch cancelled midway can leave the scale off 1, and the next would start from there.
        Node.LocalScale = Vector3.One;
        Node.SetActive(_active);
    }

    protected override void OnUpdate()
    {
        if ((m_fRunTime += Time.Delta) > m_fEndTime)
            Release(_active: false);
    }

    [Template(Path)]
    Node Layout() =>
        Kit.Plate(
            Skin.Dialog,
            (340, 190),
            Kit.Column(
                gap: 12,
                m_ItemIconTr = Kit.Box(IconParts.Square, Kit.Icon(Skin.Glow, 180).Tinted(Theme.Accent.WithAlpha(0.6f))),
                m_itemNameTxt = Kit.Heading(width: 290)
            )
        ).Node;
}
