namespace Vantorel.Client.UI.Widgets;

/// <summary>A random picture with its tip, which changes while the game loads, and a sign that turns meanwhile.</summary>
public sealed class LoadingView : Behaviour
{
    public const string Path = "UI/LoadingView/Loading";

    public const int PictureCount = 16;

    /// <summary>How long a picture stays. One that does not arrive is given up after twice as long.</summary>
    const float ShowSeconds = 5;

    const float DegreesPerSecond = -360;

    TextureSprite tipImage;
    RPGTextMesh m_tip;
    Sprite spinner;

    float m_nTime;
    int m_nImgNo;
    string? imageName;
    string? imageNameBackUp;

    public static bool HasLettering(int picture) => picture is 1 or 4 or 5 or 10 or 11 or 12;

    public void LoadImg()
    {
        // Still set only if the last picture never came.
        ReleaseImage();
        (m_nTime, imageNameBackUp) = (-ShowSeconds, imageName);
        m_nImgNo = Rng.Range(0, PictureCount);
        imageName = HasLettering(m_nImgNo)
            ? AssetManager.instance.LoadingTex(Main.Instance.Language, m_nImgNo, imgLoadComdel)
            : AssetManager.instance.LoadingTex(m_nImgNo, imgLoadComdel);
    }

    public void ReleaseImage()
    {
        Release(imageNameBackUp);
        imageNameBackUp = null;
    }

    protected override void OnEnable() => LoadImg();

    protected override void OnUpdate()
    {
        spinner.Node.LocalEuler = new(0, 0, spinner.Node.LocalEuler.Z + Time.UnscaledDelta * DegreesPerSecond);
        m_nTime += Time.Delta;
        if (m_nTime > ShowSeconds)
            LoadImg();
    }

    protected override void OnDestroy()
    {
        ReleaseImage();
        Release(imageName);
    }

    static void Release(string? name)
    {
        if (name != null && AssetManager.Exists)
            AssetManager.instance.ReleaseAsset(name);
    }

    void imgLoadComdel(string name)
    {
        if (IsDestroyed)
            return;
        m_nTime = 0;
        m_tip.Text = TextData.Tip[m_nImgNo];
        if (AssetManager.instance.getAssetTexture(name) is { } picture)
        {
            // The last picture stays until this one is painted, which is done aside while the frames go on.
            var shown = imageName;
            AssetHold.WhenPainted(
                tipImage,
                picture,
                () =>
                {
                    if (!IsDestroyed && shown == imageName)
                        tipImage.SetImage(picture);
                }
            );
        }
        ReleaseImage();
    }

    [Template(Path)]
    Node Layout() =>
        Kit.Screen(
            Kit.Backdrop(),
            tipImage = Kit.Picture(Kit.ScreenSize),
            Kit.Glass(
                    (960, 80),
                    Kit.Icon(Icons.Info, 36).Anchor(Edge.Left, 24),
                    (m_tip = Kit.Body(wrap: 800)).At(0, 0),
                    spinner = Kit.Icon(Icons.Refresh, 36).Anchor(Edge.Right, 24)
                )
                .Anchor(Edge.Bottom, y: 24)
        );
}
