using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Session.Boosters;

/// <summary>A level that offers the cells a test gives it and records what the booster flow asks of it.</summary>
public sealed class RecordingBoostingLevel : IBoostingLevel
{
    public HashSet<Point> Cells { get; set; } = new() { new Point(2, 3), new Point(5, 5) };

    public bool UseAllowed { get; set; } = true;

    public List<string> Calls { get; } = new();

    public HashSet<Point> BeginBoosterSelection(BoosterType type)
    {
        Calls.Add("begin " + type);
        return new HashSet<Point>(Cells);
    }

    public void CancelBoosterSelection() => Calls.Add("cancel selection");

    public void BeginBoosterPurchasing() => Calls.Add("begin purchasing");

    public void CancelBoosterPurchasing() => Calls.Add("cancel purchasing");

    public void ApplyBooster(BoosterType type, Point position) => Calls.Add($"apply {type} {position.x},{position.y}");

    public bool IsBoosterUseAllowed() => UseAllowed;
}
