namespace Zor;

/// <summary>The social network's app-events model; until its sender exists a return to the app tells it nothing.</summary>
public static class CFacebookModel
{
    /// <summary>Called on every return of focus.</summary>
    public static void OnAppResume()
    {
    }
}
