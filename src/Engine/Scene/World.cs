namespace Engine;

/// <summary>
/// The running game world: its root objects, clock, routines, templates and scenes, and the loop
/// of one frame: input, fixed steps, update, routines, late update, animators and tweens, the
/// destroy queue. A host (headless or windowed) makes one world current and steps it.
/// </summary>
public sealed class World
{
    private static World? _current;

    private readonly List<Component> _live = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<IFrameSystem> _systems = new();
    private readonly Dictionary<Type, IFrameSystem> _systemsByType = new();
    private int _deferAwake;
    private readonly List<Component> _deferred = new();
    private readonly Copies<Component> _componentCopies = new();
    private readonly Copies<SceneObject> _objectCopies = new();
    private bool _liveChanged;
    private IReadOnlyList<GuiElement> _guiElements = Array.Empty<GuiElement>();
    private IReadOnlyList<GizmoShape> _gizmoShapes = Array.Empty<GizmoShape>();

    public World()
    {
        Routines = new RoutineRunner(this);
        Templates = new TemplateRegistry(this);
        Scenes = new SceneRegistry(this);
        AddSystem(new EventSystem());
    }

    public static World Current => _current ?? throw new InvalidOperationException("No world is running: make a host first");

    public static World? CurrentOrNull => _current;

    public Clock Clock { get; } = new();

    public RoutineRunner Routines { get; }

    public TemplateRegistry Templates { get; }

    public SceneRegistry Scenes { get; }

    public InputState Input { get; } = new();

    /// <summary>Where sounds play; silent unless a back end with a device sets its own.</summary>
    public IAudioBackend Audio { get; set; } = new SilentAudio();

    /// <summary>Exceptions in components and routines are thrown out of <see cref="Step"/> (tests) rather than only logged.</summary>
    public bool RethrowExceptions { get; set; }

    public bool InFrame { get; private set; }

    internal List<SceneObject> Roots { get; } = new();

    public IReadOnlyList<SceneObject> RootObjects => Roots;

    /// <summary>Makes a new world the current one; the previous one is dropped.</summary>
    public static World CreateCurrent()
    {
        _current = new World();
        return _current;
    }

    /// <summary>Forgets the current world; for tests.</summary>
    public static void ClearCurrent() => _current = null;

    /// <summary>Adds a frame system, one per type; answers the one already there when present.</summary>
    public T AddSystem<T>(T system)
        where T : IFrameSystem
    {
        if (_systemsByType.TryGetValue(typeof(T), out IFrameSystem? existing))
        {
            return (T)existing;
        }

        _systemsByType[typeof(T)] = system;
        _systems.Add(system);
        return system;
    }

    public T? GetSystem<T>()
        where T : class, IFrameSystem => _systemsByType.TryGetValue(typeof(T), out IFrameSystem? s) ? (T)s : null;

    /// <summary>Runs one frame of the given real length.</summary>
    public void Step(float unscaledDeltaTime)
    {
        InFrame = true;
        try
        {
            int fixedSteps = Clock.BeginFrame(unscaledDeltaTime);
            RunSystems(FramePhase.Input);
            RunPendingStarts();
            for (int i = 0; i < fixedSteps; i++)
            {
                Clock.InFixedStep = true;
                try
                {
                    RunPendingStarts();
                    ForEachLive(static c => c.CallFixedUpdate());
                }
                finally
                {
                    Clock.InFixedStep = false;
                }
            }

            RunPendingStarts();
            ForEachLive(static c => c.CallUpdate());
            Routines.Tick();
            RunSystems(FramePhase.AfterUpdate);
            ForEachLive(static c => c.CallLateUpdate());
            RunSystems(FramePhase.AfterLateUpdate);
            FlushDestroyQueue();
            Gui.Capture(Input);
            Input.EndFrame();
        }
        finally
        {
            InFrame = false;
        }
    }

    /// <summary>Every root object with the given name, in root order.</summary>
    public SceneObject? FindRoot(string name) => Roots.FirstOrDefault(r => r.Name == name && !r.IsDestroyed);

