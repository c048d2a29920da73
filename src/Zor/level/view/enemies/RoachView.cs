using Engine;

namespace Zor.Level;

/// <summary>A racer: a chip racer shows red or blue by its colour; a turn racer keeps its template's look.</summary>
public class RoachView : ObjectView
{
    public SpriteRenderer? _renderer;
    public Sprite? _redSprite;
    public Sprite? _blueSprite;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        var racer = (IDisplayingRacingGoal)obj;
        if (racer.IsMovedByChips && _renderer != null)
        {
            _renderer.Sprite = racer.Color == RacingGoalModel.DefaultColor ? _redSprite : _blueSprite;
        }
    }
}
