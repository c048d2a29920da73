using Hobrel;
using Zor.Game.Settings;

namespace Zor.Game.Model;

/// <summary>The coin wallet, saved under "Coins"; the count never goes below 0.</summary>
public partial class Coins : Resource
{
    public const string SaveKey = "Coins";

    private readonly SavedCoins _save;

    public Coins(BaseSettings.CoinsSettings settings)
    {
        _save = Kit.Save.TakeSavedState(SaveKey, new SavedCoins { Count = settings.InitialCount });
        SavedBuffer = _save;
        CheckBuffer();
    }

    public override int Count
    {
        get => _save.Count;
        set => _save.Count = Math.Max(value, 0);
    }
}
