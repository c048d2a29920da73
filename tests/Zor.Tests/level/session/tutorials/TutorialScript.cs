using Zor.Level;

namespace Zor.Tests.Level.Session.Tutorials;

/// <summary>
/// Level events written as short words, comma-separated: "start", "finish", "turn", "cells" (the last flipped tile),
/// "died Box", "created KeyBlue", "booster Rocket", "died 5" (a parameter of another type).
/// </summary>
public static class TutorialScript
{
    public static IEnumerable<(TutorialEvent Event, object? Parameter)> Parse(string script) =>
        script.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(ParseOne);

    /// <summary>Feeds every event to the handler and answers the calls it made, joined by " | ".</summary>
    public static string Run(RecordingTutorialTarget target, Action<TutorialEvent, object?> handler, string script)
    {
        target.Calls.Clear();
        foreach ((TutorialEvent evt, object? parameter) in Parse(script))
        {
            handler(evt, parameter);
        }

        return string.Join(" | ", target.Calls);
    }

    private static (TutorialEvent, object?) ParseOne(string word)
    {
        string[] parts = word.Split(' ');
        string? argument = parts.Length > 1 ? parts[1] : null;
        return parts[0] switch
        {
            "start" => (TutorialEvent.Level_Started, null),
            "finish" => (TutorialEvent.Level_Finished, null),
            "turn" => (TutorialEvent.Cat_Turn, null),
            "cells" => (TutorialEvent.All_Cell_Interestst_Died, null),
            "died" => (TutorialEvent.Object_Died, ObjectParameter(argument!)),
            "created" => (TutorialEvent.Object_Created, ObjectParameter(argument!)),
            "booster" => (TutorialEvent.Booster_Used, Enum.Parse<BoosterType>(argument!)),
            _ => throw new ArgumentException("Unknown event word " + word),
        };
    }

    private static object ObjectParameter(string argument) =>
        int.TryParse(argument, out int number) ? number : Enum.Parse<FieldObjectId>(argument);
}
