namespace Duskwarden.Engine;

/// <summary>
/// A part attached to a <see cref="GameObject"/>. Components are created with
/// <see cref="GameObject.AddComponent{T}"/>, never with <c>new</c> on their own.
/// </summary>
public abstract class Component
{
    private GameObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    internal void Attach(GameObject go) => owner = go;

    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    /// <summary>True once the component (or its object) was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// Called on the copy right after <see cref="GameObject.Instantiate(GameObject)"/> copied this
    /// component's fields. <paramref name="remap"/> turns a reference into the original tree into the
    /// matching reference in the copy (others pass through). Engine parts that hold private mutable
    /// state give the copy its own.
    /// </summary>
    protected virtual void OnCloned(Func<object?, object?> remap) { }

    internal void CallOnCloned(Func<object?, object?> remap) => OnCloned(remap);

    public override string ToString() => $"{GetType().Name} on {(owner is null ? "(none)" : owner.Name)}";
}
