namespace Zor.MergeFarm;

/// <summary>The farm view as the idle hints keep it; they ask nothing of it themselves.</summary>
public interface IFarmViewForHint
{
}
