using Zor.Stat;

namespace Zor.MergeFarm;

/// <summary>The farm as the start object and the statistics hub see it.</summary>
public interface IFarmController : IFarmControllerForStatistics
{
    /// <summary>Builds the farm's scene and shows it, once the loading screen is gone.</summary>
    void Start();

    /// <summary>One fixed step; forwarded to the level session.</summary>
    void Process(float dt);
}
