namespace Zor.Desktop;

/// <summary>The desktop program's command line.</summary>
public sealed class DesktopOptions
{
    public const string Usage = """
        Usage: Zor.Desktop [options]
          --data-dir DIR      keep saves, preferences and the log in DIR (also: $ZOR_DATA_DIR)
          --scene NAME        the scene to start (default: StartScene)
          --frames N          draw N frames, then exit
          --screenshot FILE   with --frames: write the last frame as a PNG to FILE
          --help              show this help
        """;

    public string? DataDir { get; private set; }

    public string Scene { get; private set; } = GameScenes.StartScene;

    /// <summary>Frames to draw before exiting; 0 runs until the window closes.</summary>
    public int Frames { get; private set; }

    public string? Screenshot { get; private set; }

    public bool Help { get; private set; }

    /// <summary>Reads the arguments; a bad one throws <see cref="ArgumentException"/> with a one-line message.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].Length == 0)
                {
                    throw new ArgumentException($"{name} needs a value");
                }

                return args[++i];
            }

            switch (name)
            {
                case "--data-dir":
                    options.DataDir = Value();
                    break;
                case "--scene":
                    options.Scene = Value();
                    break;
                case "--frames":
                    string frames = Value();
                    options.Frames = int.TryParse(frames, System.Globalization.NumberStyles.None, null, out int n) && n > 0
                        ? n
                        : throw new ArgumentException($"--frames needs a whole number above 0, not '{frames}'");
                    break;
                case "--screenshot":
                    options.Screenshot = Value();
                    break;
                case "--help":
                case "-h":
                    options.Help = true;
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{name}' (see --help)");
            }
        }

        if (options.Screenshot != null && options.Frames == 0)
        {
            throw new ArgumentException("--screenshot needs --frames N");
        }

        if (options.Screenshot != null && !options.Screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new ArgumentException($"--screenshot writes a PNG: '{options.Screenshot}' should end in .png");
        }

        return options;
    }
}
