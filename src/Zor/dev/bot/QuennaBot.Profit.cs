using Zor.Level.Settings;

namespace Zor.Level.AI;

/// <summary>What each kind of object is worth to a simulated slide, and the goal count behind a colour switch.</summary>
public sealed partial class QuennaBot
{
    /// <summary>Stealers full at this many eaten objects are worth their other rate.</summary>
    private const int StealerFullCount = 4;

    /// <summary>Keys are goals of a switch's count whatever the level's goals.</summary>
    private static readonly FieldObjectId[] SwitchKeyGoals =
    {
        FieldObjectId.BigBoxKey, FieldObjectId.KeyBlue, FieldObjectId.KeyGreen, FieldObjectId.KeyOrange,
        FieldObjectId.KeyRed, FieldObjectId.KeyViolet,
    };

    internal float PredictObjectCollectProfit(IObjectModel obj, int depth, BotMemory memory)
    {
        bool isInFire = PredictIsInFire(depth);
        BotSettings s = _settings;
        switch (obj.Id)
        {
            case FieldObjectId.Cell:
                return obj is CellModel { IsAlive: true, IsInterest: true }
                    ? (State.IsAllGoalObjectsCreated ? s.MarkedCellProfits : s.QuestionCellProfits).Select(isInFire)
                    : 0;
            case FieldObjectId.BombBooster:
                return s.BombBoosterProfits.Select(isInFire);
            case FieldObjectId.Simple:
                return (obj is SimpleEnemyModel { HoldingObject: SimpleEnemyModel.HoldingObjectId.Coin }
                    ? s.SimpleEnemyProfits
                    : s.SimpleEnemyProfitCustoms).Select(isInFire);
            case FieldObjectId.JumpMovable:
                return depth == 0 || (depth == 1 && obj is JumpingEnemyModel { IsSleep: true })
                    ? s.JumpingEnemyProfits.Select(isInFire)
                    : 0;
            case FieldObjectId.StaticWithShield:
                return s.ShieldedEnemyProfits.Select(isInFire);
            case FieldObjectId.Coin:
                return s.CoinProfits.Select(isInFire);
            case >= FieldObjectId.KeyRed and <= FieldObjectId.KeyViolet:
                return s.KeyProfits.Select(isInFire);
            case FieldObjectId.ShootToBossBomber or FieldObjectId.ShootToBossFire:
                return s.ShootToBossProfits.Select(isInFire);
            case FieldObjectId.Rocket:
                return obj is RocketModel rocket ? rocket.Quantity * s.OneRocketProfits.Select(isInFire) : 0;
            case >= FieldObjectId.LockedBoxRed and <= FieldObjectId.LockedBoxViolet:
                return LockedBoxProfit(obj, memory, isInFire);
            case FieldObjectId.RemainsBooster:
                return obj is RemainsBoosterModel booster
                    ? GoalController.BoosterPowerToRemains(true, booster.Power) * s.OneMoveProfits.Select(isInFire)
                    : 0;
            case FieldObjectId.ShieldBooster:
                return s.FireTokenProfits.Select(isInFire);
            case FieldObjectId.SmallMovable:
                return s.SmallEnemyProfits.Select(isInFire);
            case FieldObjectId.Ice:
                return s.IceProfits.Select(isInFire);
            case FieldObjectId.Ball:
                return s.BoomerangProfits.Select(isInFire);
            case FieldObjectId.EnemyStealing:
                return StealerProfit(obj, isInFire);
            case FieldObjectId.MergeObject:
                return obj is MergeObjectModel merge && (merge.IsMaxLevel || merge.HasPair) ? s.MergeObjectProfits.Select(isInFire) : 0;
            case FieldObjectId.BigBoxKey:
                return s.BigKeyProfits.Select(isInFire);
            case FieldObjectId.Shell:
                return (obj is ShellModel shell && shell.PredictOpened(depth) ? s.ShellProfits : s.ClosedShellProfits).Select(isInFire);
            case FieldObjectId.Switch:
                return obj is SwitchModel button && IsSwitchWorthPressing(button, memory) ? s.SwitchProfits.Select(isInFire) : 0;
            case FieldObjectId.Snow:
                return s.SnowProfits.Select(isInFire);
            default:
                return 0;
        }
    }

