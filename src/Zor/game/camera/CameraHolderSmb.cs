/*
 * Sorts the Level controller's states by name hash, so that CameraStateRelay calls UpdateSize on
 * each update of a moving state and reports rest only on entering Level or Hero.
 */
namespace Zor.Game.View;

/// <summary>The Level controller's relay: orthographic size while moving.</summary>
public class CameraHolderSmb : CameraStateRelay
{
    public static readonly IReadOnlySet<int> DynamicStates = Hashes("HeroToLevel", "LevelToHero", "StageChanging");
    public static readonly IReadOnlySet<int> StaticStates = Hashes("Level", "Hero");

    public Action<int>? UpdateSize { get; set; }

    protected override IReadOnlySet<int> DynamicStateSet => DynamicStates;

    protected override IReadOnlySet<int> StaticStateSet => StaticStates;

    protected override void UpdateShape(int state) => UpdateSize?.Invoke(state);
}
