/*
 * Shows one suggestion for growing and reports its type, as a number, to the delegate given to
 * Set_IconData.
 */
namespace Vantorel.Client.UI.IconObjs;

/// <summary>The ways to make a party stronger.</summary>
public enum GrowUpType
{
    /// <summary>
    /// The numbers pick the sprite in Set_IconData, so reordering the members changes the pictures.
    /// </summary>
    UnitLvUp = 1,
    ItemEquip,
    ItemUpgrade,
    RuneEquip,
    RuneUpgrade,
    UnitEvol,
    SkillLvUp,
    Team,
}

/// <summary>A button that suggests one way to grow.</summary>
public sealed class GrowUpIconObj : Behaviour
{
    Sprite m_IconImg;
    RPGTextMesh m_GrowUpInfoText;
    GrowUpType m_type;
    Delegate_Int? TypeDel;

    public void Set_IconData(GrowUpType type, Delegate_Int? del)
    {
        (m_type, TypeDel) = (type, del);
        m_IconImg.SetSprite(TextData.getSpriteName(TextData.GrowUpIcon, (int)type));
        m_GrowUpInfoText.Text = TextData.GrowUpType[type];
    }

    [Template("UI/IconObj/GrowUpIconObj")]
    Node Layout()
    {
        Button m_UIMoveBtn = Kit.Card(
            (136, 100),
            Skin.Quiet,
            Kit.Column(gap: 2, m_IconImg = Kit.Icon(size: 58), m_GrowUpInfoText = Kit.Label(width: 124).Sized(16))
        );
        // The fields are read at the press, so this one handler serves whatever Set_IconData
        // stored last.
        m_UIMoveBtn.Click += () => TypeDel?.Invoke((int)m_type);
        return m_UIMoveBtn.Node;
    }
}
