using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The hero as its view sees it.</summary>
public interface IDisplayingHero : IDisplayingMovable, IDisplayingObject, IMovableObject
{
    /// <summary>Damage that costs the player.</summary>
    event Action<DamageType> OnDamaged;

    /// <summary>Damage threw the hero onto another cell.</summary>
    event Action<DamageType> OnBounced;

    /// <summary>The hero stopped on a bomb booster.</summary>
    event Action OnBonusCollected;

    /// <summary>The direction of the last move started; the tiles the hero leaves flip by it.</summary>
    Point LastMovementDirection { get; }

    /// <summary>The hero is stuck and is being rescued.</summary>
    event Action OnLocked;

    event Action AnimateBombSelection;

    event Action AnimateBombThrow;

    /// <summary>Written by the view around its stuck animation; clearing it runs the waiting rescue.</summary>
    bool IsLockAnimating { get; set; }

    /// <summary>Written by the view around its throw animation; clearing it runs the waiting throw.</summary>
    bool BombThrowAnimating { get; set; }

    bool IsShielded { get; }

    event Action<bool> ShieldActivityChanged;

    /// <summary>The shield has one turn left.</summary>
    event Action ShieldActiveLastTurn;
}
