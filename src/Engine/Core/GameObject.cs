namespace Engine.Core;

/// <summary>A node of a scene: a name, a tag, an activation flag, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>Creates an active root object in a world.</summary>
    public GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = AttachComponent(new Transform());
        world.RootList.Add(Transform);
        ActiveInHierarchy = true;
    }

    /// <summary>Creates an active object under a parent, with an identity local pose.</summary>
    public GameObject(string name, Transform parent)
    {
        World = parent.World;
        Name = name;
        Transform = AttachComponent(new Transform());
        Transform.SetParentInitial(parent);
        ActiveInHierarchy = parent.GameObject.ActiveInHierarchy;
    }

    /// <summary>The world this object belongs to.</summary>
    public World World { get; }

    /// <summary>The object's name, used by paths such as "Canvas/StartPanel/Play".</summary>
    public string Name { get; set; }

    /// <summary>A free label; the camera tagged "MainCamera" is the world's main camera.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Drawing layer 0..31; cameras draw the layers in their culling mask.</summary>
    public int Layer { get; set; }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own activation flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>Survives scene loads when true (set through <see cref="World.DontDestroyOnLoad"/>).</summary>
    public bool SurvivesSceneLoad { get; internal set; }

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The attached components in the order they were added, the transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Activates or deactivates the object; children follow in the hierarchy.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        World.Lifecycle.HierarchyChanged(this);
    }

    /// <summary>Adds a component; a behaviour on an active object is awoken and enabled at once.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a ready-made component instance.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        if (component is Behaviour behaviour) World.Lifecycle.Register(behaviour);
        return component;
    }

    /// <summary>The first component of a type, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t) return t;
        }
        return null;
    }

    /// <summary>Every component of a type on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t) list.Add(t);
        }
        return list;
    }

    /// <summary>The first component of a type on this object or its descendants (depth first), or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of a type on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    /// <summary>The first component of a type on this object or its ancestors, or null.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The object's path from its root, such as "Canvas/StartPanel/Play".</summary>
    public string Path => Transform.Parent is null ? Name : Transform.Parent.GameObject.Path + "/" + Name;

    /// <inheritdoc />
    public override string ToString() => Path;

    internal void SetActiveSelfSilently(bool value) => _activeSelf = value;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    private T AttachComponent<T>(T component) where T : Component
    {
        if (component.GameObject is not null) throw new InvalidOperationException("The component is already attached.");
        component.GameObject = this;
        _components.Add(component);
        component.OnAttached();
        return component;
    }

    private static void Collect<T>(GameObject obj, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !obj.ActiveInHierarchy) return;
        foreach (var c in obj._components)
        {
            if (c is T t) list.Add(t);
        }
        foreach (var child in obj.Transform.Children) Collect(child.GameObject, list, includeInactive);
    }
}
