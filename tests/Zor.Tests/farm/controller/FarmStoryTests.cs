/*
 * Runs custom farm stories with the test class itself standing in for the farm:
 * FarmStoryController receives it as its IFarmControllerForStory, and the interface methods write
 * each request into _calls. No popup closes by itself; a test calls OnClose on a recorded popup to
 * move the story on, and the finish callback shows when it has ended.
 */
using Zor.Game.Model;
using Zor.Game.UI.Tutorial;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Farm.Controller;

/// <summary>Farm stories told through a recording farm controller.</summary>
public class FarmStoryTests : GameTest, IFarmControllerForStory
{
    private readonly List<string> _calls = new();
    /// <summary>
    /// Kept so that a test can call OnClose and read the text, position and delay the controller
    /// set.
    /// </summary>
    private readonly List<TutorialBuilder> _popups = new();

    private static readonly FarmStorySettings Stories = new()
    {
        Stories = new[]
        {
            new FarmStorySettings.StoryEntry
            {
                Zone = FarmZoneType.Zone1Fire,
                IsCustom = true,
                Key = "campfire",
                Messages = new[]
                {
                    Say(Zor.Game.Model.Message.Character.Hero, 1, false),
                    Say(Zor.Game.Model.Message.Character.PigeonChef, 2, true),
                    Say(Zor.Game.Model.Message.Character.Hero, 3, false),
                },
            },
        },
    };

    void IFarmControllerForStory.ShowStoryCharacters(FarmZoneType zone, List<Message.Character> charList) => _calls.Add($"characters {zone}: {string.Join(", ", charList)}");

    void IFarmControllerForStory.ShowStoryMessage(TutorialBuilder popup)
    {
        _calls.Add("popup");
        _popups.Add(popup);
    }

    void IFarmControllerForStory.ShowStoryAnimation(Message.Character author, int animation) => _calls.Add($"animate {author} {animation}");

    void IFarmControllerForStory.HideStoryAnimation(Message.Character author) => _calls.Add($"stop {author}");

    void IFarmControllerForStory.HideStoryCharacters() => _calls.Add("characters gone");

    [Fact]
    public void Hero_PigeonChef_Hero_gather_and_speak_in_three_popups_each_taken_away_by_a_tap_after_one_second()
    {
        var story = new FarmStoryController(this, Stories);
        bool finished = false;
        story.ShowCustomStory("campfire", () => finished = true);

        // Closing popup i must add popup i + 1 within the OnClose call itself, otherwise the next
        // index is out of range. The story may finish only after the third close.
        for (int i = 0; i < 3; i++)
        {
            Assert.False(finished);
            _popups[i].OnClose!();
        }

        Assert.True(finished);
        Assert.Equal(
            new[]
            {
                "characters Zone1Fire: Hero, PigeonChef, Hero",
                "popup", "animate Hero 1", "stop Hero",
                "popup", "animate PigeonChef 2", "stop PigeonChef",
                "popup", "animate Hero 3", "stop Hero",
                "characters gone",
            },
            _calls);
        Assert.All(_popups, p => Assert.Equal(1f, p.TapToContinueDelay));
        Assert.All(_popups, p => Assert.Equal(TutorialType.Text, p.Type));
        // IsHighPopup picks the sign: only the second message sets it, giving Y 300 against -300
        // for the others.
        Assert.Equal(new[] { -300f, 300f, -300f }, _popups.Select(p => p.PopupPosition.Y));
        Assert.Equal("text 2", _popups[1].Message);
    }

    /// <summary>
    /// The second key differs from campfire only in its capital letter, so the lookup must be
    /// case-sensitive. The finish callback still runs, or a caller waiting for it would hang.
    /// </summary>
    [Theory]
    [InlineData("unknown")]
    [InlineData("Campfire")]
    public void A_key_no_story_bears_ends_at_once(string key)
    {
        bool finished = false;
        new FarmStoryController(this, Stories).ShowCustomStory(key, () => finished = true);

        Assert.True(finished);
        Assert.Empty(_calls);
    }

    /// <summary>
    /// The number n is both the animation and the text's suffix, so 2 gives animation 2 and "text
    /// 2".
    /// </summary>
    private static FarmStorySettings.StoryMessage Say(Message.Character who, int n, bool high) =>
        new() { Character = who, Smile = Zor.Game.Model.Message.Smile.HeroJoy, Animation = n, Text = "text " + n, IsHighPopup = high };
}
