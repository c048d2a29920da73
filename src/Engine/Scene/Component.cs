using System.Collections;

namespace Engine;

/// <summary>
/// A piece of behaviour on a scene object. The world calls the lifecycle methods:
/// <see cref="Awake"/> once when the object is first active, <see cref="OnEnable"/> and
/// <see cref="OnDisable"/> as it turns on and off, <see cref="Start"/> before the first update,
/// then <see cref="FixedUpdate"/>, <see cref="Update"/> and <see cref="LateUpdate"/>, and
/// <see cref="OnDestroy"/> at the end.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _sceneObject;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not on a scene object");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>Whether the component takes part; turning it off calls <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (SceneObject.ActiveInHierarchy && !IsDestroyed)
            {
                if (value)
                {
                    World.Current.EnableComponent(this);
                }
                else
                {
                    World.Current.DisableComponent(this);
                }
            }
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>Whether OnEnable ran last (and OnDisable not since).</summary>
    internal bool Live { get; set; }

    internal bool InLiveList { get; set; }

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallOnApplicationFocus(bool focused) => OnApplicationFocus(focused);

    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void CallOnApplicationQuit() => OnApplicationQuit();

    internal void CallOnGUI() => OnGUI();

    internal void CallOnDrawGizmos() => OnDrawGizmos();

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>()
        where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Removes this component from its object now.</summary>
    public void DestroyComponent() => World.Current.DestroyComponent(this);

    /// <summary>Runs a waiting routine owned by this component; it runs at once up to its first wait.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => World.Current.Routines.Start(routine, this);

    public void StopRoutine(RoutineHandle? handle) => World.Current.Routines.Stop(handle);

    public void StopRoutine(IEnumerator? routine) => World.Current.Routines.Stop(routine);

    public void StopAllRoutines() => World.Current.Routines.StopAll(this);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The window gained (true) or lost (false) focus.</summary>
    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    /// <summary>The app was paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Each GUI pass: describes this frame's immediate-mode GUI elements (see <see cref="Gui"/>).</summary>
    protected virtual void OnGUI()
    {
    }

    /// <summary>Each gizmo pass: describes this frame's debug shapes (see <see cref="Gizmos"/>).</summary>
    protected virtual void OnDrawGizmos()
    {
    }
}
