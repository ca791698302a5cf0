namespace Falvin.Engine;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>. An exception in a hook is logged with the object's path and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    private bool isAwake;
    private bool isBeingDestroyed;

    /// <summary>The object this is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    /// <summary>Whether this runs while its object is active. The enable or disable hook is called inside the assignment.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>
    /// Starts a resumable task, whose first step runs inside this call. It yields null to wait a frame, a <see cref="Wait"/>, or another
    /// iterator to run that to its end. It ends when the object is deactivated or this component is destroyed, not when it is disabled.
    /// </summary>
    public FrameTask StartTask(IEnumerator steps) => FrameTasks.Start(this, steps);

    public void StopAllTasks() => FrameTasks.StopAll(this);

    public sealed override void DestroyNow()
    {
        if (isBeingDestroyed)
            return;
        isBeingDestroyed = true;
        RefreshRunning();
        if (isAwake)
            Call(Hook.Destroy);
        StopAllTasks();
        IsDestroyed = true;
        Owner.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on {Owner?.Path}";

    /// <summary>
    /// Once, when the object first becomes active in a scene, even if this is disabled. A whole tree wakes before any of it is enabled.
    /// </summary>
    protected virtual void OnWake() { }

    /// <summary>Whenever this becomes both enabled and active.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the first per-frame hook.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every <see cref="Time.FixedDelta"/> seconds of game time.</summary>
    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    /// <summary>After the updates and tasks, before the late updates.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>Immediate drawing over the cameras' pictures and the UI. Only in frames that are drawn.</summary>
    protected virtual void OnGui() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that woke.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The application was suspended or resumed. Losing the window's focus is neither.</summary>
    protected virtual void OnAppPause(bool paused) { }

    /// <summary>The application is closing. Called on every component that woke, before anything is disabled.</summary>
    protected virtual void OnQuit() { }

    internal void Wake()
    {
        if (isAwake || isBeingDestroyed || !Owner.ActiveInHierarchy)
            return;
        isAwake = true;
        Call(Hook.Wake);
    }

    internal void RefreshRunning()
    {
        bool shouldRun = isAwake && Enabled && !isBeingDestroyed && Owner.ActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
            FrameHooks.Add(this);
        else
            FrameHooks.Remove(this);
        Call(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void Call(Hook hook)
    {
        if (!isAwake || IsDestroyed)
            return;
        try
        {
            switch (hook)
            {
                case Hook.FixedUpdate: OnFixedUpdate(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.Animate: OnAnimate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Gui: OnGui(); break;
                case Hook.Wake: OnWake(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.AppPause: OnAppPause(true); break;
                case Hook.AppResume: OnAppPause(false); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, $"{hook} of {this}");
        }
    }
}
