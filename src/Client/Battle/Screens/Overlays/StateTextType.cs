/*
 * Keys the words in TextData.InGameState that StateTextControl shows; Revival alone is told apart
 * there, by colours that ignore the team.
 */
namespace Vantorel.Client.Battle.Screens.Overlays;

/// <summary>The words that float over a unit.</summary>
public enum StateTextType
{
    Blind,
    Silence,
    Binding,
    Stun,
    Fear,
    Charm,
    Slow,
    Angry,
    Avoid,
    Miss,
    Unbeatable,
    Resist,
    Shield,
    Revival,
    Berserk,
    Invisibility,
    Hax,
    Reduce_CoolTime,
    Add_CoolTime,
    Petrifying,
    NonHealing,
    Cancle,
    IgnoreBuff,
    Reflect_CoolTime,
    End,
}
