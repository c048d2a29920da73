using System.Numerics;
using Engine;
using Hobrel;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// One floor tile: flips open and closed, darkens every other tile like a chess board, carries the
/// interest mark, turns taps into the level's tap input and flashes when a bomb reaches it.
/// </summary>
public partial class CellView : ObjectView, IPointerClickHandler
{
    public Action<Point>? OnClick;
    public Animator? _animator;
    public MeshRenderer? _renderer;
    public Material? _darkenMaterial;
    public float _flashingDelay = 0.3f;
    public Sprite? _darkenQuestionMark;
    public List<SpriteRenderer> _questionRenderers = new();

    private IDisplayingCell? _displayingCell;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        SetChessColoration(obj.Position.x, obj.Position.y);
        _displayingCell = obj as IDisplayingCell;
        _animator?.SetBool(Parameter.MarkExist, obj.IsAlive && obj.IsInterest);
        Transform.LocalPosition = obj.WorldPosition;
        if (_displayingCell == null)
        {
            return;
        }

        AnimateFlip(_displayingCell.DefaultFlipDirection, obj.IsAlive);
        _displayingCell.OnFlipped += (direction, _) => AnimateFlip(direction, false);
        _displayingCell.OnCellEnter += PlayStepSound;
        _displayingCell.OnAffected += Flash;
    }

    /// <summary>The field collapses: fairly through the model, otherwise only on screen.</summary>
    public override void Hide(bool fair, bool force)
    {
        if (_displayingCell == null)
        {
            return;
        }

        if (fair)
        {
            _displayingCell.FairHide();
        }
        else if (_displayingCell.IsAlive)
        {
            AnimateFlip(_displayingCell.DefaultFlipDirection, false);
        }
    }

    public void AnimateFlip(Point direction, bool isAlive)
    {
        if (_animator == null)
        {
            return;
        }

        _animator.SetInteger(Parameter.Direction, Parameter.GetDirection(direction));
        // A trigger left over from the other side would turn the tile straight back.
        _animator.ResetTrigger(isAlive ? Parameter.Open : Parameter.Close);
        _animator.SetTrigger(isAlive ? Parameter.Close : Parameter.Open);
        _animator.SetBool(Parameter.Opened, isAlive);
    }

    /// <summary>Every other tile is dark, like the squares of a chess board; (0, 0) stays light.</summary>
    public void SetChessColoration(int row, int column)
    {
        if ((row & 1) == (column & 1))
        {
            return;
        }

        if (_renderer != null)
        {
            if (_darkenMaterial != null)
            {
                _renderer.Material = _darkenMaterial;
            }

            _renderer.SortingOrder -= 1;
        }

        foreach (SpriteRenderer mark in _questionRenderers)
        {
            mark.Sprite = _darkenQuestionMark;
        }
    }

    public void PopupInterestMark() => _animator?.SetTrigger(Parameter.AssignMarks);

    public void HideInterestMark()
    {
        if (Model != null && Model.IsInterest)
        {
            _animator?.SetTrigger(Parameter.NoGoals);
        }
    }

    public override void ShowTutoarialHighlight()
    {
        if (Model != null && Model.IsAlive && Model.IsInterest)
        {
            _animator?.SetBool(Parameter.MarkBlink, true);
        }
    }

    public override void HideTutorialHighlight()
    {
        base.HideTutorialHighlight();
        _animator?.SetBool(Parameter.MarkBlink, false);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_displayingCell == null)
        {
            return;
        }

        OnClick?.Invoke(_displayingCell.Position);
        PlaceTapEffect(this, eventData);
    }

    /// <summary>The tap effect stands where the tile was touched, at the tile's height.</summary>
    internal static void PlaceTapEffect(ObjectView view, PointerEventData eventData)
    {
        SceneObject? effect = view.PlayEffect("cellTap", view.SceneObject);
        if (effect == null)
        {
            return;
        }

        RaycastResult hit = eventData.PointerCurrentRaycast.IsValid ? eventData.PointerCurrentRaycast : eventData.PointerPressRaycast;
        Vector3 at = hit.IsValid ? hit.WorldPosition : view.Transform.Position;
        effect.Transform.Position = new Vector3(at.X, view.Transform.Position.Y, at.Z);
    }

    private void PlayStepSound(IDisplayingObject enteringObject)
    {
        if (enteringObject.Id != FieldObjectId.Hero)
        {
            return;
        }

        if (enteringObject is IObjectModel { DamageType: DamageType.HeroShielded })
        {
            return;
        }

        bool alive = _displayingCell?.IsAlive ?? false;
        PlayRandomSound(alive ? "level_hero_move_on_tile" : "level_hero_move_on_grass");
    }

    /// <summary>A bomb's flash holds the turn and the bomb's completion on this tile until it ends.</summary>
    private void Flash(FieldObjectId sourceId)
    {
        if (_displayingCell == null || sourceId is not (FieldObjectId.BombBooster or FieldObjectId.MegaBombBooster or FieldObjectId.BombThrowable))
        {
            return;
        }

        IDisplayingCell cell = _displayingCell;
        PlayEffect("cellFlash", SceneObject);
        cell.IsFlashing = true;
        cell.BeginAction();
        void EndFlash()
        {
            cell.IsFlashing = false;
            cell.EndAction();
        }

        if (Kit.Helper.IsStub)
        {
            // Before the kit is up its helper runs nothing; the tile times the flash itself so the turn is not held for good.
            StartRoutine(AfterDelay(_flashingDelay, EndFlash));
        }
        else
        {
            Kit.Helper.DoAfterDelay(_flashingDelay, EndFlash);
        }
    }

    private static System.Collections.IEnumerator AfterDelay(float delay, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
    }
}
