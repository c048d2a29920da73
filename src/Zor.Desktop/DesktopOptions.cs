/*
 * Turns the command line into one options object. Parse walks the arguments once from left to
 * right, each option writing over its property's default. Rules that tie options together are
 * checked after the walk, so the order of the options doesn't matter. The setters are private, and
 * a rejected argument throws, so a caller never sees a half-read object. Help is only recorded as
 * a flag: a bad argument beside it still throws.
 */
namespace Zor.Desktop;

/// <summary>The desktop program's command line.</summary>
public sealed class DesktopOptions
{
    public const string Usage = """
        Usage: Zor.Desktop [options]
          --data-dir DIR      keep saves, preferences and the log in DIR (also: $ZOR_DATA_DIR)
          --scene NAME        the scene to start (default: StartScene, the game; LevelStarter_Dev is the
                              developer level scene, FarmStarter_Dev the developer farm scene,
                              ColliderTester_Dev the collider tester)
          --frames N          draw N frames, then exit
          --screenshot FILE   with --frames: write the last frame as a PNG to FILE
          --level NAME        developer level scene: the level to play, e.g. 1 or 12_part_1 (default: 1)
          --seed N            developer level scene: seed of the level's randomness (default: -1, drawn)
          --restart N         developer level scene: restart index of the level (default: -1, the saved one)
          --group A|B|C       developer level scene: the A/B group to force (default: A)
          --replay RECORD     developer level scene: an input record to replay, e.g. "U_S,R_S,"
          --bot               developer level scene: add the autoplay bot's panel; its button or
                              the Space key plays the bot's next move (settings: content/BotSettings.json)
          --bot-seed N        developer level scene: seed of the bot's choices (default: none, they
                              differ from run to run)
          --keep-save         developer farm scene: keep the game in save.json of the data folder
                              (default: nothing is saved)
          --help              show this help
        """;

    /// <summary>
    /// Null when the option is absent, which DataFolderLock.Take reads as no folder named; it can't
    /// be empty, as Value refuses an empty argument.
    /// </summary>
    public string? DataDir { get; private set; }

    /// <summary>
    /// Kept as typed. Parse only compares it, case included, with the names of the two developer
    /// scenes, so an unknown name passes through here.
    /// </summary>
    public string Scene { get; private set; } = GameScenes.StartScene;

    /// <summary>Frames to draw before exiting; 0 runs until the window closes.</summary>
    public int Frames { get; private set; }

    public string? Screenshot { get; private set; }

    public bool Help { get; private set; }

    /// <summary>The developer level scene has the autoplay bot.</summary>
    public bool Bot { get; private set; }

    /// <summary>The bot's seed; null for an unseeded bot.</summary>
    public int? BotSeed { get; private set; }

    /// <summary>The developer farm scene keeps its game in the data folder's save file.</summary>
    public bool KeepSave { get; private set; }

    /// <summary>The developer level scene's level, as the level session names it.</summary>
    public string Level { get; private set; } = "1";

    /// <summary>
    /// Since -1 is also the default, a typed --seed -1 leaves the same value as no option at all.
    /// </summary>
    public int Seed { get; private set; } = -1;

    public int RestartIndex { get; private set; } = -1;

    /// <summary>The A/B group the developer level scene forces.</summary>
    public Features.Group Group { get; private set; } = Features.Group.A;

    /// <summary>An input record to replay in the developer level scene; empty for none.</summary>
    public string Replay { get; private set; } = string.Empty;

