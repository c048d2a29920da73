namespace Zor.Level;

/// <summary>A portal as its view sees it.</summary>
public interface IDisplayingPortal : IDisplayingObject
{
    /// <summary>Portals pair by equal colour text.</summary>
    string Color { get; }

    /// <summary>The portal has a partner.</summary>
    bool IsActive { get; }

    event Action<bool> OnActiveChanged;

    /// <summary>The hero leaves through this portal.</summary>
    event Action OnTeleportedFrom;

    /// <summary>The hero is sent to this portal.</summary>
    event Action OnTeleportedTo;
}
