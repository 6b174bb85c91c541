namespace Glimmerhold.Platform.Scenes;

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
        c.Class = Engine.ClassOf(c);
        version++;
    }

    // A component joins the lists when it starts (pools and screens that never show cost the
    // frame nothing), in creation order as before; it leaves a list once its class is seen not to
    // override that callback, and a component of such a class never joins it.
    internal readonly List<Component> Updaters = new(), FixedUpdaters = new(), PreRenderers = new();

    void JoinFrameLists(Component c)
    {
        var unused = c.Class.Unused;
        if ((unused & FrameCallbacks.Update) == 0) InsertInOrder(Updaters, c);
        if ((unused & FrameCallbacks.FixedUpdate) == 0) InsertInOrder(FixedUpdaters, c);
        if ((unused & FrameCallbacks.PreRender) == 0) InsertInOrder(PreRenderers, c);
    }

    static void InsertInOrder(List<Component> list, Component c)
    {
        int lo = 0, hi = list.Count;
        if (hi == 0 || list[hi - 1].Sequence < c.Sequence) { list.Add(c); return; }
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (list[mid].Sequence < c.Sequence) lo = mid + 1;
            else hi = mid;
        }
        list.Insert(lo, c);
    }

    int version;
    (int version, Component[] items) snapshot = (-1, []);

    /// <summary>Every component as an array that stays valid while callbacks add or remove components.</summary>
    internal Component[] Snapshot()
    {
        if (snapshot.version != version) snapshot = (version, components.ToArray());
        return snapshot.items;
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
        foreach (var r in roots) r.RefreshActive();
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
        // components only ever join the end of the list, and those that join now awaken as they join
        var cs = o.Components;
        for (int i = 0, n = cs.Count; i < n; i++) Awaken(cs[i]);
        foreach (var ch in o.Children.ToArray())
            if (ch.ActiveSelf) OnActivated(ch);
    }

    internal void OnDeactivated(SceneObject o)
    {
        foreach (var ch in o.Children.ToArray())
            if (ch.ActiveSelf) OnDeactivated(ch);
        var cs = o.Components;
        for (int i = 0, n = cs.Count; i < n; i++)
        {
            var c = cs[i];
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
                JoinFrameLists(c);
                try { c.CallStart(); } catch (Exception e) { Engine.ReportException(e); }
            }
        }
    }

    internal void Prune()
    {
        if (!componentsDirty) return;
        components.RemoveAll(static c => c.Destroyed);
        Updaters.RemoveAll(static c => c.Destroyed || (c.Class.Unused & FrameCallbacks.Update) != 0);
        FixedUpdaters.RemoveAll(static c => c.Destroyed || (c.Class.Unused & FrameCallbacks.FixedUpdate) != 0);
        PreRenderers.RemoveAll(static c => c.Destroyed || (c.Class.Unused & FrameCallbacks.PreRender) != 0);
        version++;
        componentsDirty = false;
    }

    internal void MarkDirty() => componentsDirty = true;

    internal void DestroyAll()
    {
        foreach (var r in roots.ToArray()) r.Destroy();
        roots.Clear();
        components.Clear();
        Updaters.Clear();
        FixedUpdaters.Clear();
        PreRenderers.Clear();
        version++;
        pendingStart.Clear();
        IsLive = false;
    }
}