    /// <summary>Reads the arguments; a bad one throws <see cref="ArgumentException"/> with a one-line message.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        // These hold the first option seen that belongs to a developer scene, for the check and
        // its message after the loop; null means none was given.
        string? levelOption = null;
        string? farmOption = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Moves the loop's own index onto the value so the next turn skips it, hence one call
            // per option: in "--level 3 --bot", i goes from 0 to 1 here and the loop goes on at 2.
            // The next argument is taken even if it starts with a dash, which lets --seed read -1.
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
                    // NumberStyles.None takes digits alone, so "-5", "+5" and " 5" fail, as does a
                    // number too big for an int. Zero is refused because 0 in Frames means no
                    // limit.
                    options.Frames = int.TryParse(frames, System.Globalization.NumberStyles.None, null, out int n) && n > 0
                        ? n
                        : throw new ArgumentException($"--frames needs a whole number above 0, not '{frames}'");
                    break;
                case "--screenshot":
                    options.Screenshot = Value();
                    break;
                case "--level":
                    levelOption ??= name;
                    string level = Value();
                    options.Level = IsLevelName(level)
                        ? level
                        : throw new ArgumentException($"--level needs a level number or NUMBER_part_STAGE, not '{level}'");
                    break;
                case "--seed":
                    levelOption ??= name;
                    options.Seed = WholeNumber(name, Value());
                    break;
                case "--restart":
                    levelOption ??= name;
                    options.RestartIndex = WholeNumber(name, Value());
                    break;
                case "--group":
                    levelOption ??= name;
                    string group = Value();
                    // Lower case is accepted too, and the invariant culture keeps the match the
                    // same under any system language; the message shows the text as typed.
                    options.Group = group.ToUpperInvariant() switch
                    {
                        "A" => Features.Group.A,
                        "B" => Features.Group.B,
                        "C" => Features.Group.C,
                        _ => throw new ArgumentException($"--group needs A, B or C, not '{group}'"),
                    };
                    break;
                case "--replay":
                    levelOption ??= name;
                    options.Replay = Value();
                    break;
                case "--bot":
                    levelOption ??= name;
                    options.Bot = true;
                    break;
                case "--bot-seed":
                    levelOption ??= name;
                    // The property is nullable, so every whole number, 0 and -1 included, counts
                    // as a given seed.
                    options.BotSeed = WholeNumber(name, Value());
                    break;
                case "--keep-save":
                    farmOption ??= name;
                    options.KeepSave = true;
                    break;
                case "--help":
                case "-h":
                    options.Help = true;
                    break;
                default:
                    // A stray value lands here as well: in "--frames 10 20" the 20 is read as an
                    // option name.
                    throw new ArgumentException($"Unknown option '{name}' (see --help)");
            }
        }

        // A developer scene's option given to another scene would be ignored without a word.
        if (levelOption != null && options.Scene != Zor.Level.DevLevelScene.SceneName)
        {
            throw new ArgumentException($"{levelOption} is an option of the developer level scene: add --scene {Zor.Level.DevLevelScene.SceneName}");
        }

        // Scene holds one name and the two developer scenes differ, so a level option and a farm
        // option given together fail one of these two checks.
        if (farmOption != null && options.Scene != Zor.MergeFarm.DevFarmScene.SceneName)
        {
            throw new ArgumentException($"{farmOption} is an option of the developer farm scene: add --scene {Zor.MergeFarm.DevFarmScene.SceneName}");
        }

        if (options.BotSeed != null && !options.Bot)
        {
            throw new ArgumentException("--bot-seed seeds the bot: add --bot");
        }

        // Frames is 0 only when --frames was not given, and a run without a frame limit has no
        // last frame to write.
        if (options.Screenshot != null && options.Frames == 0)
        {
            throw new ArgumentException("--screenshot needs --frames N");
        }

        // Only the ending is looked at, in any case: "shot.PNG" passes, and whether the file can
        // be written is not tested here.
        if (options.Screenshot != null && !options.Screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new ArgumentException($"--screenshot writes a PNG: '{options.Screenshot}' should end in .png");
        }

        return options;
    }

    /// <summary>A level number, or a level number, "_part_" and a stage number.</summary>
    public static bool IsLevelName(string text)
    {
        // "12_part_1" splits into "12" and "1" and passes; "12_part_" leaves an empty second part,
        // which IsDigits refuses, and a second separator makes three parts.
        string[] parts = text.Split(Zor.Level.LevelStages.PartSeparator);
        return parts.Length <= 2 && parts.All(IsDigits);
    }

    /// <summary>
    /// The length test must refuse the empty text, as All is true for it. Six digits at most keeps
    /// the number, up to 999999, well inside an int.
    /// </summary>
    private static bool IsDigits(string text) => text.Length is > 0 and <= 6 && text.All(char.IsAsciiDigit);

    /// <summary>
    /// Allows a leading sign but no spaces, separators or decimals, and a number outside the int
    /// range, such as 3000000000, gets the same error. The invariant culture makes the minus sign
    /// read alike on every machine.
    /// </summary>
    private static int WholeNumber(string option, string text) =>
        int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int n)
            ? n
            : throw new ArgumentException($"{option} needs a whole number, not '{text}'");
}
