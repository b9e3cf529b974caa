namespace Vantorel.Client.Battle.Screens.Results;

/// <summary>One bonus that the guild or an event gives to story stages.</summary>
public sealed class EventBuffIconObj : Behaviour
{
    const float Pitch = 88;
    const float PercentPerPoint = 0.1f;

    Sprite m_IconImg;
    RPGTextMesh m_BuffValue;

    /// <summary>An icon for each kind with the sum of its bonuses, from the parent's origin to the left.</summary>
    public static void ShowActiveBonuses(Node parent)
    {
        foreach (var (index, kind) in GuildBonuses().Concat(EventBonuses()).GroupBy(bonus => bonus.Kind).Index())
            UIManager
                .instance.MakeIconObj<EventBuffIconObj>(parent, new(-Pitch * index, 0, 0))
                .Scaled(Scale)
                .set_BuffIcon(kind.Key, kind.Sum(bonus => bonus.Percent));
    }

    public void set_BuffIcon(BuffEventType kind, float percent)
    {
        m_IconImg.SetSprite(TextData.getSpriteName(TextData.Event_EffectIcon, (int)kind));
        m_BuffValue.Node.SetActive(percent > 0 && kind != BuffEventType.StoryModeDropUp);
        m_BuffValue.Text = TextData.FormatText(TextForm.PlusPercent, percent);
    }

    static IEnumerable<(BuffEventType Kind, float Percent)> GuildBonuses() =>
        GuildManager.instance is { guildIDX: not 0 } guild && guild.getGuildLvTable(guild.guildLv) is var level
            ? level.buffTypeList.Zip(level.buffValList)
            : [];

    static IEnumerable<(BuffEventType Kind, float Percent)> EventBonuses()
    {
        foreach (var entries in EventManager.instance.buffEventList.Select(bonus => bonus.eventBaseDataList))
        {
            if ((entries.Find(entry => entry.evtBuffVal > 0) ?? entries.LastOrDefault()) is not { } entry)
                continue;
            var kind = (BuffEventType)entry.evtNo;
            if (kind == BuffEventType.NewUserExpUp && UserMain.instance.isNewUser)
                kind = BuffEventType.StoryModeExpUp;
            if (kind is BuffEventType.StoryModeExpUp or BuffEventType.StoryModeGoldUp or BuffEventType.StoryModeDropUp)
                yield return (kind, entry.evtBuffVal * PercentPerPoint);
        }
    }

    /// <summary>How tall a badge stands at the scale it is shown at: within the band of a top bar.</summary>
    public const float ShownHeight = Height * Scale;

    const float Height = 84,
        Scale = 0.8f;

    [Template("UI/IconObj/EventBuffIconObj")]
    Node Layout() =>
        Kit.Plate(
            Skin.Glass,
            (100, Height),
            m_IconImg = Kit.Icon(size: 52).At(0, 10),
            m_BuffValue = Kit.Label(width: 88).Colored(Theme.Good).Anchor(Edge.Bottom, y: 4)
        ).Node;
}
