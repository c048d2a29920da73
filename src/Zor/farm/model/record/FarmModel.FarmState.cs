using System.Text.Json.Serialization;
using Zor.Game.View;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

public partial class FarmModel
{
    /// <summary>
    /// The saved state of one farm, an entry of the record "Farm". Reading keeps the defaults of
    /// missing keys and skips unknown ones (migrated states carry "LastBoxId" and "LastRewardBoxId").
    /// </summary>
    public class FarmState
    {
        /// <summary>Indexes into the farm's chest drops, won but not landed yet; first in, first out.</summary>
        public Queue<int> DropQueue = new();

        /// <summary>Every object on the board, in the model's order.</summary>
        public List<FarmObjectData> Objects = new();

        /// <summary>Every zone, in the model's order.</summary>
        public List<FarmZoneData> Zones = new();

        /// <summary>Index of the next merge chest to earn.</summary>
        public int NextRewardBoxId;

        /// <summary>Merges made on this farm, of every kind.</summary>
        public int MergesCount;

        /// <summary>Of those, merges made by tapping an object.</summary>
        public int TapMergesCount;

        /// <summary>The direction the farm camera last faced.</summary>
        [JsonConverter(typeof(FarmEnumConverter<CameraDirection>))]
        public CameraDirection LastDirection = CameraDirection.Forward;

        public bool ExitWishActive;
    }
}
