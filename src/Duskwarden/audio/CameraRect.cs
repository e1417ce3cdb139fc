namespace Duskwarden;

/// <summary>
/// Fits the 3D camera to the screen's shape against the portrait reference screen: a screen narrower
/// than the reference widens the vertical field of view, a wider one narrows it, and a screen of the
/// reference's shape (to two decimals of its aspect) leaves it alone.
/// </summary>
public sealed class CameraRect : Behaviour
{
    /// <summary>The reference screen's width.</summary>
    public float width = 750f;
    /// <summary>The reference screen's height.</summary>
    public float hight = 1334f;
    public Camera? camera;

    /// <summary>The field-of-view factor on a narrower screen than the reference.</summary>
    public const float NarrowFactor = 0.915f;
    /// <summary>The field-of-view factor on a wider screen than the reference.</summary>
    public const float WideFactor = 1.15f;

    protected override void Start()
    {
        camera ??= GetComponent<Camera>();
        Fit(Display.Width, Display.Height);
    }

    /// <summary>Fits the camera to a screen of <paramref name="screenWidth"/> by <paramref name="screenHeight"/> pixels.</summary>
    public void Fit(int screenWidth, int screenHeight)
    {
        if (camera == null) return;
        if (screenWidth <= 0 || screenHeight <= 0 || width <= 0f || hight <= 0f)
        {
            Log.Warning($"camera fit: screen {screenWidth} x {screenHeight} or reference {width} x {hight} has no shape; the camera is left as it is");
            return;
        }
        float reference = width / hight;
        float screen = (float)screenWidth / screenHeight;
        int a = (int)(screen * 100f), b = (int)(reference * 100f);
        if (a == b) return;
        float factor = a < b ? NarrowFactor : WideFactor;
        camera.FieldOfView *= reference / screen * factor;
    }
}
