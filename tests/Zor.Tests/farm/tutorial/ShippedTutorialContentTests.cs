/*
 * Checks the shipped farm settings, stories and strings against what the tutorial lessons take for
 * granted, so that a content change which breaks a lesson fails here. The constructor loads the
 * string table in English, and each test then reads the settings by zero-based farm index.
 */
using Engine;
using Hobrel;
using Zor.Game.View;
using Zor.Localisation;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Farm.Tutorial;

/// <summary>The shipped content fits what the farm tutorial's lessons assume, and every text they show has English words.</summary>
public class ShippedTutorialContentTests : GameTest
{
    public ShippedTutorialContentTests()
    {
        // The kit and the language override are set before the strings are initialized, so the
        // lookups do not depend on the machine's own language.
        Kit.SetImplementation(new KitImpl());
        Device.LanguageOverride = "English";
        new StringsController().Initialize();
    }

    [Fact]
    public void The_first_levels_three_drops_are_house_objects_of_level_0_for_the_chest_and_merge_lessons()
    {
        FarmSettings farm = FarmSettings.Load(0);

        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(new FarmObjectPair(FarmObjectType.Object1House, 0), farm.GetDrop(i)));
    }

    [Fact]
    public void The_first_zone_ready_after_the_house_lies_one_right_turn_from_it()
    {
        FarmSettings farm = FarmSettings.Load(0);
        // Zones are ranked by the merges they need, not by their place in ZoneOrder. The sort is
        // stable, so that place only decides between equal counts.
        FarmZoneType next = farm.ZoneOrder.Where(z => z != FarmZoneType.Zone1House).OrderBy(farm.GetZoneUnlockMerges).First();

        Assert.Equal(FarmZoneType.Zone1Fire, next);
        // Directions count up by one per right turn and wrap after four, so a turn from 3 leads to
        // 0.
        Assert.Equal(((int)farm.GetZoneDirection(FarmZoneType.Zone1House) + 1) % 4, (int)farm.GetZoneDirection(next));
        Assert.Equal(CameraDirection.Forward, farm.GetZoneDirection(FarmZoneType.Zone1House));
    }

    [Theory]
    [InlineData(0, FirstEnterBlock.StoryKey)]
    [InlineData(0, ExitWishBlock.StoryKey)]
    [InlineData(1, FirstEnterSecondFarmBlock.StoryKey)]
    public void Each_custom_story_is_told_on_its_farm_in_English(int farm, string key)
    {
        FarmStorySettings stories = FarmStorySettings.Load(farm);

        FarmStorySettings.StoryEntry story = Assert.Single(stories.Stories, s => s.IsCustom && s.Key == key);
        Assert.NotEmpty(story.Messages);
        // A lookup that finds nothing gives the key back, so a result equal to the key means a
        // missing text.
        Assert.All(story.Messages, m => Assert.NotEqual(m.Text, Strings.Get(m.Text)));
    }

    [Theory]
    [InlineData(ObjectMergeBlock.MessageKey)]
    [InlineData(PlayLevelBlock.MessageKey)]
    [InlineData(TapMergeBlock.FirstKey)]
    [InlineData(TapMergeBlock.SecondKey)]
    [InlineData(TapMergeBlock.ThirdKey)]
    [InlineData(UnlockZoneBlock.TurnKey)]
    [InlineData(UnlockZoneBlock.UnlockKey)]
    [InlineData(UpgradeZoneBlock.UpgradeKey)]
    [InlineData(UpgradeZoneBlock.PlayKey)]
    [InlineData(MergeChestBlock.MessageKey)]
    public void Every_lesson_text_has_English_words(string key) => Assert.NotEqual(key, Strings.Get(key));
}
