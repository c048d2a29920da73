using System.Text.Json.Serialization;
using Zor.Game.View;

namespace Zor.MergeFarm.Settings;

/// <summary>The designer's tables of a farm rule asset.</summary>
public sealed partial class FarmSettings
{
    public sealed class ZonesArray
    {
        public List<ZonesArrayEntry> Array = new();
    }

    /// <summary>A zone, the direction the camera faces to see it, and the farm merges that make it ready to unlock.</summary>
    public sealed class ZonesArrayEntry
    {
        [JsonConverter(typeof(FarmEnumConverter<FarmZoneType>))]
        public FarmZoneType Type;

        [JsonConverter(typeof(FarmEnumConverter<CameraDirection>))]
        public CameraDirection CameraDirection;

        public int MergesToUnlock;
    }

    public sealed class RectsArray
    {
        public List<RectsArrayEntry> Array = new();
    }

    public sealed class RectsArrayEntry
    {
        public Point Position;

        public Point Size;
    }

    public sealed class ZoneWishesArray
    {
        public List<ZoneWishesArrayEntry> Array = new();
    }

    /// <summary>One wish; a zone's wishes in table order are those of its levels 0, 1, 2 …</summary>
    public sealed class ZoneWishesArrayEntry
    {
        [JsonConverter(typeof(FarmEnumConverter<FarmZoneType>))]
        public FarmZoneType Zone;

        [JsonConverter(typeof(FarmEnumConverter<FarmObjectType>))]
        public FarmObjectType ObjectType;

        public int Level;

        public int Count;

        /// <summary>Hidden until the farm's exit wish is switched on.</summary>
        public bool ExitWish;
    }

    public sealed class ChestArray
    {
        public List<int> Array = new();
    }
}
