namespace Zor.Level;

/// <summary>An extra-move booster lying on the field as its view sees it: how much it grants.</summary>
public interface IDisplayingRemainsBooster : IDisplayingObject
{
    RemainsBoosterModel.BoosterPower Power { get; }
}
