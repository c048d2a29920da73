using System.Globalization;
using System.Text.Json.Serialization;
using Engine;
using Zor.Game.Model;

namespace Zor.MergeFarm.Settings;

/// <summary>The story asset of one farm, "FarmStorySettings " and the farm number: the stories of its zone levels and its custom stories.</summary>
public sealed class FarmStorySettings
{
    public const string AssetNamePrefix = "FarmStorySettings ";

    public StoryEntry[] Stories = Array.Empty<StoryEntry>();

    public static string AssetNameOf(int farmId) => AssetNamePrefix + (farmId + 1).ToString(CultureInfo.InvariantCulture);

    public static FarmStorySettings Load(int farmId) => Assets.Load<FarmStorySettings>(AssetNameOf(farmId));

    /// <summary>One story: of a zone reaching a level, or asked for by key.</summary>
    public sealed class StoryEntry
    {
        [JsonConverter(typeof(FarmEnumConverter<FarmZoneType>))]
        public FarmZoneType Zone;

        /// <summary>The zone level the story belongs to.</summary>
        public int Level;

        public bool IsCustom;

        public string Key = string.Empty;

        /// <summary>Told in order.</summary>
        public StoryMessage[] Messages = Array.Empty<StoryMessage>();
    }

    /// <summary>One speech popup of a story.</summary>
    public sealed class StoryMessage
    {
        [JsonConverter(typeof(FarmEnumConverter<Message.Character>))]
        public Message.Character Character;

        [JsonConverter(typeof(FarmEnumConverter<Message.Smile>))]
        public Message.Smile Smile;

        /// <summary>The speaker's custom animation number.</summary>
        public int Animation;

        /// <summary>A key of the string table.</summary>
        public string Text = string.Empty;

        /// <summary>The popup above the middle of the screen instead of below it.</summary>
        public bool IsHighPopup;
    }
}
