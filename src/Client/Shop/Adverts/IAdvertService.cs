namespace Vantorel.Client.Shop.Adverts;

/// <summary>A network of adverts that reward whoever watches them to the end.</summary>
public interface IAdvertService
{
    void Start(string applicationId);

    /// <summary>Replaces the video loaded before. It may never answer.</summary>
    void Load(string adUnitId, Action loaded, Action<string> failed);

    /// <summary>Shows the loaded video, which can be done once. It closes whether or not it could be shown.</summary>
    void Show(Action rewarded, Action closed);
}
