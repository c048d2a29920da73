namespace Engine;

/// <summary>Puts every static of the engine layer back as at a fresh start; for tests.</summary>
public static class EngineState
{
    public static void Reset()
    {
        App.Reset();
        Assets.Reset();
        Prefs.Reset();
        Device.Reset();
        Log.Reset();
        EngineRandom.Reset();
        SortingLayers.Reset();
        RenderLayers.Reset();
        ScreenCapture.Reset();
        Gui.Reset();
        Gizmos.Reset();
        World.ClearCurrent();
    }
}
