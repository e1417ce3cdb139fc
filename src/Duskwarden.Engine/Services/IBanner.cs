namespace Duskwarden.Engine;

/// <summary>The banner advertisement of the native-services bridge: a strip shown and hidden.</summary>
public interface IBanner
{
    bool IsInitialized { get; }
    /// <summary>Starts the banner service with the banner's ad-unit identifier.</summary>
    void Initialize(string adUnitId);
    void Show();
    void Hide();
    bool IsShown { get; }
}
