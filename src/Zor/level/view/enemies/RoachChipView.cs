/*
 * Chooses a chip's sprite once, on initialisation: RacingGoalModel.DefaultColor gives the red
 * sprite, any other colour the blue one, and without a renderer the choice is skipped.
 */
using Engine;

namespace Zor.Level;

/// <summary>A racing chip, red or blue by its colour.</summary>
public class RoachChipView : ObjectView
{
    public SpriteRenderer? _renderer;
    public Sprite? _redSprite;
    public Sprite? _blueSprite;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        if (_renderer != null)
        {
            _renderer.Sprite = ((IDisplayingRacingGoalChip)obj).Color == RacingGoalModel.DefaultColor ? _redSprite : _blueSprite;
        }
    }
}
