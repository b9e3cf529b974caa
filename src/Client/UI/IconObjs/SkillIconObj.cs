/*
 * Draws one skill's picture and keeps its info panel open for as long as a press lasts. Layout
 * builds the nodes and the press handler that the other methods use, so it has to run first.
 * SetSkill then picks the skill, and a press runs through Touch_Down into the bTouch setter, which
 * opens the panel; the end of the press sets bTouch to false, which closes it.
 */
using static Vantorel.Client.UI.IconObjs.IconParts;

namespace Vantorel.Client.UI.IconObjs;

public delegate void SkillIconObj_ClickDel(SkillIconObj icon);

/// <summary>A skill's picture. It shows the skill's info panel while it is pressed.</summary>
public sealed class SkillIconObj : Behaviour
{
    readonly AssetHold picture = new();
    TextureSprite m_SkillIcon;
    Node m_MaskObj,
        m_LockIconObj;
    IconPress press;
    SkillIconObj_ClickDel? m_IconDel;

    public int nSkillSlotIndex { get; private set; }

    /// <summary>Null leaves the icon blank and deaf.</summary>
    public SkillTableData? skillData { get; private set; }

    /// <summary>Lets an owner that takes the press itself open and close the info panel.</summary>
    public bool bTouch
    {
        get => press.IsLive;
        set
        {
            press.IsLive = value;
            // True without a skill takes the else branch, so the panel is released although the
            // press is marked live.
            if (value && skillData != null)
                UIManager.instance.make_SkillInfo(1, nSkillSlotIndex, skillData.idx, Node);
            else
                UIManager.instance.release_SkillInfo();
        }
    }

    public void SetSkill(int skillIndex)
    {
        skillData = TableDataManager.Instance.get_SkillTableData(skillIndex);
        if (skillData != null)
            picture.ShowSkill(m_SkillIcon, skillData.idx);
        else
        {
            Release();
            m_SkillIcon.Node.SetActive(false);
        }
    }

    /// <summary>
    /// A null hero changes only the slot number: the skill and picture shown before stay. Otherwise
    /// the slot must be a valid index into the hero's aSkill.
    /// </summary>
    public void SetSkill(UnitTableData? hero, int slot)
    {
        nSkillSlotIndex = slot;
        if (hero != null)
            SetSkill(hero.aSkill[slot]);
    }

    public void SetIconDel(SkillIconObj_ClickDel? del) => m_IconDel = del;

    public void Set_Mask(bool mask, bool locked)
    {
        m_MaskObj.SetActive(mask);
        m_LockIconObj.SetActive(locked);
    }

    /// <summary>Gives back the picture. Destroying the icon does so too.</summary>
    public void Release() => picture.Release();

    protected override void OnDestroy() => Release();

    void Touch_Down()
    {
        // A blank icon assigns false, and the test below reads press.IsLive back, so it plays no
        // sound.
        bTouch = skillData != null;
        if (bTouch)
            SoundManager.instance.playFxSound(SoundIndex.FX_Button);
    }

    [Template("UI/IconObj/SkillIconObj")]
    Node Layout()
    {
        var area = Kit.TouchArea(
            Square,
            Kit.Plate(Skin.Field, Square),
            m_SkillIcon = Kit.Picture((Side - 4, Side - 4)).Hidden(),
            m_MaskObj = Shade(Square),
            m_LockIconObj = Sign(Icons.Lock, 40)
        );
        press = new(area, IconPress.MovedVertically)
        {
            Began = Touch_Down,
            Tapped = () => m_IconDel?.Invoke(this),
            Ended = () => bTouch = false,
        };
        return area.Node;
    }
}
