using System.Text.Json.Serialization;

namespace Zor.Level.Settings;

/// <summary>One cell of a definition's field: its flags, fences and the objects on and under its tile.</summary>
public sealed class Cell
{
    public bool isUsed;
    public bool isEmpty;
    public bool isFlipped;
    public bool isWater;

    /// <summary>Objects standing on the tile at the start.</summary>
    public List<FieldObject> UpSide;

    /// <summary>Objects hidden under the tile, released when it flips.</summary>
    public List<FieldObject> DownSide;

    public bool FenceDown;
    public bool FenceRight;

    public Cell()
        : this(new List<FieldObject>(), new List<FieldObject>())
    {
    }

    // A copy brings its own sides: no empty lists are made only to be replaced.
    private Cell(List<FieldObject> upSide, List<FieldObject> downSide)
    {
        UpSide = upSide;
        DownSide = downSide;
    }

    /// <summary>Taking a cell out of the field also drops everything on and under it.</summary>
    [JsonIgnore]
    public bool IsUsed
    {
        get => isUsed;
        set
        {
            isUsed = value;
            if (!value)
            {
                UpSide.Clear();
                DownSide.Clear();
            }
        }
    }

    [JsonIgnore]
    public bool IsEmpty
    {
        get => isEmpty;
        set => isEmpty = value;
    }

    [JsonIgnore]
    public bool IsFlipped
    {
        get => isFlipped;
        set => isFlipped = value;
    }

    [JsonIgnore]
    public bool IsWater
    {
        get => isWater;
        set => isWater = value;
    }

    /// <summary>The up side for true, the down side for false; every side query uses this convention.</summary>
    public List<FieldObject> Side(bool upOrDown) => upOrDown ? UpSide : DownSide;

    public List<FieldObject> GetObjectsByType(bool upOrDown, FieldObjectType type) =>
        Side(upOrDown).Where(o => o.Type == type).ToList();

    public bool HasObjectByType(bool upOrDown, FieldObjectType type) => Side(upOrDown).Any(o => o.Type == type);

    public List<FieldObject> GetObjectsById(bool upOrDown, FieldObjectId id) =>
        Side(upOrDown).Where(o => o.Id == id).ToList();

    public List<FieldObjectId> GetObjectsIdByType(bool upOrDown, FieldObjectType type) =>
        Side(upOrDown).Where(o => o.Type == type).Select(o => o.Id).ToList();

    public Cell Clone() => new(CloneAll(UpSide), CloneAll(DownSide))
    {
        isUsed = isUsed,
        isEmpty = isEmpty,
        isFlipped = isFlipped,
        isWater = isWater,
        FenceDown = FenceDown,
        FenceRight = FenceRight,
    };

    private static List<FieldObject> CloneAll(List<FieldObject> objects)
    {
        var copies = new List<FieldObject>(objects.Count);
        foreach (FieldObject o in objects)
        {
            copies.Add(o.Clone());
        }

        return copies;
    }
}
