namespace Glimmerhold.Platform;

/// <summary>A set of root objects that is loaded, played and thrown away as one.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();
    readonly List<Component> components = new();
    readonly List<Component> pendingStart = new();
    bool componentsDirty;

    internal Scene(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public string Name { get; }

    public Engine Engine { get; }

    /// <summary>False while the scene is being built in the background.</summary>
    public bool IsLive { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal IReadOnlyList<Component> AllComponents => components;

    public SceneObject Create(string name, SceneObject? parent = null) => new(this, name, parent);

    internal void AddRoot(SceneObject o) => roots.Add(o);

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal void Register(Component c)
    {
        components.Add(c);
        var k = CallbackKinds.Of(c.GetType());
        if (k.Update) updaters.Add(c);
        if (k.Fixed) fixedUpdaters.Add(c);
        if (k.PreRender) preRenderers.Add(c);
        version++;
    }

    // Only components that override a callback are visited for it each frame.
    readonly List<Component> updaters = new(), fixedUpdaters = new(), preRenderers = new();
    int version;
    readonly Dictionary<List<Component>, (int version, Component[] items)> snapshots = new();

    /// <summary>The list as an array that stays valid while callbacks add or remove components.</summary>
    internal Component[] Snapshot(int which)
    {
        var list = which switch { 0 => updaters, 1 => fixedUpdaters, 2 => preRenderers, _ => components };
        if (snapshots.TryGetValue(list, out var snap) && snap.version == version) return snap.items;
        var arr = list.ToArray();
        snapshots[list] = (version, arr);
        return arr;
    }

    /// <summary>Finds an object by its path from a root ("canvas/menu/shop_btn").</summary>
    public SceneObject? Find(string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var r in roots)
        {
            if (r.Name != parts[0] || r.Destroyed) continue;
            if (parts.Length == 1) return r;
            var f = r.Find(parts[1]);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>Finds the first object with this name anywhere, depth first.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var r in roots)
        {
            if (r.Destroyed) continue;
            if (r.Name == name) return r;
            var f = r.FindDeep(name);
            if (f != null) return f;
        }
        return null;
    }

    public IEnumerable<T> ComponentsOf<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Destroyed) yield return t;
    }

    internal void Activate()
    {
        IsLive = true;
        foreach (var r in roots.ToArray())
            if (r.ActiveInHierarchy) OnActivated(r);
    }

    internal void Awaken(Component c)
    {
        if (!IsLive || c.Destroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            try { c.CallAwake(); } catch (Exception e) { Engine.ReportException(e); }
        }
        if (c.Enabled && c.Object.ActiveInHierarchy)
        {
            try { c.CallOnEnable(); } catch (Exception e) { Engine.ReportException(e); }
            QueueStart(c);
        }
    }

    internal void QueueStart(Component c)
    {
        if (c.Started || c.StartQueued) return;
        c.StartQueued = true;
        pendingStart.Add(c);
    }

    internal void OnActivated(SceneObject o)
    {
        if (!IsLive) return;
        foreach (var c in o.Components.ToArray()) Awaken(c);
        foreach (var ch in o.Children.ToArray())
            if (ch.ActiveSelf) OnActivated(ch);
    }

    internal void OnDeactivated(SceneObject o)
    {
        foreach (var ch in o.Children.ToArray())
            if (ch.ActiveSelf) OnDeactivated(ch);
        foreach (var c in o.Components)
        {
            Engine.Runner.StopOwnedBy(c);
            if (c.Awoken && c.Enabled && !c.Destroyed)
            {
                try { c.CallOnDisable(); } catch (Exception e) { Engine.ReportException(e); }
            }
        }
    }

    /// <summary>Runs the first-frame set-up of every component that became live, lowest order first.</summary>
    internal void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            Array.Sort(batch, static (a, b) => a.StartOrder != b.StartOrder
                ? a.StartOrder.CompareTo(b.StartOrder)
                : a.Sequence.CompareTo(b.Sequence));
            foreach (var c in batch)
            {
                c.StartQueued = false;
                if (c.Started || !c.IsLive) continue;
                c.Started = true;
                try { c.CallStart(); } catch (Exception e) { Engine.ReportException(e); }
            }
        }
    }

    internal void Prune()
    {
        if (!componentsDirty) return;
        components.RemoveAll(static c => c.Destroyed);
        updaters.RemoveAll(static c => c.Destroyed);
        fixedUpdaters.RemoveAll(static c => c.Destroyed);
        preRenderers.RemoveAll(static c => c.Destroyed);
        version++;
        componentsDirty = false;
    }

    internal void MarkDirty() => componentsDirty = true;

    internal void DestroyAll()
    {
        foreach (var r in roots.ToArray()) r.Destroy();
        roots.Clear();
        components.Clear();
        updaters.Clear();
        fixedUpdaters.Clear();
        preRenderers.Clear();
        version++;
        pendingStart.Clear();
        IsLive = false;
    }
}

/// <summary>Which frame callbacks a component type overrides (looked up once per type).</summary>
internal readonly record struct CallbackKinds(bool Update, bool Fixed, bool PreRender)
{
    static readonly Dictionary<Type, CallbackKinds> cache = new();

    public static CallbackKinds Of(Type t)
    {
        if (cache.TryGetValue(t, out var k)) return k;
        static bool Overrides(Type t, string name)
        {
            var m = t.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
            return m != null && m.DeclaringType != typeof(Component);
        }
        k = new CallbackKinds(Overrides(t, "Update"), Overrides(t, "FixedUpdate"), Overrides(t, "OnPreRender"));
        cache[t] = k;
        return k;
    }
}
