namespace Vantorel.Client.Events.Buffs;

/// <summary>One running buff event: what it raises, by how much, and how long it has left.</summary>
public sealed partial class BuffEventItem : Behaviour
{
    public const string Path = "UI/ListItem/BuffEventItem";
    const float RefreshSeconds = 1;

    float m_nUpdateVal;
    GameEventTypeData? m_pEventData;
    BuffEventType m_type;

    public BuffEventType Kind => m_type;

    /// <summary>Where the title stands over the time.</summary>
    float m_titleTop;

    protected override void OnCreate() => m_titleTop = m_buffTitle.Node.LocalPosition.Y;

    public void setEventBuffData(GameEventTypeData? pData, BuffEventType type, int value)
    {
        if (pData == null || pData == m_pEventData)
            return;
        (m_pEventData, m_type) = (pData, type);
        if (type != BuffEventType.None && value > 0)
        {
            // The newcomer's boost lasts while the player is new, not to a date.
            if (type == BuffEventType.NewUserExpUp)
                m_buffTime.Text = Texts.EventText.EndsIn(Texts.EventText.NewcomerTime);
            m_buffIcon.SetSprite(TextData.getSpriteName(TextData.Event_EffectIcon, IconOf(type)));
            m_buffTitle.Text =
                type == BuffEventType.StoryModeDropUp
                    ? pData.eventTitle
                    : TextData.FormatText(
                        TextForm.Pair,
                        pData.eventTitle,
                        TextData.FormatText(TextForm.PlusGroupedPercent, value / 10)
                    );
        }
        m_nUpdateVal = 0;
    }

    /// <summary>A row for a bare kind and value, with no event behind it and so no time to count down.</summary>
    public void set_BuffData(BuffEventType type, int value)
    {
        m_buffIcon.SetSprite(TextData.getSpriteName(TextData.Event_EffectIcon, IconOf(type)));
        m_buffTitle.Text = TextData.FormatText(
            TextForm.Pair,
            Texts.EventText.NewcomerTime,
            TextData.FormatText(TextForm.PlusGroupedPercent, value / 10m)
        );
        m_buffTime.Text = Texts.EventText.OngoingBonus;
    }

    static int IconOf(BuffEventType type) =>
        type switch
        {
            BuffEventType.StoryModeExpUp or BuffEventType.StoryModeGoldUp or BuffEventType.StoryModeDropUp => (int)type,
            BuffEventType.NewUserExpUp => (int)BuffEventType.StoryModeExpUp,
            >= BuffEventType.EquipRefSale and <= BuffEventType.UnitTransSale => (int)BuffEventType.EquipRefSale,
            _ => 0,
        };

    protected override void OnUpdate()
    {
        if (m_pEventData == null)
            return;
        m_nUpdateVal -= Time.Delta;
        if (m_nUpdateVal >= 0 || m_type == BuffEventType.NewUserExpUp)
            return;
        m_nUpdateVal = RefreshSeconds;
        // An event without an end has no time to count down, and its title stands alone in the middle of the row.
        bool ends = m_pEventData.endTime != default;
        m_buffTime.Node.SetActive(ends);
        m_buffTitle.Node.LocalPosition = m_buffTitle.Node.LocalPosition with { Y = ends ? m_titleTop : 0 };
        if (ends)
            m_buffTime.Text = TimeManager.instance.GetEventRemainTimeString(
                m_pEventData.startTime,
                m_pEventData.endTime
            );
    }
}
