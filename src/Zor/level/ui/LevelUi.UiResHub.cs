using Zor.Level.Settings;
using Zor.Level.UI.Settings;

namespace Zor.Level;

public partial class LevelUi
{
    /// <summary>The three UI assets of a level, loaded once by the level controller.</summary>
    public sealed record UiResHub(UiResources Resources, GoalsUiResources GoalsResources, GoalsUiSettings GoalsUiSettings);
}
