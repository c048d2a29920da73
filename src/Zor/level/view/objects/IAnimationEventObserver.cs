namespace Zor.Level;

/// <summary>Told about the opening of a booster gift, in this order; the level view implements it.</summary>
public interface IAnimationEventObserver
{
    void BoosterGiftBeginOpen();

    void BoosterGiftOpened();
}
