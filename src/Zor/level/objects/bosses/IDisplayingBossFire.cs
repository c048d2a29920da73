using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The fire boss as its view sees it; the view holds the shot while its attack plays.</summary>
public interface IDisplayingBossFire : IDisplayingObject, IDisplayingShootingBoss
{
    Point Direction { get; }

    bool IsShooting { set; }
}
