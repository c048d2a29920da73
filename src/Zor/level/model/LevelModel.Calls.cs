using System.Collections.Concurrent;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The announcements made to every processable object, as structs so a call allocates nothing.</summary>
public sealed partial class LevelModel
{
    /// <summary>Per kind of object, the announcements it does something with; most kinds keep the base's no-op for some.</summary>
    private static readonly ConcurrentDictionary<Type, Hearing> HearingByKind = new();

    /// <summary>What each registered object hears, by its place in the registry.</summary>
    private readonly List<Hearing> _hearing = new();

    [Flags]
    private enum Hearing
    {
        None = 0,
        CellFlipped = 1,
        ObjectDied = 2,
    }

    private interface IProcessableCall
    {
        /// <summary>What an object must hear to be called; None for a call every processable object takes.</summary>
        Hearing Needs { get; }

        void Apply(ObjectModel model);
    }

    private static Hearing HearingOf(Type kind) => HearingByKind.GetOrAdd(kind, static type =>
        (Overrides(type, nameof(ObjectModel.OnCellFlipped), typeof(Point)) ? Hearing.CellFlipped : Hearing.None)
        | (Overrides(type, nameof(ObjectModel.OnObjectDied), typeof(FieldObjectId)) ? Hearing.ObjectDied : Hearing.None));

    private static bool Overrides(Type type, string method, Type parameter) =>
        type.GetMethod(method, new[] { parameter })?.DeclaringType != typeof(ObjectModel);

    private readonly struct ProcessCall(float dt) : IProcessableCall
    {
        public Hearing Needs => Hearing.None;

        public void Apply(ObjectModel model) => model.Process(dt);
    }

    private readonly struct StateChangedCall(State state) : IProcessableCall
    {
        public Hearing Needs => Hearing.None;

        public void Apply(ObjectModel model) => model.LevelStateChanged(state);
    }

    /// <summary>Skips the objects whose kind keeps the base's no-op; which of them are processable changes nothing.</summary>
    private readonly struct ObjectDiedCall(FieldObjectId id) : IProcessableCall
    {
        public Hearing Needs => Hearing.ObjectDied;

        public void Apply(ObjectModel model) => model.OnObjectDied(id);
    }

    /// <summary>Skips the objects whose kind keeps the base's no-op; which of them are processable changes nothing.</summary>
    private readonly struct CellFlippedCall(Point position) : IProcessableCall
    {
        public Hearing Needs => Hearing.CellFlipped;

        public void Apply(ObjectModel model) => model.OnCellFlipped(position);
    }
}
