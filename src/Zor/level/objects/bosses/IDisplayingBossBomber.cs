using System.Numerics;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The bomber boss as its view sees it; the view holds the shot while its attack plays and names where bombs start.</summary>
public interface IDisplayingBossBomber : IDisplayingObject, IDisplayingShootingBoss
{
    Point Direction { get; }

    bool IsShooting { set; }

    Vector3 BombSpawnPosition { set; }
}
