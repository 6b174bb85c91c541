using System.Collections;
using Glimmerhold.Platform.Input;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Platform.Timing;

namespace Glimmerhold.Platform.Scenes;

[Flags]
internal enum FrameCallbacks { None = 0, Update = 1, FixedUpdate = 2, PreRender = 4 }

/// <summary>The frame callbacks a component class has been seen to leave alone, shared by its components.</summary>
internal sealed class ClassCallbacks
{
    public FrameCallbacks Unused;
}

/// <summary>
/// A piece of behaviour on a scene object. The C# constructor is the construction hook;
/// <see cref="Awake"/> runs when the object is first active in a live scene; <see cref="Start"/>
/// runs before the component's first frame; then <see cref="Update"/> every frame.
/// </summary>
public abstract class Component
{
    SceneObject? obj;
    bool enabled = true;

    public SceneObject Object => obj ?? throw new InvalidOperationException("component not attached");

    internal void Attach(SceneObject o) => obj = o;

    public Transform2D Transform => Object.Transform;

    public Scene Scene => Object.Scene;

    public Engine Engine => Object.Scene.Engine;

    public GameTime Time => Engine.Time;

    public InputState Input => Engine.Input;

    public SettingsStore Settings => Engine.Settings;

    /// <summary>Lower runs first among components that start in the same frame.</summary>
    public virtual int StartOrder => 0;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (obj != null && obj.ActiveInHierarchy && Awoken)
            {
                if (value) { OnEnable(); Scene.QueueStart(this); }
                else OnDisable();
            }
        }
    }

    /// <summary>Active and enabled: receives callbacks and draws.</summary>
    public bool IsLive => enabled && obj != null && obj.ActiveInHierarchy && !Destroyed;

    internal bool Awoken, Started, Destroyed, StartQueued;

    /// <summary>
    /// Set by an engine component whose frame callbacks have nothing to do in its present state
    /// (a spark burst that is not playing): the frame passes it by without a call. Cleared as
    /// soon as it has work again, so it is called in exactly the frames it was called before.
    /// </summary>
    internal bool Dormant;
    internal long Sequence;
    internal readonly List<Routine> Routines = new();

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    // The frame callbacks below mark themselves unused for the component's class the first time
    // one runs, and the scene then stops calling them for every component of that class: only
    // overrides are visited frame after frame. An override does not call these.
    protected virtual void Update() => MarkUnused(FrameCallbacks.Update);
    protected virtual void FixedUpdate() => MarkUnused(FrameCallbacks.FixedUpdate);
    protected virtual void OnPreRender() => MarkUnused(FrameCallbacks.PreRender);
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnDestroy() { }

    /// <summary>What is known of this component's class: the frame callbacks it leaves as the base has them.</summary>
    internal ClassCallbacks Class { get; set; } = null!;

    void MarkUnused(FrameCallbacks which)
    {
        // a component called before it joined a scene has no class record yet
        if (Class is null || (Class.Unused & which) != 0) return;
        Class.Unused |= which;
        obj?.Scene.MarkDirty();
    }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallOnDisable() => OnDisable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallOnPreRender() => OnPreRender();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationFocus(bool focused) => OnApplicationFocus(focused);
    internal void CallOnApplicationQuit() => OnApplicationQuit();
    internal void CallOnDestroy() => OnDestroy();


    /// <summary>Starts a routine; its first step runs before this call returns.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        if (obj == null || !obj.ActiveInHierarchy || Destroyed)
        {
            Log.Warn($"routine not started: '{obj?.Name}' is inactive");
            return Routine.Stopped(this);
        }
        return Engine.Runner.Start(Engine, this, body);
    }

    public void StopRoutine(Routine? r) => r?.Stop();

    public void StopAllRoutines() => Engine.Runner.StopOwnedBy(this);

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
}
