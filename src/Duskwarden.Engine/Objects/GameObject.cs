using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>
/// An object of the scene: a name, a tag, an active flag, a <see cref="Transform"/> and components.
/// A new object belongs to the running host (<see cref="Platform.Host"/>) and to the loaded scene;
/// inside <see cref="Template.Build"/> it is a template instead (never updated, drawn or found, only
/// copied by <see cref="Instantiate(GameObject)"/>).
/// </summary>
public sealed class GameObject
{
    private readonly EngineHost? host;
    internal readonly List<Component> components = new();
    private bool activeSelf = true;
    internal bool keepAlive;

    /// <summary>Creates an active object at the top level of the scene (or of a template being built).</summary>
    public GameObject(string name = "GameObject") : this(name, Template.IsBuilding ? null : Platform.Host) { }

    /// <summary>Creates an active object as the last child of <paramref name="parent"/>, at its local origin.</summary>
    public GameObject(string name, Transform? parent) : this(name, parent is null ? (Template.IsBuilding ? null : Platform.Host) : parent.GameObject.host)
    {
        if (parent != null) parent.AttachChildRaw(Transform);
    }

    private GameObject(string name, EngineHost? owner)
    {
        Name = name;
        host = owner;
        IsTemplate = owner is null;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        host?.RegisterObject(this);
    }

    internal static GameObject CreateRaw(string name, EngineHost? owner) => new(name, owner);

    public string Name { get; set; }

    /// <summary>The tag used by <see cref="FindWithTag"/>; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>A free number the renderer may use to group objects (the scenes put players on 9, opponents on 10).</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>True for an object made inside <see cref="Template.Build"/> (or copied from one while building).</summary>
    public bool IsTemplate { get; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Belongs to a host, is not a template and not destroyed.</summary>
    public bool IsLive => host != null && !IsDestroyed;

    internal EngineHost Host => host ?? throw new InvalidOperationException($"'{Name}' is a template; templates have no host");

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active: only then it updates, draws and takes clicks.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            return true;
        }
    }

    /// <summary>Shows or hides the object with its children. Hiding stops the routines of its scripts (delayed calls keep running).</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool was = ActiveInHierarchy;
        activeSelf = value;
        if (host != null) host.OnHierarchyActiveMaybeChanged(this, was);
    }

    /// <summary>True when the object was kept alive across scene loads (see <see cref="DontDestroyOnLoad"/>).</summary>
    public bool KeptAlive => Transform.Root.GameObject.keepAlive;

    // ----- components -----

    /// <summary>Adds a new component. On an active live object a script's Awake and OnEnable run now, its Start on the next frame.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (typeof(T) == typeof(Transform)) throw new InvalidOperationException("an object has exactly one Transform");
        var c = new T();
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
        if (host != null && !IsDestroyed && c is Behaviour b) host.RegisterBehaviour(b, runLifecycle: true);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The first component of the type on this object or a descendant, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.children) child.GameObject.CollectInChildren(list, includeInactive);
    }

    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// Calls the method <paramref name="methodName"/> (no parameter, or one taking <paramref name="argument"/>)
    /// on every script of this object, as a message. Nothing happens on a hidden object; a script without
    /// such a method is skipped.
    /// </summary>
    public void SendMessage(string methodName, object? argument = null)
    {
        if (!IsLive || !ActiveInHierarchy) return;
        foreach (var c in components.ToArray())
            if (c is Behaviour b && !b.IsDestroyed)
                Host.Scheduler.CallByName(b, methodName, argument, warnIfMissing: false);
    }

    // ----- creating, copying, destroying, finding -----

    /// <summary>A deep copy of <paramref name="original"/> with its children and components, at the top level, with the original's local placement.</summary>
    public static GameObject Instantiate(GameObject original) => ObjectCloner.Clone(original, null, null, null);

    /// <summary>A copy placed at a world position and rotation.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation) =>
        ObjectCloner.Clone(original, null, position, rotation);

    /// <summary>A copy made the last child of <paramref name="parent"/>, keeping the original's local placement.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent) => ObjectCloner.Clone(original, parent, null, null);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent) =>
        ObjectCloner.Clone(original, parent, position, rotation);

    /// <summary>
    /// Destroys an object with its children: OnDisable and OnDestroy run, pending calls and routines end,
    /// it leaves its parent. With a delay, after that many seconds of game time.
    /// </summary>
    public static void Destroy(GameObject? obj, float delaySeconds = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (obj.host == null) { obj.IsDestroyed = true; obj.Transform.DetachForDestroy(); return; }
        if (delaySeconds > 0f) obj.host.DestroyLater(obj, delaySeconds);
        else obj.host.DestroyNow(obj);
    }

    /// <summary>Removes one component (a Transform can't be removed; destroy the object instead).</summary>
    public static void Destroy(Component? component, float delaySeconds = 0f)
    {
        if (component == null || component.IsDestroyed) return;
        if (component is Transform) { Destroy(component.GameObject, delaySeconds); return; }
        var go = component.GameObject;
        if (go.host == null) { component.IsDestroyed = true; go.components.Remove(component); return; }
        if (delaySeconds > 0f) go.host.DestroyLater(component, delaySeconds);
        else go.host.DestroyComponentNow(component);
    }

    /// <summary>Keeps the object's whole hierarchy (from its root) alive when another scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.Transform.Root.GameObject.keepAlive = true;

    /// <summary>The first active object with this name, or null.</summary>
    public static GameObject? Find(string name) => Platform.Host.FindByName(name);

    /// <summary>The first active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => Platform.Host.FindByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Platform.Host.FindAllByTag(tag);

    /// <summary>The first component of the type on an active object, in creation order.</summary>
    public static T? FindObjectOfType<T>() where T : class => Platform.Host.FindComponent<T>();

    public static List<T> FindObjectsOfType<T>() where T : class => Platform.Host.FindComponents<T>();

    /// <summary>True for a reference to an object that exists (not null, not destroyed).</summary>
    public static bool Exists(GameObject? obj) => obj != null && !obj.IsDestroyed;

    internal void SetActiveRaw(bool value) => activeSelf = value;

    public override string ToString() => $"GameObject '{Name}'";
}
