using Engine;

namespace Zor.MergeFarm;

/// <summary>The farm's hero, as the farm tutorial reaches it through the controller.</summary>
public class FarmHero : Component
{
}
