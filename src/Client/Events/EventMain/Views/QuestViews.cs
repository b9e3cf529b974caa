namespace Vantorel.Client.Events.EventMain.Views;

/// <summary>The room an event's view has below its banner.</summary>
static class QuestViews
{
    public const float Width = 912;
    public const float Height = 356;
}