    private float LockedBoxProfit(IObjectModel obj, BotMemory memory, bool isInFire)
    {
        if (obj is not LockedBoxModel box)
        {
            return 0;
        }

        if (box.IsActive)
        {
            return _settings.ChestProfits.Select(isInFire);
        }

        // The key taken earlier on the same path opens it.
        return box.LinkObject != null && memory.Destroyed.Contains(box.LinkObject)
            ? _settings.KeyChestComboProfits.Select(isInFire)
            : 0;
    }

    private float StealerProfit(IObjectModel obj, bool isInFire)
    {
        int eaten = (obj as StealingEnemyModel)?.EatenObjectsData.Count ?? 0;
        if (eaten == 0)
        {
            return 0;
        }

        BotSettings.ProfitPair rate = eaten < StealerFullCount ? _settings.StealerNonFullObjectProfits : _settings.StealerFullObjectProfits;
        return eaten * rate.Select(isInFire);
    }

    /// <summary>A switch is worth pressing when its colour frees goal objects that the colour pressed now keeps shut.</summary>
    private bool IsSwitchWorthPressing(SwitchModel button, BotMemory memory)
    {
        SwitchColor? pressed = memory.PressedSwitchColor;
        if (pressed == null && !button.IsActive)
        {
            return false;
        }

        if (pressed == button.Color)
        {
            return false;
        }

        SwitchColor current = pressed ?? GetPressedSwitchColor();
        Point at = button.Position;
        if (CountGoalsForPressedSwitch(current, at, memory) >= 1)
        {
            return false;
        }

        return CountGoalsForPressedSwitch(button.Color, at, memory) > 0;
    }

    /// <summary>The colour pressed in the live level: the first living switch that is not active; 0 (no colour) when there is none.</summary>
    internal SwitchColor GetPressedSwitchColor()
    {
        foreach (IObjectModel obj in State.GetObjectsById(FieldObjectId.Switch))
        {
            if (obj.IsAlive && obj is SwitchModel { IsActive: false } button)
            {
                return button.Color;
            }
        }

        return 0;
    }

    /// <summary>The goal objects that would be free with the colour pressed, among the cells reachable from the cell.</summary>
    internal int CountGoalsForPressedSwitch(SwitchColor color, Point pos, BotMemory memory)
    {
        var grouped = new HashSet<Point>();
        GroupCellsBySwitch(grouped, pos, color, null);
        var goalIds = new HashSet<FieldObjectId>(State.GetGoalsIds());
        goalIds.UnionWith(SwitchKeyGoals);
        int count = 0;
        foreach (Point cell in grouped)
        {
            foreach (IObjectModel obj in State.GetObjectsInCell(cell))
            {
                if (goalIds.Contains(obj.Id) && !memory.Destroyed.Contains(obj))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// Walks every field cell connected to the cell (diagonals included) and gathers those the colour
    /// leaves open: a solid obstacle or a gate of another colour closes a cell, but the walk goes on through it.
    /// </summary>
    private void GroupCellsBySwitch(HashSet<Point> groupedCells, Point pos, SwitchColor color, HashSet<Point>? knownCells)
    {
        knownCells ??= new HashSet<Point>();
        if (!State.IsExists(pos) || !knownCells.Add(pos))
        {
            return;
        }

        bool closed = State.GetObjectsInCell(pos).Any(o => o.IsAlive
            && (o.Id == FieldObjectId.SolidObstacle
                || (o.Id == FieldObjectId.SwitchObstacle && o is SwitchObstacleModel gate && gate.Color != color)));
        if (!closed)
        {
            groupedCells.Add(pos);
        }

        foreach (Point next in pos.Neighbours)
        {
            GroupCellsBySwitch(groupedCells, next, color, knownCells);
        }
    }
}
