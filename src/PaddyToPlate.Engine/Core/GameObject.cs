namespace PaddyToPlate.Engine.Core;

/// <summary>A node of the scene: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    /// <summary>
    /// Starts false, so components added before the first RefreshHierarchy wait for it to get their
    /// Awake and OnEnable.
    /// </summary>
    private bool activeInHierarchy;

    internal GameObject(World world, string name, int id)
    {
        World = world;
        Name = name;
        Id = id;
        Transform = new Transform(this);
    }

    public World World { get; }

    public int Id { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// Moves whenever what a walk of this object and those under it finds may have changed: an
    /// object made, destroyed, put under another parent or turned on or off, a component added,
    /// destroyed, enabled or disabled. A renderer keeps what it gathered under a root while it stands still.
    /// </summary>
    public long SceneVersion { get; private set; }

    public GameObject? Parent => Transform.Parent?.GameObject;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        // Under an inactive parent this changes only the flag: the object wakes later, when the
        // parent becomes active and its refresh reaches this child.
        activeSelf = value;
        RefreshHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed.");
        }

        component.Attach(this, World.NextComponentOrder());
        components.Add(component);
        SceneChanged();
        World.Register(component);
        if (activeInHierarchy)
        {
            component.InvokeAwake();
            if (component.Enabled && !component.IsDestroyed)
            {
                component.InvokeEnable();
            }
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Descendants of an inactive object are inactive too, so the whole branch can be skipped.
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        // Indexed: a foreach over the read-only list would box an enumerator at every level.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        // Appends without clearing, which lets the recursion share one list; a caller that reuses
        // a list has to clear it first.
        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public GameObject? Find(string path)
    {
        // Each part must name a direct child of the node before it: "a/b" finds b under a. An
        // empty part looks for a child with an empty name, so a leading slash normally gives null.
        var t = Transform;
        foreach (var part in path.Split('/'))
        {
            t = t.Find(part);
            if (t is null)
            {
                return null;
            }
        }

        return t.GameObject;
    }

    public override string ToString() => Name;

    internal void OnParentChanged()
    {
        World.OnParentChanged(this);
        RefreshHierarchy();
    }

    internal void RefreshHierarchy()
    {
        var shouldBeActive = activeSelf && !IsDestroyed && (Parent is null ? IsRootActive : Parent.ActiveInHierarchy);
        if (shouldBeActive == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = shouldBeActive;
        SceneChanged();
        if (shouldBeActive)
        {
            // Parents wake before children, components in the order they were added.
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsDestroyed)
                {
                    continue;
                }

                c.InvokeAwake();
                if (c.Enabled && activeInHierarchy && !c.IsDestroyed)
                {
                    c.InvokeEnable();
                }
            }
        }
        else
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.IsDestroyed && c.Enabled)
                {
                    c.InvokeDisable();
                }
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.RefreshHierarchy();
        }
    }

    /// <summary>
    /// Read only while the object has no parent; a new value takes effect at the next
    /// RefreshHierarchy.
    /// </summary>
    internal bool IsRootActive { get; set; } = true;

    /// <summary>Set on copies made by a <see cref="Resources.PrefabPool"/>, so they can be handed back.</summary>
    internal Resources.PrefabPool.Entry? PoolEntry { get; set; }

    /// <summary>Something here changed what a walk finds: this object and every one above it move on.</summary>
    internal void SceneChanged()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            t.GameObject.SceneVersion++;
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        SceneChanged();
        foreach (var c in components)
        {
            c.MarkDestroyed();
        }
    }
}
