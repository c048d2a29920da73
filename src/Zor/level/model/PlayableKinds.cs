using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// Refuses a level that names a kind of object whose model the game does not have yet, so such a
/// level fails when it is read for play rather than in the middle of a stage.
/// </summary>
public static class PlayableKinds
{
    public static void Check(LevelSettings settings, string sourceName)
    {
        foreach ((FieldObject o, string where) in LevelFileRules.AllObjects(settings))
        {
            if (LevelModel.IsUnbuiltKind(o.Id))
            {
                throw new LevelFileException(
                    sourceName, $"names {o.Id} (id {(int)o.Id}) in {where}, a kind of object the game can't play yet");
            }
        }
    }
}
