using Engine;

namespace Zor.Level.UI;

public partial class BossSplash
{
    /// <summary>The picture of one boss kind.</summary>
    public sealed record SplashSpriteItem(BossType LevelKey, Sprite? Sprite);
}
