using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.UI;
using Zor.Level;
using Zor.MergeFarm;
using Zor.Tests.Level;

namespace Zor.Tests.Support;

/// <summary>
/// The whole game run headless from its start scene, as the desktop program runs it less the
/// window: a fresh data folder, no content server, the consent accepted, and every frame ending with
/// a GUI pass as a drawn frame does. It drives the road from the farm into levels and back, and the
/// player's gestures on the farm, for the allocation and memory measurements.
/// </summary>
public sealed class GameRoad : IDisposable
{
    /// <summary>The process's resident memory once every collectable object is gone and freed memory is handed back.</summary>
    public static long ResidentAfterFullCollection()
    {
        for (int i = 0; i < 3; i++)
        {
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        using System.Diagnostics.Process self = System.Diagnostics.Process.GetCurrentProcess();
        self.Refresh();
        return self.WorkingSet64;
    }

    /// <summary>Where the consent window's accept button is on the screen.</summary>
    public static readonly Vector2 AcceptButton = new(540, 960 - 590);

    // A closed port on this machine: the content download fails at once.
    private const string NoServer = "http://127.0.0.1:9";

    private readonly string? _serverBefore;
    private readonly string _contentBefore;
    private Loader? _loader;

    private GameRoad(string folder)
    {
        Folder = folder;
        _serverBefore = System.Environment.GetEnvironmentVariable(ContentServerSettings.Variable);
        _contentBefore = Assets.ContentRoot;
        System.Environment.SetEnvironmentVariable(ContentServerSettings.Variable, NoServer);
        Directory.CreateDirectory(folder);
        App.SetDataFolder(Path.Combine(folder, "data"));
        Log.ConsoleEnabled = false;
        Host = new HeadlessHost { RunsGuiPasses = true };
    }

    public HeadlessHost Host { get; }

    public string Folder { get; }

    public Loader Loader => _loader ?? throw new InvalidOperationException("The start scene is not loaded");

    public FarmController Farm => Loader.Farm as FarmController ?? throw new InvalidOperationException("The farm is not made");

    public GameController Game => Loader.Game ?? throw new InvalidOperationException("The game is not built");

    public LevelController Level => Farm.Level;

    /// <summary>
    /// Starts the game in a folder of its own (removed on dispose) on a copy of the shipped content,
    /// its levels replaced by the given ones, and runs it to the farm taking input.
    /// </summary>
    public static GameRoad StartToFarm(string folder, IReadOnlyDictionary<string, LevelMap>? levels = null)
    {
        var road = new GameRoad(folder);
        road.UseContent(levels ?? new Dictionary<string, LevelMap>());
        road.Start();
        return road;
    }

    /// <summary>One frame of the host's frame time, as the window draws one.</summary>
    public void Frame() => Host.Step();

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until the condition holds; throws after the given seconds of game time.</summary>
    public void RunUntil(Func<bool> condition, string what, float maxSeconds = 60f)
    {
        int frames = (int)(maxSeconds / Host.FrameTime);
        for (int i = 0; i < frames && !condition(); i++)
        {
            Frame();
        }

        if (!condition())
        {
            throw new TimeoutException($"{what} did not happen in {maxSeconds} s of game time; {Describe()}");
        }
    }

    /// <summary>Whether the farm is shown and takes the player's input, no window open over it.</summary>
    public bool FarmTakesInput() => Farm.IsVisible && Farm.IsInputActive && OpenWindows() == 0;

    /// <summary>Taps Play and runs until the level takes its first move.</summary>
    public void PlayFromFarm()
    {
        Farm.OnPlayClick();
        RunUntil(LevelTakesInput, "The level's first move");
    }

    public bool LevelTakesInput() =>
        Level.Models.Count > 0 && Level.PlaybackModel.CanControlHero() && Level.CurrentView.IsHeroVisible();

    /// <summary>Swipes a move once the hero can be moved, and runs until the model has taken it.</summary>
    public void Swipe(Zor.Level.Settings.Point move)
    {
        RunUntil(LevelTakesInput, "The hero's next move");
        Level.SetInputDirection(move);
        RunUntil(() => !Level.PlaybackModel.CanControlHero(), "The model taking the move");
    }

    /// <summary>Wins the level being played and runs until the farm takes input again, closing what opens on the way.</summary>
    public void WinAndReturn()
    {
        Level.WinAllStages();
        RunUntil(() => !Farm.IsVisible, "The level leaving", 5f);
        RunToFarm();
    }

    /// <summary>Runs until the farm takes input, closing the windows and story popups that open in front of it.</summary>
    public void RunToFarm() => RunUntil(
        () =>
        {
            CloseWindows();
            return FarmTakesInput();
        },
        "The farm taking input",
        120f);

    /// <summary>The screen point of a world point, seen by the main camera.</summary>
    public static Vector2 ScreenPoint(Vector3 world)
    {
        Vector3 screen = (Camera.Main ?? throw new InvalidOperationException("No main camera")).WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    public void Dispose()
    {
        Host.Close();
        Host.Dispose();
        Assets.ContentRoot = _contentBefore;
        System.Environment.SetEnvironmentVariable(ContentServerSettings.Variable, _serverBefore);
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
        }
    }

    private string Describe() => _loader?.Farm is FarmController farm
        ? $"farm visible {farm.IsVisible}, input {farm.IsInputActive}, level {farm.CurrentLevel}, windows: "
            + string.Join(", ", Game.Ui.Layers.Windows.SceneObject.Children.Where(c => !c.DestroyPending).Select(c => c.Name + "/" + string.Join("/", c.Children.SelectMany(k => k.Children).Select(k => k.Name))))
        : "no farm";

    private int OpenWindows() => Game.Ui.Layers.Windows.SceneObject.Children.Count(c => !c.DestroyPending && !c.IsDestroyed && c.ActiveSelf);

    /// <summary>Closes every open window the way its own close button does, and taps away story popups.</summary>
    private void CloseWindows()
    {
        foreach (SceneObject child in Game.Ui.Layers.Windows.SceneObject.Children.ToArray())
        {
            if (child.DestroyPending || child.IsDestroyed)
            {
                continue;
            }

            foreach (Window window in child.GetComponentsInChildren<Window>())
            {
                if (window.IsOpened() && window.IsVisible())
                {
                    window.Hide();
                }
            }
        }
    }

    private void UseContent(IReadOnlyDictionary<string, LevelMap> levels)
    {
        string content = Path.Combine(Folder, "content");
        foreach (string file in Directory.EnumerateFiles(_contentBefore, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(content, Path.GetRelativePath(_contentBefore, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        foreach ((string name, LevelMap map) in levels)
        {
            LevelFile.WriteFile(map.Build(), Path.Combine(content, LevelLoader.Folder, name + ".json"));
        }

        Assets.ContentRoot = content;
    }

    private void Start()
    {
        GameScenes.Register(Host.World, loader => _loader = loader);
        Host.World.Scenes.Load(GameScenes.StartScene);

        // The save file is read on another thread: frames go on in real time until the game is built.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!Loader.IsMapCreated && Loader.StartFailure == null && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            Frame();
            Thread.Sleep(1);
        }

        if (!Loader.IsMapCreated)
        {
            throw new InvalidOperationException("The game was not built: " + (Loader.StartFailure ?? "in time"));
        }

        RunUntil(() => Loader.ConsentWindow != null && Loader.ConsentWindow.IsOpened(), "The consent window");
        Host.PointerDown(AcceptButton);
        Host.PointerUp(AcceptButton);
        RunUntil(() => Loader.IsGameStarted, "The farm's start");

        // The farm's lessons would ask for gestures of their own on the way; a player who has had them goes on without.
        Farm.SkipTutorial();
        RunToFarm();
    }
}
