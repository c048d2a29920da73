namespace Zor.Level;

/// <summary>A shooting boss as its view sees it: each attack, and each hit with whether it was the last and whether a stage follows.</summary>
public interface IDisplayingShootingBoss
{
    event Action OnStartShooting;

    event Action<bool, bool> OnHit;
}
