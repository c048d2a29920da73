using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The names of a level's stages: the level number for the first ("12"), then "12_part_1" and
/// "12_part_2"; a stage's preset adds "_preset". A level has at most three stages and ends at the
/// first stage that no source provides.
/// </summary>
public static class LevelStages
{
    public const int MaxStages = 3;
    public const string PartSeparator = "_part_";

    public static string StageName(string levelName, int stage) => stage == 0 ? levelName : levelName + PartSeparator + stage;

    public static string PresetName(string stageName) => stageName + Features.PresetSuffix;

    /// <summary>The level's stage definitions for a restart count, up to the first missing stage.</summary>
    public static List<LevelSettings> Load(string levelName, int restartIndex)
    {
        var stages = new List<LevelSettings>();
        for (int stage = 0; stage < MaxStages; stage++)
        {
            if (Features.LoadLevelByPreset(StageName(levelName, stage), restartIndex) is not LevelSettings settings)
            {
                break;
            }

            PlayableStage.Check(settings, StageName(levelName, stage));
            stages.Add(settings);
        }

        return stages;
    }
}
