namespace Duskwarden.Engine;

/// <summary>The banner advertisement of the native-services bridge: a strip shown and hidden.</summary>
public interface IBanner
{
    bool IsInitialized { get; }
    void Initialize();
    void Show();
    void Hide();
    bool IsShown { get; }
}
