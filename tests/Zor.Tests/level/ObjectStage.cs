using Zor.Level;
using Zor.Level.Settings;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Tests.Level;

/// <summary>
/// A stage drawn with <see cref="LevelMap"/> plus objects put on cells by hand: containers with their
/// contents in the link table, goals, and a seeded replay on the real model.
/// </summary>
public sealed class ObjectStage
{
    public ObjectStage(params string[] rows)
    {
        // A tile goal no stage of these sizes reaches keeps the stage running.
        Settings = new LevelMap(rows, 999, 50).Build();
    }

    public LevelSettings Settings { get; }

    public static FieldObject Def(FieldObjectId id, params (string Key, string Value)[] pairs) =>
        LevelMap.Object(id, FieldObjectType.None, pairs);

    public FieldObject Put(Point at, FieldObjectId id, params (string Key, string Value)[] pairs)
    {
        FieldObject fo = Def(id, pairs);
        Settings.field[at].UpSide.Add(fo);
        return fo;
    }

    /// <summary>Stores the contents in the link table and links them to the container under "spawn".</summary>
    public FieldObject Fill(FieldObject container, params FieldObject[] contents)
    {
        foreach (FieldObject content in contents)
        {
            container.LinksList.Add(new FieldObject.Link("spawn", Settings.field.spawnObjects.Add(content)));
        }

        return container;
    }

    public ObjectStage Goal(GoalType type, int value)
    {
        Settings.goals.Add(new LevelSettings.Goal { type = type, value = value });
        return this;
    }

    public LevelRunner Replay(string record, int seed = 7) => LevelRunner.Replay(Settings, seed, record);
}
