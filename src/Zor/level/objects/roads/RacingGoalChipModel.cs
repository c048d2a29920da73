/*
 * Turns a hit into one counted chip for a racer. TakeDamage picks the racer and starts the flight;
 * on landing, CompleteRelocateOnPoint credits that racer and the chip dies. The shared _target
 * links the two steps and blocks a second launch.
 */
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A chip on the field: a hit sends it flying to the first living chip racer of its colour.</summary>
public sealed class RacingGoalChipModel : ObjectModel, IDisplayingRacingGoalChip
{
    private RacingGoalModel? _target;

    public RacingGoalChipModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
        Color = ParamReader.Text(data, RacingGoalModel.ColorKey, RacingGoalModel.DefaultColor);
    }

    public string Color { get; }

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (IsInRelocation || _target != null || !SendsFlying(type))
        {
            return;
        }

        // With no match _target stays null, so a later hit searches again.
        _target = Cells.ObjectsById(FieldObjectId.RacingGoal)
            .OfType<RacingGoalModel>()
            .FirstOrDefault(r => r.IsAlive && r.IsMovedByChips && r.Color == Color);
        if (_target != null)
        {
            // Aims at the racer's cell at hit time; a racer that moves on is still credited.
            Relocate(_target.Position, RelocationType.DropToField);
        }
    }

    public override void CompleteRelocateOnPoint(RelocationType type)
    {
        base.CompleteRelocateOnPoint(type);
        if (_target == null)
        {
            return;
        }

        // Only counts the chip; the racer steps later, in TryToMove.
        _target.OnChipCollected();
        Die(CauseOfDeath.Destroyed);
    }

    private static bool SendsFlying(DamageType type) =>
        type is DamageType.Hero or DamageType.HeroShielded or DamageType.PacifistBomb or DamageType.PacifistBombThrowing
            or DamageType.Rocket or DamageType.PacifistBombFlipping or DamageType.BoosterMegaBomb or DamageType.Ball;
}
