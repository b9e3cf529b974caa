/*
 * Keeps a grid of buff icons in step with a unit's buffs. set_BuffIconUICon hands make_BuffIcon
 * and remove_BuffIcon to the unit's BuffController as callbacks. An icon's index in m_BuffIconDic
 * decides its cell, so removing one moves later icons up.
 */
namespace Vantorel.Client.Battle.Screens.Overlays;

/// <summary>The grid over a unit's gauge: one icon for each kind of buff or marker that it carries.</summary>
public sealed class BuffIconUICon : Behaviour
{
    const float Pitch = 22;
    const int IconsPerRow = 4;
    const float PopSeconds = 0.3f;
    const float SlideSeconds = 0.5f;

    readonly OrderedDictionary<BuffSkillType, Node> m_BuffIconDic = [];

    public void init()
    {
        foreach (var icon in m_BuffIconDic.Values)
            Destroy(icon);
        m_BuffIconDic.Clear();
    }

    /// <summary>
    /// Does nothing for a unit that has no BuffController.
    /// </summary>
    public void set_BuffIconUICon(ComponentController unit) =>
        unit.Find<BuffController>(ComponentType.BuffControllerComponent)
            ?.set_BuffIconDel(make_BuffIcon, remove_BuffIcon);

    public void make_BuffIcon(BuffSkillType kind)
    {
        if (m_BuffIconDic.ContainsKey(kind))
            return;
        var icon = Kit.Icon($"BuffSkillType_{kind:D}", Pitch).Node;
        // Read before the icon is added, so the count is the index it will get.
        icon.LocalPosition = get_IconPos(m_BuffIconDic.Count);
        Node.With(m_BuffIconDic[kind] = icon);
        Tween.Scale(icon, DefineClass.gDoubleVector, PopSeconds).Ease(Easing.Punch).Unscaled();
    }

    /// <summary>A marker shows its stack from the second on.</summary>
    public void make_SkCmdIcon(BuffSkillType kind, int count)
    {
        if (count < 2 || !m_BuffIconDic.TryGetValue(kind, out var icon))
        {
            make_BuffIcon(kind);
            return;
        }
        // Looks for a label from an earlier call, so that an icon gets just one.
        var number = icon.GetInChildren<RPGTextMesh>(includeInactive: true);
        if (number == null)
            icon.Holding(number = Kit.Label().Sized(14).Outlined().At(6, -4).InFront());
        number.Text = count.ToString();
    }

    public void remove_BuffIcon(BuffSkillType kind)
    {
        if (!m_BuffIconDic.Remove(kind, out var icon))
            return;
        Destroy(icon);
        // The indexes have closed up after the removal, so the icons slide to their new cells.
        for (int i = 0; i < m_BuffIconDic.Count; i++)
            Tween.MoveLocal(m_BuffIconDic.GetAt(i).Value, get_IconPos(i), SlideSeconds).Ease(Easing.Linear).Unscaled();
    }

    /// <summary>
    /// Fills a row of four, then starts the next one higher: index 5 gives column 1, row 1, at (22,
    /// 22).
    /// </summary>
    static Vector3 get_IconPos(int index) => new(Pitch * (index % IconsPerRow), Pitch * (index / IconsPerRow), 0);
}
