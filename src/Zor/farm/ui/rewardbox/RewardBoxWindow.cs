using Engine;
using Zor.Game;
using Zor.Game.Settings;
using Zor.Game.UI;
using Zor.Game.UI.Settings;

namespace Zor.MergeFarm.UI;

/// <summary>
/// The window in which a merge chest opens: the chest is shown, the first tap opens it and its
/// rewards appear one by one, the second tap collects them and the window closes. Granting is the
/// opener's business, in the opened callback. Each button acts once and only in its turn, so one
/// chest always runs show, open, appear, claim, hide, closed.
/// </summary>
public class RewardBoxWindow : AppearingInterface
{
    public const string ShowSound = "ui_reward_box_show";
    public const string OpenSound = "ui_reward_box_open";
    public const string RewardShowSound = "ui_reward_from_box_show";
    public const string CloseSound = "ui_reward_box_close";

    public static readonly int RewardParameter = Animator.StringToHash("Reward");
    public static readonly int IsClaimReward = Animator.StringToHash("IsClaimReward");
    public static readonly int IsGetReward = Animator.StringToHash("IsGetReward");

    internal List<RewardIcon> _icons = new();
    internal Button? _buttonShowReward;
    internal Button? _buttonGetReward;
    internal string? _boxRes;

    private int _rewardCount;
    private Action? _onOpened;
    private Action? _onClosed;
    private RewardBox? _box;
    private UiGraphicResources? _rewardResources;
    private Action? _playRewardSound;
    private bool _isRewardShown;

    public IReadOnlyList<RewardIcon> Icons => _icons;

    public RewardBox? Box => _box;

    public int RewardCount => _rewardCount;

    public void Initialize(List<Reward> rewards, UiGraphicResources rewardResources, Action? onOpened, Action? onClosed)
    {
        _rewardResources = rewardResources;
        List<RewardInfo> infos = rewards.Select(r => new RewardInfo(GetRewardIcon(r.Type.ToString().ToLowerInvariant()), r.Count)).ToList();
        _playRewardSound ??= () => Audio.Instance.PlaySound(RewardShowSound);
        for (int i = 0; i < _icons.Count; i++)
        {
            if (i < infos.Count)
            {
                _icons[i].Initialize(infos[i].Icon, infos[i].Count);
                _icons[i].OnShowingStart += _playRewardSound;
            }
            else
            {
                _icons[i].SceneObject.SetActive(false);
            }
        }

        _buttonShowReward?.OnClick.AddListener(ShowReward);
        _buttonGetReward?.OnClick.AddListener(GetReward);
        _rewardCount = rewards.Count;
        _onOpened = onOpened;
        _onClosed = onClosed;
        RewardBoxWindowSmb? smb = ElementAnimator.GetBehaviour<RewardBoxWindowSmb>();
        if (smb != null)
        {
            smb.OnRewardAppeared = () => ElementAnimator.SetBool(IsClaimReward, true);
            smb.OnRewardDisappeared = Hide;
        }
    }

    /// <summary>Opens the window with its chest in the middle.</summary>
    public override void Show()
    {
        base.Show();
        if (_box == null && _boxRes != null)
        {
            SceneObject box = World.Current.Templates.Instantiate(_boxRes, SceneObject);
            box.Transform.Position = Transform.Position;

            // Behind the reward slots and buttons, in front of the dimmed background.
            box.SetSiblingIndex(1);
            _box = box.GetComponent<RewardBox>() ?? throw new InvalidOperationException($"Template {_boxRes} has no RewardBox");
        }

        Audio.Instance.PlaySound(ShowSound);
    }

    /// <summary>The first tap: the opener grants the chest, the chest opens, its rewards appear.</summary>
    public void ShowReward()
    {
        if (_isRewardShown)
        {
            return;
        }

        _isRewardShown = true;
        _onOpened?.Invoke();
        _box?.Open();
        ElementAnimator.SetInteger(RewardParameter, _rewardCount);
        Audio.Instance.PlaySound(OpenSound);
    }

    /// <summary>The second tap, once the rewards are there: the chest goes, then the window.</summary>
    public void GetReward()
    {
        if (!ElementAnimator.GetBool(IsClaimReward) || ElementAnimator.GetBool(IsGetReward))
        {
            return;
        }

        _box?.Hide();
        ElementAnimator.SetBool(IsGetReward, true);
        Audio.Instance.PlaySound(CloseSound);
    }

    /// <summary>The table's icon under the key, or none.</summary>
    public Sprite? GetRewardIcon(string key) =>
        _rewardResources != null && _rewardResources.Icons.TryGetValue(key, out Sprite? sprite) ? sprite : null;

    protected override void OnCloseFinish()
    {
        base.OnCloseFinish();

        // Destruction waits for the end of the frame: queued first, a new chest asked for in the
        // closed callback does not find this window any more.
        _box?.SceneObject.Destroy();
        SceneObject.Destroy();
        _onClosed?.Invoke();
    }

    public readonly record struct RewardInfo(Sprite? Icon, int Count);
}
