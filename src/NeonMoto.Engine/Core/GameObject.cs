/*
 * Builds the scene tree: parent links, ordered child lists and each object's component list, with
 * World told about the changes. Whether an object runs is worked out from its own flag and those
 * of its ancestors, so SetActive and SetParent compare ActiveInHierarchy before and after the
 * change and have World refresh the subtree only if it flipped. Lookups go through components in
 * the order they were added and children depth first. Removal is handed to World, either at the
 * end of the frame or at once.
 */
namespace NeonMoto.Engine;

/// <summary>
/// A named scene object with a tag, a layer, an active flag, ordered children and components.
/// Child order is meaningful: game rules address children by index.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private readonly List<GameObject> _children = new();
    private bool _activeSelf = true;

    /// <summary>
    /// Parenting comes last because SetParent needs the Transform. It is told not to keep the world
    /// pose, so Position and Rotation are not written back under the parent.
    /// </summary>
    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        World.Register(this);
        if (parent != null) SetParent(parent, false);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => _children;
    public int ChildCount => _children.Count;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>True once the object has been removed (destroyed or unloaded with its scene).</summary>
    public bool IsDestroyed { get; internal set; }
    internal bool PendingDestroy { get; set; }
    /// <summary>Root objects marked this way survive scene loads.</summary>
    public bool SurvivesLoads { get; internal set; }
    internal bool AwaitingBuild { get; set; }

    public bool ActiveSelf => _activeSelf;
    /// <summary>
    /// Nothing is cached: each read climbs the parents until one is inactive or destroyed. With A
    /// off and its child B on, B.ActiveSelf is true but B.ActiveInHierarchy is false.
    /// </summary>
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);

    public GameObject GetChild(int index) => _children[index];

    public GameObject Root
    {
        get
        {
            var o = this;
            while (o.Parent != null) o = o.Parent;
            return o;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        World.StructureChanged();
        // Must be read before the flag changes. Under an inactive parent it is false both before
        // and after, so only the flag is stored and World refreshes nothing.
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        if (wasActive != ActiveInHierarchy) World.RefreshSubtree(this);
    }

    public void SetParent(GameObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        // The climb starts at the new parent itself, so parenting an object to itself throws too.
        // A cycle would make Root and ActiveInHierarchy climb for ever. The check precedes every
        // change, so a refused call leaves the tree as it was.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        // The pose is taken while the old parent is still linked, to be written back under the new
        // one.
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        bool wasActive = ActiveInHierarchy;
        World.StructureChanged();
        Parent?._children.Remove(this);
        Parent = parent;
        // The object becomes the last child, and its former siblings after it move down one index.
        // Code that addresses children by index depends on this order.
        parent?._children.Add(this);
        if (keepWorldPose)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
        }
        if (wasActive != ActiveInHierarchy) World.RefreshSubtree(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        // A component belongs to one object: once attached, it cannot be added to another.
        if (component.GameObject != null) throw new InvalidOperationException("Component already attached.");
        // The owner is set before World registers the component, since Transform, Name and Live
        // all read it.
        component.Attach(this);
        World.StructureChanged();
        _components.Add(component);
        World.RegisterComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // A destroyed component can still be in the list, so it is skipped. With several matches
        // the one added first wins.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Without includeInactive, an inactive object ends the search for its whole branch.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object, not its parent, and ignores active flags.
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        // Matches are appended and the list is never cleared here, so a caller reusing a list
        // clears it first.
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
        foreach (var child in _children) child.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Finds a direct or deeper child by name, depth first.</summary>
    public GameObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            // A match deep under child 0 is returned before a direct child 1 of the same name.
            // Inactive children are searched too.
            if (child.Name == name) return child;
            var deeper = child.FindChild(name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    internal void DetachFromParentInternal()
    {
        // Unlike SetParent, this keeps no world pose and refreshes no active state.
        World.StructureChanged();
        Parent?._children.Remove(this);
        Parent = null;
    }

    /// <summary>Removes the object (and its children) at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        World.DestroyDeferred(obj);
    }

    /// <summary>Removes the object at once. Use for rules that require an immediate removal.</summary>
    public static void DestroyImmediate(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        World.DestroyNow(obj);
    }

    /// <summary>Marks a root object (or the root of this object) as surviving scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.Root.SurvivesLoads = true;

    /// <summary>Finds an active object by name in the loaded scenes.</summary>
    public static GameObject? Find(string name) => World.FindByName(name);

    public static GameObject? FindWithTag(string tag) => World.FindByTag(tag);

    public override string ToString() => Name;
}
