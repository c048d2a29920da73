using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The announcements made to every processable object, as structs so a call allocates nothing.</summary>
public sealed partial class LevelModel
{
    private interface IProcessableCall
    {
        void Apply(ObjectModel model);
    }

    private readonly struct ProcessCall(float dt) : IProcessableCall
    {
        public void Apply(ObjectModel model) => model.Process(dt);
    }

    private readonly struct StateChangedCall(State state) : IProcessableCall
    {
        public void Apply(ObjectModel model) => model.LevelStateChanged(state);
    }

    private readonly struct ObjectDiedCall(FieldObjectId id) : IProcessableCall
    {
        public void Apply(ObjectModel model) => model.OnObjectDied(id);
    }

    private readonly struct CellFlippedCall(Point position) : IProcessableCall
    {
        public void Apply(ObjectModel model) => model.OnCellFlipped(position);
    }
}
