using System.Numerics;
using Engine;
using Hobrel;

namespace Zor.Game.UI;

/// <summary>
/// A burst of reward icons from where a reward was earned to its HUD counter. Icons fly under
/// <see cref="_root"/>, whose local space is the canvas space; the window destroys itself after the last arrival.
/// </summary>
public class FlyingRewardWindow : Component
{
    public const string LaunchSound = "ui_fly_fx";
    public const string CoinArrivalSoundPrefix = "ui_add_crystal";

    internal Transform? _root;
    internal int _minSpawnRadius;
    internal int _maxSpawnRadius;
    internal string? _coinRes;
    internal string? _liveRes;
    internal string? _mergeRes;
    private RewardType _rewardType;
    private int _rewardCount;
    private Vector2 _startPos;
    private Vector2 _targetPos;
    private Action? _onCompleteFlightOne;
    private Action? _onComplete;
    private int _arrived;

    public enum RewardType
    {
        Coin = 0,
        Merge = 1,
        Live = 2,
    }

    /// <summary>The icon template of the reward type.</summary>
    public string? Resource => _rewardType switch
    {
        RewardType.Merge => _mergeRes,
        RewardType.Live => _liveRes,
        _ => _coinRes,
    };

    /// <summary>Keeps the reward, with both world positions turned into canvas points.</summary>
    public void Initialize(RewardType type, int count, Vector3 startPos, Vector3 targetPos, Action? onCompleteFlightOne, Action? onComplete)
    {
        _rewardType = type;
        _rewardCount = count;
        _startPos = CameraUtils.GetCanvasPointByWorldPos(startPos);
        _targetPos = CameraUtils.GetCanvasPointByWorldPos(targetPos);
        _onCompleteFlightOne = onCompleteFlightOne;
        _onComplete = onComplete;
    }

    public void Show() => ShowReward(_onCompleteFlightOne);

    /// <summary>Launches every icon in this frame. With no icons nothing flies, nothing is called and the window goes.</summary>
    public void ShowReward(Action? onCompleteOne)
    {
        _arrived = 0;
        if (_rewardCount <= 0)
        {
            SceneObject.Destroy();
            return;
        }

        for (int i = 0; i < _rewardCount; i++)
        {
            Launch(onCompleteOne);
        }
    }

    private void Launch(Action? onCompleteOne)
    {
        string template = Resource ?? throw new InvalidOperationException($"Flying reward {Name} has no icon for {_rewardType}");
        SceneObject icon = World.Current.Templates.Instantiate(template, (_root ?? Transform).SceneObject);
        icon.Transform.LocalPosition = new Vector3(_startPos, 0f);
        FlyingReward reward = icon.GetComponent<FlyingReward>() ?? throw new InvalidOperationException($"Template {template} has no flying icon");
        reward.FlyIn(BurstPoint(), () => reward.FlyOut(_targetPos, () => Arrive(reward, onCompleteOne)));
        if (_rewardType != RewardType.Coin)
        {
            Audio.Instance.PlaySound(LaunchSound);
        }
    }

    /// <summary>A random point between the two radii around the start (engine randomness, not a level's).</summary>
    private Vector2 BurstPoint()
    {
        Vector2 direction = InsideUnitCircle();
        direction = direction.LengthSquared() > 1e-8f ? Vector2.Normalize(direction) : Vector2.UnitX;
        float distance = _minSpawnRadius + (EngineRandom.Value * (_maxSpawnRadius - _minSpawnRadius));
        return _startPos + (direction * distance);
    }

    private static Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(EngineRandom.Range(-1f, 1f), EngineRandom.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }

    private void Arrive(FlyingReward reward, Action? onCompleteOne)
    {
        if (_rewardType == RewardType.Coin)
        {
            Audio.Instance.PlayRandomSound(CoinArrivalSoundPrefix);
        }

        reward.Hide();
        onCompleteOne?.Invoke();
        _arrived++;
        if (_arrived == _rewardCount)
        {
            _onComplete?.Invoke();
            SceneObject window = SceneObject;
            Kit.Helper.DoAfterDelay(reward.DelayToDestroy, () => window.Destroy());
        }
    }
}
