/*
 * Maps a field object's id to a new box, shell or bomb model, handing the shell and the big box
 * the level's own spawn and collect methods as callbacks, and the big box its create method too.
 */
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The factory's shells, field bombs and big boxes with their segments and keys.</summary>
public sealed partial class LevelModel
{
    /// <summary>
    /// An id outside this group, such as Rocket, gives null instead of throwing, so a new kind
    /// needs its own arm here.
    /// </summary>
    private ObjectModel? CreateBoxOrShell(FieldObject fieldObj, Point pos, CreatingType type) => fieldObj.Id switch
    {
        FieldObjectId.BombBooster => new BombBoosterModel(fieldObj, pos, this, type),
        FieldObjectId.Shell => new ShellModel(fieldObj, pos, this, type, SpawnObject, CollectObject),
        FieldObjectId.BigBox => new BigBoxModel(fieldObj, pos, this, type, SpawnObject, CreateObject, CollectObject),
        FieldObjectId.BigBoxSegment => new LockedBigBoxSegmentModel(fieldObj, pos, this, type),
        FieldObjectId.BigBoxKey => new BigBoxKeyModel(fieldObj, pos, this, type),
        _ => null,
    };
}
