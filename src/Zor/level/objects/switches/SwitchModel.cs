using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A coloured push button. The hero running onto a switch that is up presses it: the gates of its
/// colour toggle at that move's field turn, every switch of its colour goes down, and a switch of
/// another colour that was down springs up and toggles its own gates back.
/// </summary>
public class SwitchModel : ObjectModel, IDisplayingSwitch
{
    public const string IsStopperKey = "is_stopper";

    private readonly bool _isStopper;
    private bool _isActive = true;
    private bool _changedActivityThisFrame;

    public SwitchModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        _isStopper = ParamReader.StrictBool(data, IsStopperKey, true);
        Color = SwitchColorParam.Read(data);
    }

    public event Action<bool>? OnActiveChanged;

    public SwitchColor Color { get; }

    /// <summary>Written even with the same value; told every time and marked for this frame.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            OnActiveChanged?.Invoke(value);
            _changedActivityThisFrame = true;
        }
    }

    public override void Process(float dt)
    {
        base.Process(dt);
        _changedActivityThisFrame = false;
    }

    public override void OnEnter(IObjectModel enteringObject)
    {
        if (!enteringObject.IsHero() || !IsActive)
        {
            return;
        }

        List<SwitchModel> switches = Cells.ObjectsById(FieldObjectId.Switch).OfType<SwitchModel>().ToList();
        ToggleObstacles();
        foreach (SwitchModel other in switches.Where(s => !ReferenceEquals(s, this)))
        {
            if (other.Color == Color)
            {
                other.IsActive = false;
                continue;
            }

            if (!other.IsActive)
            {
                other.ToggleObstacles();
            }

            other.IsActive = true;
        }

        IsActive = false;
    }

    /// <summary>Up stops the hero; pressed this very frame it still stops the hero that pressed it; down, or sprung up this frame, it does not.</summary>
    public override bool IsStopper(IObjectModel model, Point direction) => _isStopper && IsActive != _changedActivityThisFrame;

    public void ToggleObstacles()
    {
        foreach (SwitchObstacleModel gate in Cells.ObjectsById(FieldObjectId.SwitchObstacle).OfType<SwitchObstacleModel>().Where(g => g.Color == Color))
        {
            gate.ToggleActivity();
        }
    }
}
