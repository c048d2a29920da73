using Engine;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Game.UI.Settings;

/// <summary>
/// The calendar window: the seven days of the current week, the day being granted active, the days
/// before it received. Its receive button appears once the active tile is shown and plays the
/// tile's receive animation, after which the window closes.
/// </summary>
public class DailyRewardWindow : WindowContent
{
    public const string RewardIconsAsset = "FarmRewardIcons";

    public List<Transform> _slots = new();
    public Animator? _animator;
    public Button? _receiveButton;
    public string? _itemTemplate;
    public string? _bigItemTemplate;

    private readonly List<DailyRewardItem> _items = new();
    private DailyRewardItem? _currentItem;
    private UiGraphicResources? _rewardIcons;

    public IReadOnlyList<DailyRewardItem> Items => _items;

    public DailyRewardItem? CurrentItem => _currentItem;

    public Button? ReceiveButton => _receiveButton;

    public void Init(IDailyRewardsForUi controller)
    {
        _rewardIcons = Assets.Load<UiGraphicResources>(RewardIconsAsset);
        int current = controller.CurrentDay;
        int weekStart = current - (current % DailyRewardController.DaysInWeek);
        for (int i = 0; i < _slots.Count; i++)
        {
            int day = weekStart + i;
            string? template = i == _slots.Count - 1 ? _bigItemTemplate : _itemTemplate;
            DailyRewardItem item = World.Current.Templates.Instantiate(template ?? throw new InvalidOperationException("The daily reward window has no tile template"), _slots[i].SceneObject)
                .GetComponent<DailyRewardItem>() ?? throw new InvalidOperationException($"Template {template} has no DailyRewardItem");
            DailyRewardItem.State state = day == current ? DailyRewardItem.State.Active
                : day < current ? DailyRewardItem.State.Received
                : DailyRewardItem.State.Default;
            item.Init(controller.GetReward(day), GetIcon, i + 1, state);
            _items.Add(item);
            if (state == DailyRewardItem.State.Active)
            {
                _currentItem = item;
                item.OnReceived += ShowOkButton;
            }
        }

        _receiveButton?.OnClick.AddListener(() => AnimateReward(null));
    }

    /// <summary>Reveals the receive button.</summary>
    public void ShowOkButton() => _animator?.SetTrigger(Parameters.Activate);

    public void AnimateReward(Action? onComplete)
    {
        if (_currentItem == null)
        {
            return;
        }

        CanvasGroup? group = GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.BlocksRaycasts = false;
        }

        _currentItem.AnimateReward(() =>
        {
            HideWindow?.Invoke();
            onComplete?.Invoke();
        });
    }

    /// <summary>The sprite stored under the reward type's name in lower case, or none.</summary>
    private Sprite? GetIcon(RewardType type) =>
        _rewardIcons != null && _rewardIcons.Icons.TryGetValue(type.ToString().ToLowerInvariant(), out Sprite? sprite) ? sprite : null;

    public static class Parameters
    {
        public static readonly int Activate = Animator.StringToHash("Activate");
    }
}
