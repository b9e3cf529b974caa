namespace Vantorel.Client.Platform;

/// <summary>Publishes the keys of keyboard play while the game runs on a PC.</summary>
public sealed class InputMappingProviderBehaviour : Behaviour
{
    const string Group = "Basic Movement";

    /// <summary>An action's id is its place in the list.</summary>
    static readonly (string Label, Key[] Keys)[] Actions =
    [
        ("Left", [Key.A]),
        ("Right", [Key.D]),
        ("Up", [Key.W]),
        ("Down", [Key.S]),
        ("Ok", [Key.Return, Key.Space]),
        ("Cancle", [Key.Escape]),
    ];

    protected override void OnStart() =>
        ServiceLog.Write(
            "keys",
            $"{Group}: {string.Join(", ", Actions.Select((action, id) => $"{id} {action.Label}={string.Join('/', action.Keys)}"))}"
        );
}
