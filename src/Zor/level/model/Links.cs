namespace Zor.Level;

/// <summary>Lock and key partners: each locked box and the key that opens it.</summary>
public static class Links
{
    private static readonly Dictionary<FieldObjectId, FieldObjectId> LockToKey = new()
    {
        [FieldObjectId.LockedBoxRed] = FieldObjectId.KeyRed,
        [FieldObjectId.LockedBoxGreen] = FieldObjectId.KeyGreen,
        [FieldObjectId.LockedBoxBlue] = FieldObjectId.KeyBlue,
        [FieldObjectId.LockedBoxOrange] = FieldObjectId.KeyOrange,
        [FieldObjectId.LockedBoxViolet] = FieldObjectId.KeyViolet,
        [FieldObjectId.BigBox] = FieldObjectId.BigBoxKey,
    };

    /// <summary>Lock id to key id.</summary>
    public static IReadOnlyDictionary<FieldObjectId, FieldObjectId> Pairs => LockToKey;

    /// <summary>The key of a lock, the lock of a key, else None.</summary>
    public static FieldObjectId GetLink(FieldObjectId id)
    {
        if (LockToKey.TryGetValue(id, out FieldObjectId key))
        {
            return key;
        }

        foreach ((FieldObjectId lockId, FieldObjectId keyId) in LockToKey)
        {
            if (keyId == id)
            {
                return lockId;
            }
        }

        return FieldObjectId.None;
    }
}
