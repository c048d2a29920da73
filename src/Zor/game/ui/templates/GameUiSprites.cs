using Engine;

namespace Zor.Game.UI;

/// <summary>The "game_ui_sprites" asset: the white shapes the UI templates tint with the palette, made once.</summary>
public sealed class GameUiSprites
{
    public const string AssetName = "game_ui_sprites";

    public Sprite Disc { get; } = SpritePainter.Disc("ui_disc");

    public Sprite Box { get; } = SpritePainter.RoundedBox("ui_box");

    public Sprite Heart { get; } = SpritePainter.Heart("ui_heart");

    public Sprite Star { get; } = SpritePainter.Star("ui_star");

    public Sprite Hand { get; } = SpritePainter.Hand("ui_hand");

    public Sprite Spotlight { get; } = SpritePainter.Spotlight("ui_spotlight");

    public Sprite Chevron { get; } = SpritePainter.Chevron("ui_chevron");

    public static GameUiSprites Load() => Assets.Load<GameUiSprites>(AssetName);
}
