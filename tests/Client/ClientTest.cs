using System.Globalization;
using Vantorel.Engine.Tests;

namespace Vantorel.Client.Tests;

/// <summary>An empty engine with the client's templates, its English texts and its shared state as at start-up.</summary>
public abstract class ClientTest : EngineTest
{
    /// <summary>
    /// The culture the machine runs the tests under: invariant, or the one <c>VANTOREL_MACHINE_CULTURE</c> names, as
    /// <c>./dev test</c> runs these tests a second time under de-DE so that a number written in the machine's culture
    /// rather than the game's language fails.
    /// </summary>
    public static readonly CultureInfo MachineCulture = Environment.GetEnvironmentVariable("VANTOREL_MACHINE_CULTURE")
        is { Length: > 0 } name
        ? CultureInfo.GetCultureInfo(name)
        : CultureInfo.InvariantCulture;

    protected ClientTest()
    {
        CultureInfo.CurrentCulture = MachineCulture;
        CultureInfo.CurrentUICulture = MachineCulture;
        ClientSettings.Current = new();
        DefineClass.Reset();
        GameData.Reset();
        UserMain.releasePlayerData();
        InAppManager.instance = InAppManager.WithLocalStore();
        FeatureState.Forget();
        URLData.Reset();
        new Node("Main").Add(new Main { Enabled = false });
        ClientResources.Install();
        TextData.SetCulture(SupportLanguage.en);
        TextData.InitTextData();
        TextData.LoadTextData(ResourceManager.instance.LoadLocalText(SupportLanguage.en, "TextData"));
    }
}
