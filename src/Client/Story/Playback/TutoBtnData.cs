namespace Vantorel.Client.Story.Playback;

/// <summary>A control that tutorials can point at.</summary>
/// <param name="BtnViewCamera">Null for the interface camera.</param>
public sealed record TutoBtnData(Node obj, Camera? BtnViewCamera)
{
    public bool check_error => obj == null;

    /// <summary>Where the interface camera sees it.</summary>
    public Vector3 Place =>
        BtnViewCamera == null
            ? obj.Position
            : CameraManager.instance.GUICameraScreenToWorldPoint(BtnViewCamera.WorldToScreenPoint(obj.Position)) with
            {
                Z = UIDepth.TutorialControl,
            };
}
