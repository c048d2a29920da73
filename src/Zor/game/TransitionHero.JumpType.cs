/*
 * Selects a jump's animator state, start and target in TransitionHero.
 */
namespace Zor.Game;

public partial class TransitionHero
{
    public enum JumpType
    {
        None = 0,
        ToLevel = 1,
        FromLevel = 2,
        ToStageUp = 3,
        ToStageDown = 4,
    }
}
