/*
 * Pairs two sprites for a hero's element and attack type, which Pair creates and set_Type fills.
 */
namespace Vantorel.Client.UI.IconObjs;

/// <summary>A hero's element and attack type, side by side or one above the other.</summary>
public sealed class ElementIconObj(Sprite m_ElementImg, Sprite m_AtkTypeImg) : Behaviour
{
    public static ElementIconObj Pair(float size, Axis axis = Axis.X)
    {
        Sprite element = Kit.Icon(size: size),
            attackType = Kit.Icon(size: size);
        // The column has no gap, so it is twice the icon size high. HeroIcon.Portrait counts on
        // that when it places the birth grade below.
        var pair = axis == Axis.X ? Kit.Row(gap: 2, element, attackType) : Kit.Column(gap: 0, element, attackType);
        return pair.Add(new ElementIconObj(element, attackType));
    }

    public void set_Type(Element element, AttackType attackType)
    {
        m_ElementImg.SetSprite(TextData.getSpriteName(TextData.Ele_Type, (int)element));
        m_AtkTypeImg.SetSprite(TextData.getSpriteName(TextData.Atk_Type, (int)attackType));
    }
}
