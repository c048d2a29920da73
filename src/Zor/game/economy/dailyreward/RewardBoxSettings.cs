using System.Globalization;
using System.Text.Json.Serialization;
using Engine;

namespace Zor.Game.Settings;

/// <summary>
/// The asset "reward_box_settings": the farm's merge-chest boxes and the daily boxes, a preset
/// run given once in order and a repeatable run that then cycles forever.
/// </summary>
public sealed class RewardBoxSettings
{
    public const string AssetName = "reward_box_settings";

    [JsonInclude]
    [JsonPropertyName("_mergeBoxes")]
    internal List<Box> _mergeBoxes = new();

    [JsonInclude]
    [JsonPropertyName("_presetDailyBoxes")]
    internal List<Box> _presetDailyBoxes = new();

    [JsonInclude]
    [JsonPropertyName("_repeatableDailyBoxes")]
    internal List<Box> _repeatableDailyBoxes = new();

    public Box? GetMergeBox(int index) => GetBox(_mergeBoxes, index);

    public Box? GetDailyBox(int index)
    {
        if (index < _presetDailyBoxes.Count)
        {
            return _presetDailyBoxes[index];
        }

        if (_repeatableDailyBoxes.Count == 0)
        {
            return null;
        }

        return _repeatableDailyBoxes[(index - _presetDailyBoxes.Count) % _repeatableDailyBoxes.Count];
    }

    /// <summary>The box at the index, wrapping around the list.</summary>
    public Box? GetBox(List<Box> list, int index)
    {
        if (list.Count == 0)
        {
            Log.Info("Box Count = 0");
            return null;
        }

        if (index < list.Count)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Get Box[{0}], Max Count = {1}", index, list.Count));
            return list[index];
        }

        int i = index % list.Count;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Get Box[{0}], Max Count = {1}, Index = {2}", i, list.Count, index));
        return list[i];
    }

    /// <summary>One box: the rewards it grants.</summary>
    public sealed class Box
    {
        public List<Reward> Rewards = new();
    }
}
