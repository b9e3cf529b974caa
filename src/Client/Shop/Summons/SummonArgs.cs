namespace Vantorel.Client.Shop.Summons;

/// <summary>The summon shop at a tab, and at an event's summon when the banner of one led there.</summary>
public sealed record SummonArgs(SummonMainCategory Tab, int EventIdx = 0) : ScreenArgs(UI_InfoType.SummonUI);

/// <summary>One summon to draw and show: the offer, the kind of reward it was chosen for and the number of draws.</summary>
public sealed record GatchaOpenArgs(GatchaTableData Table, GatChaRewardType Reward, int DrawCount)
    : ScreenArgs(UI_InfoType.GatchaOpenUI);
