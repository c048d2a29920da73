using System.Text.Json.Serialization;

namespace Zor.Level.Settings;

public sealed partial class LevelSettings
{
    /// <summary>A pool of objects scattered onto the Random placeholders of the same id.</summary>
    public sealed class RandomGroup
    {
        /// <summary>The stand-by object of a group without a pool.</summary>
        public static readonly FieldObject Dummy = new() { Type = FieldObjectType.None, Id = FieldObjectId.None };

        public int id;
        public string? description;
        public bool active = true;
        public List<FieldObject>? objects;

        /// <summary>The pool; a group without one gets a pool of one stand-by object.</summary>
        [JsonIgnore]
        public List<FieldObject> Objects => objects ??= new List<FieldObject> { Dummy.Clone() };

        public void RemoveFieldObject(int index) => Objects.RemoveAt(index);

        /// <summary>A copy sharing the pool objects; the designer's note is not copied.</summary>
        public RandomGroup Clone() => new()
        {
            id = id,
            active = active,
            objects = objects == null ? null : new List<FieldObject>(objects),
        };
    }
}
