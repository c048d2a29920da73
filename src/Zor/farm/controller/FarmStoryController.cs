/*
 * Looks up a story by zone and level or by key, then plays its messages one at a time through the
 * controller. Each popup's close callback shows the next message, so the queue advances only when
 * a popup closes. When the queue is empty the characters are hidden and the caller's onFinish
 * runs.
 */
using System.Numerics;
using Zor.Game.Model;
using Zor.Game.UI.Tutorial;
using Zor.Localisation;
using Zor.MergeFarm.Settings;
using Zor.Stat;

namespace Zor.MergeFarm;

/// <summary>Tells the farm's stories: the characters gather, each message is a popup the player taps away.</summary>
public class FarmStoryController
{
    /// <summary>Seconds before a story popup takes a tap.</summary>
    public const float TapDelay = 1f;

    public static readonly Vector2 HighPopupPosition = new(0, 300);
    public static readonly Vector2 LowPopupPosition = new(0, -300);

    private readonly IFarmControllerForStory _controller;
    private readonly IReadOnlyList<FarmStorySettings.StoryEntry> _stories;

    public FarmStoryController(IFarmControllerForStory controller, FarmStorySettings settings)
    {
        _controller = controller;
        _stories = settings.Stories.ToList().AsReadOnly();
    }

    /// <summary>The story of the zone at its current level; without one, <paramref name="onFinish"/> runs at once.</summary>
    public void ShowZoneStory(IFarmZone zone, Action onFinish) =>
        ShowOrFinish(_stories.FirstOrDefault(s => !s.IsCustom && s.Level == zone.Level && s.Zone == zone.Type), onFinish);

    /// <summary>
    /// The key match is case-sensitive and the first matching entry wins; an unknown key still runs
    /// onFinish, so the caller is not left waiting.
    /// </summary>
    public void ShowCustomStory(string key, Action? onFinish) =>
        ShowOrFinish(_stories.FirstOrDefault(s => s.IsCustom && string.Equals(s.Key, key, StringComparison.Ordinal)), onFinish);

    public void ShowStory(FarmStorySettings.StoryEntry story, Action? onFinish)
    {
        // The list holds one character per message, so a character who speaks twice appears in it
        // twice.
        _controller.ShowStoryCharacters(story.Zone, story.Messages.Select(m => m.Character).ToList());
        // The queue is a fresh copy, because showing the messages empties it while the story entry
        // must stay whole for another telling.
        ShowStoryMessages(new Queue<FarmStorySettings.StoryMessage>(story.Messages), onFinish);
    }

    public void ShowStoryMessages(Queue<FarmStorySettings.StoryMessage> messages, Action? onFinish)
    {
        // Ends the chain: with two messages, the second popup's close arrives here with a count of
        // 0. A story without messages comes here directly.
        if (messages.Count == 0)
        {
            _controller.HideStoryCharacters();
            onFinish?.Invoke();
            return;
        }

        FarmStorySettings.StoryMessage message = messages.Dequeue();
        _controller.ShowStoryMessage(GeneratePopup(message, () =>
        {
            StatisticsSender.Funnel.OnStoryMessageClosed();
            // The speaker's animation ends before the next message starts its own, which matters
            // when the same character speaks twice in a row.
            _controller.HideStoryAnimation(message.Character);
            ShowStoryMessages(messages, onFinish);
        }));
        _controller.ShowStoryAnimation(message.Character, message.Animation);
    }

    public TutorialBuilder GeneratePopup(FarmStorySettings.StoryMessage message, Action onClose) =>
        new TutorialBuilder()
            .SetType(TutorialType.Text)
            .SetMessage(Strings.Get(message.Text))
            .SetSmile(message.Smile)
            .SetPopupPosition(message.IsHighPopup ? HighPopupPosition : LowPopupPosition)
            .SetTapToContinue(TapDelay)
            .SetOnClose(onClose);

    private void ShowOrFinish(FarmStorySettings.StoryEntry? story, Action? onFinish)
    {
        if (story == null)
        {
            onFinish?.Invoke();
            return;
        }

        ShowStory(story, onFinish);
    }
}
