using Hobrel;
using Zor.Game.Settings;

namespace Zor.Game.Model;

/// <summary>
/// The lives: up to <see cref="MaxCount"/>, one back every restore period counted from
/// <c>ChangesTime</c>, and endless lives until their end time. Saved under "Lives".
/// </summary>
public partial class Lives : Resource
{
    public const string SaveKey = "Lives";
    public const string ItemHeart = "heart";

    private readonly SavedLives _save;
    private readonly int _restoreTime;

    public Lives(BaseSettings.LivesSettings settings)
    {
        MaxCount = settings.MaxCount;
        _restoreTime = settings.RestoreTime;
        DateTime now = LocalClock.Now;
        _save = Kit.Save.TakeSavedState(SaveKey, new SavedLives
        {
            Count = settings.MaxCount,
            ChangesTime = now,
            EnterLevelTime = now,
            EndlessEndTime = now,
        });
        SavedBuffer = _save;
        CheckBuffer();
        if (_save.IsInLevel)
        {
            // The app ended inside a level: that level costs a life, restored from the stage's start.
            _save.IsInLevel = false;
            Count -= 1;
            _save.ChangesTime = _save.EnterLevelTime;
        }

        if (Count < MaxCount)
        {
            RestoreLivesByChangesTime();
        }
    }

    public int MaxCount { get; }

    /// <summary>Never below 0; falling below the maximum starts the restore period now.</summary>
    public override int Count
    {
        get => _save.Count;
        set
        {
            int old = _save.Count;
            _save.Count = Math.Max(value, 0);
            if (old >= MaxCount && _save.Count < MaxCount)
            {
                ResetTimer();
            }
        }
    }

    /// <summary>Seconds until the next life; 0 when full, 0 or less when the period is over.</summary>
    public int Cooldown => Count >= MaxCount
        ? 0
        : (int)Math.Ceiling((_save.ChangesTime.AddSeconds(_restoreTime) - LocalClock.Now).TotalSeconds);

    /// <summary>Seconds until endless lives end; negative once past.</summary>
    public int EndlessCooldown => (int)Math.Ceiling((_save.EndlessEndTime - LocalClock.Now).TotalSeconds);

    public bool IsFull => Count >= MaxCount;

    public bool IsEndless
    {
        get => _save.IsEndless;
        set => _save.IsEndless = value;
    }

    /// <summary>The endless period's time has not passed (whatever <see cref="IsEndless"/> says).</summary>
    public bool IsEndlessAvailable => LocalClock.Now <= _save.EndlessEndTime;

    public DateTime ChangesTime => _save.ChangesTime;

    public void ResetTimer() => _save.ChangesTime = LocalClock.Now;

    /// <summary>Adds the lives of every whole restore period since <c>ChangesTime</c>.</summary>
    public void RestoreLivesByChangesTime()
    {
        int elapsed = (int)Math.Ceiling((LocalClock.Now - _save.ChangesTime).TotalSeconds);
        int periods = elapsed / _restoreTime;
        if (periods <= 0)
        {
            return;
        }

        Count = Math.Min(Count + periods, MaxCount);
        _save.ChangesTime = _save.ChangesTime.AddSeconds((double)periods * _restoreTime);
        StatEvent.Create(StatEvent.EventItemChanged)
            .Add(StatEvent.ParameterItemName, ItemHeart)
            .Add(StatEvent.ParameterValue, periods)
            .Add(StatEvent.ParameterSource, "timer_restore")
            .Fill(StatEvent.ParameterGold)
            .Fill(StatEvent.ParameterHearts)
            .Fill(StatEvent.ParameterInventory)
            .Send();
    }

    /// <summary>Every fixed step: ends endless lives whose time is up and restores lives.</summary>
    public void Process()
    {
        if (IsEndless)
        {
            ProcessEndless();
        }

        if (Count < MaxCount && Cooldown <= 0)
        {
            RestoreLivesByChangesTime();
        }
    }

    public void ProcessEndless()
    {
        if (!IsEndlessAvailable)
        {
            if (Count < MaxCount)
            {
                Count = MaxCount;
            }

            IsEndless = false;
        }
    }

    public void OnLevelStarted()
    {
        _save.EnterLevelTime = LocalClock.Now;
        _save.IsInLevel = true;
    }

    public void OnLevelFinished() => _save.IsInLevel = false;

    /// <summary>Starts endless lives, or lengthens a period still running.</summary>
    public void StartEndless(int minutes)
    {
        DateTime end = IsEndlessAvailable ? _save.EndlessEndTime.AddMinutes(minutes) : LocalClock.Now.AddMinutes(minutes);
        _save.EndlessEndTime = end;
        IsEndless = true;
    }

    /// <summary>Fills up to the maximum; answers how many lives that added.</summary>
    public int Refill()
    {
        int old = Count;
        Count = MaxCount;
        return MaxCount - old;
    }
}
