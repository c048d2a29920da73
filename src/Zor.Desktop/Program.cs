using Engine;
using Engine.Raylib;
using Zor.Level;
using Zor.Level.AI;
using Zor.MergeFarm;

namespace Zor.Desktop;

/// <summary>The game in a desktop window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            return Fail(e.Message, 2);
        }

        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        StartTrace.Mark("Runtime started");

        DataFolderLock dataFolder;
        try
        {
            dataFolder = DataFolderLock.Take(options.DataDir);
        }
        catch (DataFolderException e)
        {
            return Fail(e.Message, e.ExitStatus);
        }

        // Held until the program ends: one game at a time writes a data folder.
        using DataFolderLock heldFolder = dataFolder;
        App.SetDataFolder(dataFolder.Folder);

        World world = World.CreateCurrent();
        Loader? loader = null;
        GameScenes.Register(world, l => loader = l);
        LevelStarter_Dev? levelStarter = null;
        BotSettings? botSettings = null;
        DevLevelScene.Register(world, starter => Configure(levelStarter = starter, options, botSettings));
        FarmStarter_Dev? farmStarter = null;
        DevFarmScene.Register(world, starter => (farmStarter = starter).KeepSave = options.KeepSave);
        ColliderTesterScene.Register(world);
        StartTrace.Mark("Scenes and templates registered");
        if (!world.Scenes.Contains(options.Scene))
        {
            return Fail($"Unknown scene '{options.Scene}'", 2);
        }

        // A level that can't be played is told before any window opens.
        if (options.Scene == DevLevelScene.SceneName && DevLevelScene.LevelProblem(options.Level) is { } levelProblem)
        {
            return Fail(levelProblem.Message, levelProblem.LevelMissing ? 2 : 1);
        }

        if (options.Bot)
        {
            try
            {
                botSettings = BotSettings.Load();
            }
            catch (InvalidDataException e)
            {
                return Fail(e.Message, 1);
            }
        }

        // raylib would crash the process on a missing display; say so and stop first. The
        // connection stays until the window is open: a server whose last client leaves resets,
        // and the window's own connection would have to wait that out.
        if (DisplayProbe.Hold(out DisplayConnection? display) is { } problem)
        {
            return Fail(problem, 1);
        }

        using DisplayConnection? heldDisplay = display;
        try
        {
            Log.SetFile(Path.Combine(App.DataFolder, "game.log"));

            // Work the first frames wait for goes on while the window opens, on one worker so a
            // busy machine's cores go to the window first.
            bool startScene = options.Scene == GameScenes.StartScene;
            if (startScene)
            {
                _ = Task.Run(PrepareStart);
            }

            using var host = new RaylibHost(world);
            heldDisplay?.Dispose();

            // The content manifest the start scene asks for once the game is built is on its way
            // meanwhile. A screenshot run keeps the frames it always drew: its request goes out then.
            if (startScene && options.Screenshot == null)
            {
                AssetBundleManager.PrefetchManifest();
            }

            StartTrace.Follow(host.Loop, () => loader);
            if (options.Screenshot != null)
            {
                ReproducibleRun.Apply(world, host.Loop);
            }

            world.Scenes.Load(options.Scene);
            StartTrace.Mark("Scene loaded: " + options.Scene);
            if (options.Screenshot != null)
            {
                host.Loop.OnFrameDrawn += frame =>
                {
                    if (frame == options.Frames)
                    {
                        host.SaveScreenshot(options.Screenshot);
                    }
                };
            }

            host.Run(options.Frames);
            string? startFailure = loader?.StartFailure ?? levelStarter?.StartFailure ?? farmStarter?.StartFailure;
            return startFailure != null ? Fail(startFailure, 1) : 0;
        }
        catch (DisplayUnavailableException e)
        {
            return Fail(e.Message, 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message);
            return 1;
        }
    }

    /// <summary>The start scene's work ahead: the loading screen's text sizes are rasterised, then the settings the game's building reads are read once.</summary>
    private static void PrepareStart()
    {
        var screen = new System.Numerics.Vector2(RaylibWindow.VirtualWidth, RaylibWindow.VirtualHeight);
        RaylibRenderer.PrepareTextSizes(GameScenes.LoadingTextSizes(screen)).Wait();
        ContentWarmUp.Run();
    }

    /// <summary>The developer level scene's values, which a scene editor would hold, come from the command line.</summary>
    private static void Configure(LevelStarter_Dev starter, DesktopOptions options, BotSettings? botSettings)
    {
        starter.BotSettings = botSettings;
        starter.BotRandom = options.BotSeed is int seed ? new BotRandom(seed) : null;
        starter.Level = options.Level;
        starter.Seed = options.Seed;
        starter.RestartIndex = options.RestartIndex;
        starter.Group = options.Group;
        starter.MovesString = options.Replay;
    }

    private static int Fail(string message, int status)
    {
        // One line, whatever text a failure quotes.
        Console.Error.WriteLine($"Zor.Desktop: {message.ReplaceLineEndings(" ").Trim()}");
        return status;
    }
}
