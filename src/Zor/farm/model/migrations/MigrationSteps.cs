using static Zor.SaveManager;

namespace Zor.Migrations;

/// <summary>The save's migration steps by id, for the save store to run.</summary>
public static class MigrationSteps
{
    /// <param name="randomRange">Where the farm migrations put the simulated objects; uniform and unseeded when not given.</param>
    public static IReadOnlyDictionary<MigrationId, Func<AbstractMigration>> Create(Func<int, int, int>? randomRange = null)
    {
        Func<int, int, int> random = randomRange ?? Random.Shared.Next;
        return new Dictionary<MigrationId, Func<AbstractMigration>>
        {
            [MigrationId.FarmProgressMigration1] = () => new FarmProgressMigration1(random),
            [MigrationId.RenameBoosterBombToTripleRocket] = () => new RenameBoosterBombToTripleRocket(),
            [MigrationId.FarmToMultiFarm] = () => new FarmToMultiFarmMigration(),
            [MigrationId.FarmProgressMigration2] = () => new FarmProgressMigration2(random),
        };
    }
}
