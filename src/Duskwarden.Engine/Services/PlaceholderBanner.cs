using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>The stand-in banner: a strip across the top of the screen reading "広告バナー", kept across scene loads.</summary>
public sealed class PlaceholderBanner : IBanner
{
    private GameObject? strip;

    /// <summary>Height of the strip in reference pixels. 100.</summary>
    public float Height { get; set; } = 100f;

    public bool IsInitialized { get; private set; }
    public bool IsShown => strip is { IsDestroyed: false } && strip.ActiveSelf;

    /// <summary>The ad-unit identifier it was started with.</summary>
    public string? AdUnitId { get; private set; }

    public void Initialize(string adUnitId)
    {
        AdUnitId = adUnitId;
        IsInitialized = true;
    }

    public void Show()
    {
        if (strip == null || strip.IsDestroyed)
        {
            var canvas = Canvas.Create("BannerAd", sortOrder: 800);
            GameObject.DontDestroyOnLoad(canvas.GameObject);
            var bar = Ui.Panel(canvas.Transform, "Strip", new Vector2(0, Screen.Height / 2f - Height / 2f), new Vector2(Screen.Width, Height), new Color(0.9f, 0.9f, 0.85f, 1f));
            Ui.Label(bar.Transform, "Text", "広告バナー", Vector2.Zero, new Vector2(Screen.Width, Height), 32f, new Color(0.2f, 0.2f, 0.2f));
            strip = canvas.GameObject;
        }
        strip.SetActive(true);
    }

    public void Hide()
    {
        if (strip is { IsDestroyed: false }) strip.SetActive(false);
    }
}
