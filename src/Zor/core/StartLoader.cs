using Hobrel;

namespace Zor;

/// <summary>
/// The start object until the game's own loader exists: brings the kit up with its default
/// managers and reports when it is ready.
/// </summary>
public class StartLoader : Kit.Loader
{
    public bool IsKitReady { get; private set; }

    protected override KitImpl ImplementKit() => new();

    protected override void OnKitReady()
    {
        IsKitReady = true;
        Engine.Log.Info("[INIT] Kit ready");
    }
}
