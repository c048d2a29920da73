namespace Zor.Game.Settings;

/// <summary>The "game_resources" asset: the templates of the camera rig, the UI layers and the transition hero.</summary>
public sealed class GameResources
{
    public const string AssetName = "game_resources";

    public string? CameraHolder;

    public string? UiLayers;

    public string? TransitionHero;
}
