namespace Duskwarden.Engine;

/// <summary>
/// Makes its object clickable: a press and release on its image (or anything under it) that does not
/// wander off runs <see cref="OnClick"/>. A button that is not <see cref="Interactable"/>, or hidden,
/// never runs its handlers. It draws nothing itself; put it beside an <see cref="Image"/>.
/// </summary>
public sealed class Button : Component
{
    public UiEvent OnClick { get; private set; } = new();

    /// <summary>False: shown dimmed and clicks do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Active in the hierarchy and interactable.</summary>
    public bool CanClick => !IsDestroyed && Interactable && GameObject.IsLive && GameObject.ActiveInHierarchy;

    /// <summary>Clicks the button as a press would: nothing happens unless <see cref="CanClick"/>.</summary>
    public bool Click()
    {
        if (!CanClick) return false;
        OnClick.Invoke(GameObject.Host);
        return true;
    }

    protected override void OnCloned(Func<object?, object?> remap) => OnClick = OnClick.CopyFor(remap);
}
