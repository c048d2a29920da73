using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A key of a big box. The hero runs over it and collects it; a rocket or a blast collects it as a
/// booster does, which opens its box at once when it is the last key.
/// </summary>
public sealed class BigBoxKeyModel : ObjectModel, IDisplayingBigBoxKey
{
    public const string ColorKey = "color";
    public const string DefaultColor = "red";

    private bool _collected;

    public BigBoxKeyModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        Color = ParamReader.Text(data, ColorKey, DefaultColor);
    }

    public event Action<bool>? OnCollectedChanged;

    /// <summary>Never raised by the model; a view may place the key on its box.</summary>
    public event Action<int>? OnAttachedToBox
    {
        add { }
        remove { }
    }

    public string Color { get; }

    public bool IsCollected => _collected;

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        switch (type)
        {
            case DamageType.Hero or DamageType.HeroShielded or DamageType.BoosterMegaBomb or DamageType.Ball:
                CollectKey(false);
                break;
            case DamageType.Rocket or DamageType.PacifistBombFlipping:
                CollectKey(true);
                break;
        }
    }

    /// <summary>Counts the key on the first big box of its colour and goes; with no such box it stays.</summary>
    public void CollectKey(bool dieByBooster)
    {
        _collected = true;
        OnCollectedChanged?.Invoke(true);
        BigBoxModel? box = Cells.ObjectsById(FieldObjectId.BigBox).OfType<BigBoxModel>().FirstOrDefault(b => b.Color == Color);
        if (box == null)
        {
            return;
        }

        box.OnKeyCollected(dieByBooster);
        Die(CauseOfDeath.Destroyed);
    }
}
