namespace Glimmerhold.Platform.Scenes;

/// <summary>A node of the scene: a name, an active flag, a transform, children and components.</summary>
public sealed class SceneObject
{
    readonly List<SceneObject> children = new();
    readonly List<Component> components = new();
    bool activeSelf = true;
    // kept up to date by SetActive, Destroy and the scene going live: every callback and every
    // routine asks, and walking to the root each time cost the headless clock dearly
    bool activeInHierarchy;

    internal SceneObject(Scene scene, string name, SceneObject? parent)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform2D(this);
        if (parent != null) { Parent = parent; parent.children.Add(this); }
        else scene.AddRoot(this);
        activeInHierarchy = parent?.activeInHierarchy ?? scene.IsLive;
    }

    public string Name { get; set; }

    public Scene Scene { get; }

    public SceneObject? Parent { get; private set; }

    public Transform2D Transform { get; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool Destroyed { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Works the cached flag out again for this object and, where it changed, below it.</summary>
    internal void RefreshActive()
    {
        var now = activeSelf && !Destroyed && (Parent?.activeInHierarchy ?? Scene.IsLive);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        foreach (var ch in children) ch.RefreshActive();
    }

    /// <summary>Slash-separated names from the root.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public SceneObject CreateChild(string name) => new(Scene, name, this);

    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        component.Sequence = Scene.Engine.NextSequence();
        components.Add(component);
        Scene.Register(component);
        if (ActiveInHierarchy) Scene.Awaken(component);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var ch in children)
        {
            var f = ch.GetComponentInChildren<T>();
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>Shows or hides the object; hiding stops the routines of everything under it.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || Destroyed) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        RefreshActive();
        var isActive = ActiveInHierarchy;
        if (wasActive == isActive) return;
        if (isActive) Scene.OnActivated(this);
        else Scene.OnDeactivated(this);
    }

    /// <summary>Finds a descendant by a relative slash-separated path.</summary>
    public SceneObject? Find(string path)
    {
        var cur = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var ch in cur.children) if (ch.Name == part && !ch.Destroyed) { next = ch; break; }
            if (next == null) return null;
            cur = next;
        }
        return cur;
    }

    /// <summary>Depth-first search for the first descendant with this name.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var ch in children)
        {
            if (ch.Destroyed) continue;
            if (ch.Name == name) return ch;
            var f = ch.FindDeep(name);
            if (f != null) return f;
        }
        return null;
    }

    public void Destroy()
    {
        if (Destroyed) return;
        var wasActive = ActiveInHierarchy;
        if (wasActive) Scene.OnDeactivated(this);
        MarkDestroyed();
        if (Parent != null) Parent.children.Remove(this);
        else Scene.RemoveRoot(this);
    }

    void MarkDestroyed()
    {
        foreach (var ch in children) ch.MarkDestroyed();
        foreach (var c in components)
        {
            if (c.Destroyed) continue;
            c.Destroyed = true;
            Scene.MarkDirty();
            Scene.Engine.Runner.StopOwnedBy(c);
            try { c.CallOnDestroy(); } catch (Exception e) { Scene.Engine.ReportException(e); }
        }
        Destroyed = true;
        activeInHierarchy = false;
    }

    public override string ToString() => Path;
}
