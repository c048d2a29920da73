using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A rocket as its view sees it: one flight effect per target cell, a death with nothing to hit, and how many rockets it holds.</summary>
public interface IDisplayingRocket : IDisplayingObject
{
    event Action<Point> SendRocketFx;

    event Action DieWithoutTarget;

    int Quantity { get; }
}
