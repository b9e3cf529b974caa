/*
 * Shows one hero's face in a frame and turns touches on it into a tap or a drag. Make builds the
 * nodes and hooks the touch events; setUnitIcon then binds a hero and a click handler. While a
 * drag is allowed, a press on a main hero listens to the pointer until release. The first movement
 * hands the hero to the battle manager and sets m_bMove, which keeps the release from also
 * counting as a tap.
 */
namespace Vantorel.Client.Battle.Screens.Party;

/// <summary>A hero's round portrait. That of a hero on the field can be tapped, or dragged to send the hero somewhere.</summary>
public sealed class InGameUnitIconObj : Behaviour
{
    public enum IconType
    {
        Main,
        Sub,
    }

    readonly AssetHold portrait = new();
    Sprite m_UnitIcon,
        m_Border;
    Node m_pDieObj;
    Button m_iconBtn;
    IconType m_type;
    Delegate_Void? m_clickDel;
    bool m_bMove;

    public ComponentController? con { get; private set; }

    public static InGameUnitIconObj Make(float size)
    {
        var icon = new InGameUnitIconObj();
        icon.m_iconBtn = Kit.TouchArea(
            (size, size),
            icon.m_Border = Kit.Icon(size: size),
            icon.m_UnitIcon = Kit.Icon(size: size * 0.92f).Hidden(),
            icon.m_pDieObj = Kit.Icon(Skin.Disc, size)
                .Tinted(Theme.Dim)
                .Holding(Kit.Icon(Icons.Skull, size / 2))
                .Node.Hidden()
        );
        icon.m_iconBtn.Down += icon.TouchDown;
        icon.m_iconBtn.Release += icon.TouchRelease;
        return icon.m_iconBtn.Node.Add(icon);
    }

    public void setUnitIcon(IconType type, ComponentController? hero, Delegate_Void? clickDel = null)
    {
        (m_type, con) = (type, hero);
        var table = hero?.get_UnitTable();
        m_Border.SetSprite(TextData.getSpriteName(TextData.RoundFrame_thumbnail, (int?)table?.elementType ?? 0));
        m_Border.Color = table == null ? Color.White.WithAlpha(0.2f) : Color.White;
        if (table == null)
            return;

        // Only the first handler is kept, and the button is registered with the tutorial at that
        // moment; later calls can swap the hero but not the handler.
        if (type == IconType.Main && clickDel != null && m_clickDel == null)
        {
            m_clickDel = clickDel;
            StoryManager.instance.TutoBtnAdd((int)TUTO_BTN.UNIT_TAG_BTN + table.tableID, m_iconBtn);
        }
        portrait.ShowPortrait(m_UnitIcon, table.iconID);
        update_Hp(hero!.get_UnitData(StatType.Hp));
    }

    /// <summary>
    /// Without a hero the skull stays hidden whatever the HP. TouchDown reads its visibility to
    /// refuse the drag of a fallen hero.
    /// </summary>
    public void update_Hp(float hp) => m_pDieObj.SetActive(con != null && hp <= 0);

    protected override void OnDisable() => Pointer.InputUpdate -= TouchMoveUpdate;

    protected override void OnDestroy() => portrait.Release();

    void TouchDown()
    {
        m_bMove = false;
        if (
            m_type == IconType.Main
            && !m_pDieObj.IsActiveSelf
            && (BattleManager.instance.isBattleState || StoryManager.instance.checkUnitIconMove)
        )
        {
            // Removing the handler first keeps it subscribed only once, even if two presses come
            // without a release between them.
            Pointer.InputUpdate -= TouchMoveUpdate;
            Pointer.InputUpdate += TouchMoveUpdate;
        }
    }

    void TouchMoveUpdate()
    {
        if (m_bMove || con == null || !Pointer.IsDown || Input.MouseDelta == Vector2.Zero)
            return;
        m_bMove = true;
        BattleManager.instance.setUITouchSelectHero(con);
    }

    void TouchRelease()
    {
        Pointer.InputUpdate -= TouchMoveUpdate;
        if (m_type == IconType.Main && !m_bMove)
            m_clickDel?.Invoke();
    }
}
