using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A water thrower as its view sees it; the view holds the water back while its attack animation plays.</summary>
public interface IDisplayingWaterThrower : IDisplayingObject, IActiveObject
{
    Point Direction { get; }

    bool IsAttackAnimating { set; }

    /// <summary>True when a stun starts, false when it ends.</summary>
    event Action<bool> OnStunChanged;
}
