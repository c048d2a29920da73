using Hobrel;
using Zor.Game.Settings;

namespace Zor.Game.Model;

/// <summary>
/// The piggy bank: active for a number of hours once a level at or above its initial level is
/// finished, fills by stars while active, then cools down. Saved under "PiggyBank".
/// </summary>
public partial class PiggyBank
{
    public const string SaveKey = "PiggyBank";

    public event Action? OnActivityChanged;

    private readonly SavedPiggyBank _save;
    private readonly BaseSettings.PiggyBankSettings _settings;
    private readonly BaseSettings.PiggyBankSettings _superPigSettings;

    public PiggyBank(BaseSettings.PiggyBankSettings settings, BaseSettings.PiggyBankSettings superPigSettings)
    {
        DateTime now = LocalClock.Now;
        _save = Kit.Save.TakeSavedState(SaveKey, new SavedPiggyBank
        {
            Count = settings.InitialCount,
            ChangesTime = now,
            ResetTime = now,
        });
        _settings = settings;
        _superPigSettings = superPigSettings;
    }

    public int Count
    {
        get => _save.Count;
        set => _save.Count = value;
    }

    public PiggyBankState State
    {
        get => _save.State;
        set => _save.State = value;
    }

    public DateTime ChangesTime
    {
        get => _save.ChangesTime;
        set => _save.ChangesTime = value;
    }

    public bool NotifiedFull
    {
        get => _save.NotifiedFull;
        set => _save.NotifiedFull = value;
    }

    public bool NotifiedEnoughToBuy
    {
        get => _save.NotifiedEnoughToBuy;
        set => _save.NotifiedEnoughToBuy = value;
    }

    public bool NotifiedStart
    {
        get => _save.NotifiedStart;
        set => _save.NotifiedStart = value;
    }

    public bool IsSuperPig => _save.IsSuperPig;

    public int ShowCount => _save.ShowNumber;

    public BaseSettings.PiggyBankSettings Settings => IsSuperPig ? _superPigSettings : _settings;

    public int MaxCount => Settings.MaxCount;

    public bool IsFull => Count >= MaxCount;

    public bool IsEnoughToBuy => Count >= Settings.CountToBuy;

    /// <summary>Seconds until the current state ends; 0 or less once passed.</summary>
    public int TimeToSwitchActivity => (int)Math.Ceiling((ChangesTime - LocalClock.Now).TotalSeconds);

    /// <summary>Switching activity starts a period of the activity duration either way.</summary>
    public bool IsActive
    {
        get => State == PiggyBankState.Active;
        set
        {
            if (value == IsActive)
            {
                return;
            }

            State = value ? PiggyBankState.Active : PiggyBankState.InCooldown;
            OnActivityChanged?.Invoke();
            ChangesTime = LocalClock.Now.AddHours(Settings.ActivityDuration);
            if (State == PiggyBankState.Active)
            {
                _save.ShowNumber++;
            }
        }
    }

    /// <summary>Empties the bank to its initial count and starts the cool-down.</summary>
    public void Reset(bool byPurchase)
    {
        Count = Settings.InitialCount;
        NotifiedFull = false;
        NotifiedEnoughToBuy = false;
        NotifiedStart = false;
        State = PiggyBankState.InCooldown;
        int hours = byPurchase ? _superPigSettings.ModeSwitchCooldownDuration : Settings.CooldownDuration;
        ChangesTime = LocalClock.Now.AddHours(hours);
    }

    /// <summary>Every fixed step: ends the active period or the cool-down when its time has come.</summary>
    public void Process()
    {
        if (State == PiggyBankState.NotInitialized || TimeToSwitchActivity > 0)
        {
            return;
        }

        if (State == PiggyBankState.InCooldown)
        {
            IsActive = true;
        }
        else if (State == PiggyBankState.Active)
        {
            IsActive = false;
            Reset(false);
        }
    }

    public void OnLevelCompleted(int level)
    {
        if (State == PiggyBankState.Active || level < Settings.InitialLevel)
        {
            return;
        }

        if (State == PiggyBankState.NotInitialized)
        {
            IsActive = true;
        }
        else if (State == PiggyBankState.InCooldown)
        {
            IsActive = TimeToSwitchActivity <= 0;
        }
    }

    public void AddStars(int stars) => Count = GetCoinsByStar(Count, stars);

    public int GetCoinsByStar(int startCount, int starsCount) => Math.Min(startCount + (starsCount * Settings.CountByStar), MaxCount);

    /// <summary>The bank is taken: it becomes the super pig and cools down.</summary>
    public void Buy()
    {
        IsActive = false;
        _save.IsSuperPig = true;
        Reset(true);
    }

    public void Cheat_Activate()
    {
        NotifiedFull = false;
        NotifiedEnoughToBuy = false;
        NotifiedStart = false;
        Count = Settings.InitialCount;
        IsActive = true;
    }

    public void Cheat_Deactivate()
    {
        IsActive = false;
        Count = Settings.InitialCount;
    }
}