    /// <summary>Finds an object by a path from a root ("Canvas/Panel/Button").</summary>
    public SceneObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        SceneObject? root = FindRoot(slash < 0 ? path : path[..slash]);
        return slash < 0 || root == null ? root : root.Find(path[(slash + 1)..]);
    }

    /// <summary>Every active component of a type in the world, in hierarchy order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        foreach (SceneObject root in Roots.ToArray())
        {
            list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }

        return list;
    }

    /// <summary>The same into a list the caller keeps (emptied first), so a search made every frame makes no garbage.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        for (int i = 0; i < Roots.Count; i++)
        {
            Roots[i].GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? FindFirst<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>Runs a build with awakening held back, then wakes what it made, so builders can
    /// set components up before their <see cref="Component.Awake"/> runs.</summary>
    public T Build<T>(Func<T> build)
        where T : class
    {
        _deferAwake++;
        T result;
        try
        {
            result = build();
        }
        finally
        {
            _deferAwake--;
        }

        if (_deferAwake == 0)
        {
            WakeDeferred();
        }

        return result;
    }

    internal void Report(Exception e)
    {
        if (RethrowExceptions)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();
        }

        Log.Exception(e);
    }

    internal void AddRoot(SceneObject root) => Roots.Add(root);

    internal void RemoveRoot(SceneObject root) => Roots.Remove(root);

    internal void AwakeAndEnable(Component c)
    {
        if (_deferAwake > 0)
        {
            _deferred.Add(c);
            return;
        }

        if (!c.Awoken)
        {
            c.Awoken = true;
            Invoke(c, static x => x.CallAwake());
        }

        if (c.Enabled && !c.Live && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
        {
            EnableComponent(c);
        }
    }

    internal void EnableComponent(Component c)
    {
        if (c.Live || !c.Awoken)
        {
            if (!c.Awoken)
            {
                AwakeAndEnable(c);
            }

            return;
        }

        c.Live = true;
        if (!c.InLiveList)
        {
            c.InLiveList = true;
            _live.Add(c);
        }

        if (!c.Started)
        {
            _pendingStart.Add(c);
        }

        Invoke(c, static x => x.CallOnEnable());
    }

    internal void DisableComponent(Component c)
    {
        if (!c.Live)
        {
            return;
        }

        c.Live = false;
        _liveChanged = true;
        Invoke(c, static x => x.CallOnDisable());
    }

    internal void OnHierarchyActiveChanged(SceneObject node, bool active)
    {
        List<Component> components = _componentCopies.Of(node.ComponentList);
        foreach (Component c in components)
        {
            if (active)
            {
                AwakeAndEnable(c);
            }
            else
            {
                DisableComponent(c);
                Routines.StopAll(c);
            }
        }

        _componentCopies.Done(components);
        List<SceneObject> children = _objectCopies.Of(node.ChildList);
        foreach (SceneObject child in children)
        {
            if (child.ActiveSelf)
            {
                OnHierarchyActiveChanged(child, active);
            }
        }

        _objectCopies.Done(children);
    }

    internal void QueueDestroy(SceneObject node)
    {
        if (node.IsDestroyed || node.DestroyPending)
        {
            return;
        }

        node.DestroyPending = true;
        _destroyQueue.Add(node);
    }

    internal void DestroyNow(SceneObject node)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        TearDown(node);
        node.DetachFromParent();
    }

    internal void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        DisableComponent(c);
        Routines.StopAll(c);
        c.IsDestroyed = true;
        if (c.Awoken)
        {
            Invoke(c, static x => x.CallOnDestroy());
        }

        c.SceneObject.ComponentList.Remove(c);
    }

    internal void BroadcastFocus(bool focused) => ForEachLive(c => c.CallOnApplicationFocus(focused), requireStarted: false);

    internal void BroadcastPause(bool paused) => ForEachLive(c => c.CallOnApplicationPause(paused), requireStarted: false);

    /// <summary>
    /// One pass of the immediate-mode GUI: every live, started component handles each input gathered
    /// since the last pass, then describes its elements; answers them in the order made. The back
    /// end runs it once per drawn frame.
    /// </summary>
    public IReadOnlyList<GuiElement> RunGuiPass()
    {
        foreach (GuiEvent e in Gui.TakePending())
        {
            Gui.BeginPass(e);
            try
            {
                ForEachLive(static c => c.CallOnGUI());
            }
            finally
            {
                Gui.EndPass();
            }
        }

        Gui.BeginPass();
        try
        {
            ForEachLive(static c => c.CallOnGUI());
        }
        finally
        {
            _guiElements = Gui.EndPass();
        }

        return _guiElements;
    }

    /// <summary>Whether the back end draws the debug shapes of a gizmo pass each frame; a developer scene turns it on.</summary>
    public bool DrawGizmos { get; set; }

    /// <summary>One gizmo pass: every live, started component describes its debug shapes; answers them in the order made.</summary>
    public IReadOnlyList<GizmoShape> RunGizmoPass()
    {
        Gizmos.BeginPass();
        try
        {
            ForEachLive(static c => c.CallOnDrawGizmos());
        }
        finally
        {
            _gizmoShapes = Gizmos.EndPass();
        }

        return _gizmoShapes;
    }

    /// <summary>What the last gizmo pass made.</summary>
    public IReadOnlyList<GizmoShape> LastGizmoShapes => _gizmoShapes;

    /// <summary>What the last GUI pass made.</summary>
    public IReadOnlyList<GuiElement> LastGuiElements => _guiElements;

    internal void BroadcastQuit() => ForEachLive(static c => c.CallOnApplicationQuit(), requireStarted: false);

    internal void FlushDestroyQueue()
    {
        while (_destroyQueue.Count > 0)
        {
            List<SceneObject> batch = _objectCopies.Of(_destroyQueue);
            _destroyQueue.Clear();
            foreach (SceneObject node in batch)
            {
                DestroyNow(node);
            }

            _objectCopies.Done(batch);
        }
    }

    internal void LoadScene(Action build)
    {
        foreach (SceneObject root in Roots.ToArray())
        {
            if (!root.SurvivesSceneLoad)
            {
                DestroyNow(root);
            }
        }

        Build(() =>
        {
            build();
            return this;
        });
    }

    private void TearDown(SceneObject node)
    {
        node.DestroyPending = true;
        List<Component> components = _componentCopies.Of(node.ComponentList);
        foreach (Component c in components)
        {
            DisableComponent(c);
            Routines.StopAll(c);
        }

        _componentCopies.Done(components);
        List<SceneObject> children = _objectCopies.Of(node.ChildList);
        foreach (SceneObject child in children)
        {
            TearDown(child);
        }

        _objectCopies.Done(children);
        components = _componentCopies.Of(node.ComponentList);
        foreach (Component c in components)
        {
            c.IsDestroyed = true;
            if (c.Awoken)
            {
                Invoke(c, static x => x.CallOnDestroy());
            }
        }

        _componentCopies.Done(components);
        node.IsDestroyed = true;
    }

    /// <summary>Wakes what a build held back, in the order it was added; only what the build made is visited.</summary>
    private void WakeDeferred()
    {
        while (_deferred.Count > 0)
        {
            List<Component> batch = _componentCopies.Of(_deferred);
            _deferred.Clear();
            foreach (Component c in batch)
            {
                if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy && (!c.Awoken || (c.Enabled && !c.Live)))
                {
                    AwakeAndEnable(c);
                }
            }

            _componentCopies.Done(batch);
        }
    }

    private void RunPendingStarts()
    {
        while (_pendingStart.Count > 0)
        {
            List<Component> batch = _componentCopies.Of(_pendingStart);
            _pendingStart.Clear();
            foreach (Component c in batch)
            {
                if (!c.Started && c.Live && !c.IsDestroyed)
                {
                    c.Started = true;
                    Invoke(c, static x => x.CallStart());
                }
            }

            _componentCopies.Done(batch);
        }
    }

    private void ForEachLive(Action<Component> action, bool requireStarted = true)
    {
        // One try around the loop, not one per call: an exception reports and the loop resumes after it.
        int count = _live.Count;
        int i = 0;
        while (i < count)
        {
            try
            {
                for (; i < count; i++)
                {
                    Component c = _live[i];
                    if (c.Live && (c.Started || !requireStarted))
                    {
                        action(c);
                    }
                }
            }
            catch (Exception e)
            {
                i++;
                Report(e);
            }
        }

        if (_liveChanged)
        {
            CompactLive();
        }
    }

    private void CompactLive()
    {
        _liveChanged = false;
        int write = 0;
        for (int read = 0; read < _live.Count; read++)
        {
            Component c = _live[read];
            if (c.Live)
            {
                _live[write++] = c;
            }
            else
            {
                c.InLiveList = false;
            }
        }

        _live.RemoveRange(write, _live.Count - write);
    }

    private void Invoke(Component c, Action<Component> action)
    {
        try
        {
            action(c);
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    private void RunSystems(FramePhase phase)
    {
        // By index: systems are only ever added, and one added during a tick runs from the next phase on.
        int count = _systems.Count;
        for (int i = 0; i < count; i++)
        {
            IFrameSystem system = _systems[i];
            if (system.Phase == phase)
            {
                try
                {
                    system.Tick(this, Clock.DeltaTime, Clock.UnscaledDeltaTime);
                }
                catch (Exception e)
                {
                    Report(e);
                }
            }
        }
    }

    /// <summary>
    /// Copies of lists walked while the callbacks they call may change them, kept for reuse: each
    /// walk takes one and gives it back, nested walks take further ones.
    /// </summary>
    private sealed class Copies<T>
    {
        private readonly Stack<List<T>> _free = new();

        public List<T> Of(List<T> source)
        {
            List<T> copy = _free.Count > 0 ? _free.Pop() : new List<T>();
            copy.AddRange(source);
            return copy;
        }

        public void Done(List<T> copy)
        {
            copy.Clear();
            _free.Push(copy);
        }
    }
}
