using Engine;

public partial class StoreController
{
    /// <summary>Opens the offers window of the running offer.</summary>
    public void ShowOffersWindow(string source, Action? onHidden)
    {
        // The window frame comes with the UI controller; until it is in the game the window can't open.
        Log.Warning($"Offers window ({source}) is not available yet");
    }
}
