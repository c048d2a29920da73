using System.Globalization;
using Engine;
using Zor;
using Zor.Game.Settings;

/// <summary>
/// One day of the daily reward calendar: its rewards, its day label and its state. The tile being
/// granted reports when it has become active and when its receive animation has finished.
/// </summary>
public class DailyRewardItem : Component, StateReporter.IStateEnterHandler, StateReporter.IStateFinishedHandler
{
    public IconItem[] _icons = Array.Empty<IconItem>();
    public Text? _dayText;
    public Animator? _animator;

    private Action? _onComplete;

    public enum State
    {
        Default = 0,
        Active = 1,
        Received = 2,
    }

    public event Action OnReceived = () => { };

    public int Day { get; private set; }

    public State ItemState { get; private set; }

    /// <summary>"{0}h" with whole hours from an hour on, else "{0}m" with the minutes.</summary>
    public static string GetEndlessRewardText(int rewardCount) => rewardCount >= 60
        ? string.Format(CultureInfo.InvariantCulture, "{0}h", rewardCount / 60)
        : string.Format(CultureInfo.InvariantCulture, "{0}m", rewardCount);

    public void Init(List<Reward> rewards, Func<RewardType, Sprite?>? getIcon, int day, State state)
    {
        for (int i = 0; i < rewards.Count && i < _icons.Length; i++)
        {
            Reward reward = rewards[i];
            IconItem place = _icons[i];
            if (place.icon != null)
            {
                place.icon.Sprite = getIcon?.Invoke(reward.Type);
            }

            if (place.text != null)
            {
                place.text.Value = reward.Type == RewardType.EndlessLives
                    ? GetEndlessRewardText(reward.Count)
                    : string.Format(CultureInfo.InvariantCulture, "+{0}", reward.Count);
            }
        }

        // Places the box does not fill stay empty rather than showing a bare image.
        for (int i = rewards.Count; i < _icons.Length; i++)
        {
            _icons[i].icon?.SceneObject.SetActive(false);
            _icons[i].text?.SceneObject.SetActive(false);
        }

        Day = day;
        ItemState = state;
        if (_dayText != null)
        {
            _dayText.Value = day.ToString(CultureInfo.InvariantCulture);
        }

        if (state == State.Received)
        {
            _animator?.SetBool(Parameters.Received, true);
        }
        else if (state == State.Active)
        {
            _animator?.SetBool(Parameters.Active, true);
        }
    }

    public void AnimateReward(Action? onComplete)
    {
        _animator?.SetTrigger(Parameters.ReceiveReward);
        _onComplete = onComplete;
    }

    public void OnStateEntered(int nameHash)
    {
        if (nameHash == States.Active)
        {
            OnReceived();
        }
    }

    public void OnStateFinished(int nameHash)
    {
        if (nameHash == States.Receive)
        {
            // One receive, one completion.
            Action? onComplete = _onComplete;
            _onComplete = null;
            onComplete?.Invoke();
        }
    }

    /// <summary>One reward place of the tile.</summary>
    public sealed class IconItem
    {
        public Image? icon;

        public Text? text;
    }

    public static class Parameters
    {
        public static readonly int Received = Animator.StringToHash("Received");
        public static readonly int Active = Animator.StringToHash("Active");
        public static readonly int ReceiveReward = Animator.StringToHash("ReceiveReward");
    }

    public static class States
    {
        public const string ActiveName = "DailyLot_Active";
        public const string ReceiveName = "DailyLot_Recive";
        public static readonly int Active = Animator.StringToHash(ActiveName);
        public static readonly int Receive = Animator.StringToHash(ReceiveName);
    }
}
