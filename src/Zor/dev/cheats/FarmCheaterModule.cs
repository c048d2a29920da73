using Zor.MergeFarm;

namespace Zor.Cheater;

/// <summary>The farm's module of the debug menu; its entries come with the farm's cheats.</summary>
public class FarmCheaterModule : ICheaterModule
{
    private readonly FarmController _farm;

    public FarmCheaterModule(FarmController farm)
    {
        _farm = farm;
    }

    public bool IsActive => _farm != null;

    public string Name => "Farm";

    public int Priority => 0;

    public Cheat[] Cheats { get; } = Array.Empty<Cheat>();
}
