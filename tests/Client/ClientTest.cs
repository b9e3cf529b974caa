using System.Globalization;
using Vantorel.Engine.Tests;

namespace Vantorel.Client.Tests;

/// <summary>An empty engine with the client's templates, its English texts and its shared state as at start-up.</summary>
public abstract class ClientTest : EngineTest
{
    protected ClientTest()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        ClientSettings.Current = new();
        DefineClass.Reset();
        GameData.Reset();
        UserMain.releasePlayerData();
        InAppManager.instance = InAppManager.WithLocalStore();
        FeatureState.Forget();
        URLData.Reset();
        new Node("Main").Add(new Main { Enabled = false });
        ClientResources.Install();
        TextData.InitTextData();
        TextData.LoadTextData(ResourceManager.instance.LoadLocalText(SupportLanguage.en, "TextData"));
    }
}
