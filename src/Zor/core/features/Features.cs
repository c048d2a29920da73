using Engine;
using Hobrel;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor;

/// <summary>
/// The player's A/B group (a saved number from 0 to 99, taken modulo the number of groups) and
/// the source of a level stage: a preset or the plain definition, from the downloaded level bundle
/// or the built-in levels.
/// </summary>
public static partial class Features
{
    public const string SaveKey = "Features";
    public const string PresetSuffix = "_preset";

    private static FeaturesSave? _save;
    private static AssetBundleLevelLoader? _abLevelLoader;

    /// <summary>Takes the record "Features".</summary>
    public static void Initialize() => _save = Kit.Save.TakeSavedState(SaveKey, new FeaturesSave());

    /// <summary>The group of a test with the set's number of groups; A until the record is taken.</summary>
    public static Group GetGroup(Set set)
    {
        if (_save == null)
        {
            return Group.A;
        }

        int size = (int)set;
        return (Group)(((_save.UserId % size) + size) % size);
    }

    /// <summary>Puts the player into a group; only after <see cref="Initialize"/>.</summary>
    public static void SetGroup(Group group)
    {
        if (_save == null)
        {
            throw new InvalidOperationException("Features are not initialized: SetGroup needs Initialize first");
        }

        _save.UserId = (int)group;
    }

    /// <summary>Takes the record anew and puts the player into a group; only right after the save was cleared.</summary>
    public static void ForceSetGroup(Group group)
    {
        _save = Kit.Save.TakeSavedState(SaveKey, new FeaturesSave());
        _save.UserId = (int)group;
    }

    /// <summary>The stage from the level bundle when it has it, else the built-in one; null when neither has it.</summary>
    public static LevelSettings? LoadLevel(string levelName)
    {
        AssetBundleLevelLoader bundle = LevelBundle;
        return bundle.HasAssetBundleLevel(levelName) ? bundle.LoadLevelFromAB(levelName) : LevelLoader.TryLoad(levelName);
    }

    /// <summary>
    /// The stage for a restart count: a bundle preset (even when it has no level for the count), a
    /// bundle stage, a built-in preset that has a level for the count, else <see cref="LoadLevel"/>.
    /// </summary>
    public static LevelSettings? LoadLevelByPreset(string levelName, int restartIndex)
    {
        AssetBundleLevelLoader bundle = LevelBundle;
        string presetName = LevelStages.PresetName(levelName);
        if (bundle.HasAssetBundleLevel(presetName))
        {
            return bundle.LoadLevelPresetFromAB(presetName).GetLevel(restartIndex);
        }

        if (bundle.HasAssetBundleLevel(levelName))
        {
            Log.Info($"Loaded level {levelName} from AB");
            return bundle.LoadLevelFromAB(levelName);
        }

        if (LevelLoader.TryLoadPreset(presetName)?.GetLevel(restartIndex) is LevelSettings fromPreset)
        {
            return fromPreset;
        }

        return LoadLevel(levelName);
    }

    /// <summary>Whether the built-in preset gives the restart count another definition than the first play.</summary>
    public static bool IsLevelFromPreset(string levelName, int restartIndex)
    {
        LevelPreset? preset = LevelLoader.TryLoadPreset(LevelStages.PresetName(levelName));
        return preset != null && !ReferenceEquals(preset.GetLevel(restartIndex), preset.GetLevel(0));
    }

    /// <summary>Forgets the record and the level bundle; for tests.</summary>
    public static void Reset()
    {
        _save = null;
        _abLevelLoader = null;
    }

    /// <summary>Opened at the first level load, after the content download of the start.</summary>
    private static AssetBundleLevelLoader LevelBundle
    {
        get
        {
            if (_abLevelLoader == null)
            {
                _abLevelLoader = new AssetBundleLevelLoader();
                _abLevelLoader.Init();
            }

            return _abLevelLoader;
        }
    }
}
