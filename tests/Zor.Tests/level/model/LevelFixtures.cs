/*
 * Builds the level definitions and file texts that the level model tests share. HeroOnlyFileText
 * gives raw JSON, while the other methods give objects, and Full combines them into a definition
 * that exercises each stored field. The spacing of the raw text is part of its contract:
 * LevelFileTests edits it by replacing pieces such as "Id": 2 and "cells":, and a replacement that
 * finds nothing silently leaves the text unbroken.
 */
using Zor.Game.Model;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Model;

/// <summary>Small definitions and level file texts for the level model tests.</summary>
internal static class LevelFixtures
{
    /// <summary>A level file with its 100 cell records: the first used and holding the hero, the rest empty records.</summary>
    public static string HeroOnlyFileText(int cellCount = 100) =>
        "{ \"field\": { \"cells\": [\n"
        + "  { \"isUsed\": true, \"UpSide\": [ { \"Type\": 5, \"Id\": 2 } ] }"
        + string.Concat(Enumerable.Repeat(",\n  {}", cellCount - 1))
        + "\n] } }";

    public static FieldObject Object(FieldObjectId id, FieldObjectType type = FieldObjectType.None) => new() { Id = id, Type = type };

    /// <summary>
    /// The type and the id both mark the object as random, and RandomId names the group it is to be
    /// drawn from.
    /// </summary>
    public static FieldObject Placeholder(int groupId) =>
        new() { Type = FieldObjectType.Random, Id = FieldObjectId.Random, RandomId = groupId };

    /// <summary>
    /// Adds one "spawn" link for each id given, and none when there are no ids. The ids are not
    /// checked here, so a link may point to an entry that does not exist.
    /// </summary>
    public static FieldObject Linking(FieldObjectId id, params int[] linkIds)
    {
        FieldObject o = Object(id);
        o.LinksList.AddRange(linkIds.Select(linkId => new FieldObject.Link("spawn", linkId)));
        return o;
    }

    public static LevelSettings.RandomGroup Group(int id, params FieldObject[] pool) => new() { id = id, objects = pool.ToList() };

    /// <summary>A definition with every stored field away from its default.</summary>
    public static LevelSettings Full()
    {
        // Braces without "new", as for boosters and goals, add to the list the settings already
        // hold, while starsPoints and random are replaced whole. Other tests rely on these values,
        // such as limit 42 and the enum members.
        var settings = new LevelSettings
        {
            boosters = { BoosterType.MegaBomb, BoosterType.Rocket },
            movesOrTimeLimit = false,
            limit = 42,
            targetWinrate = 55,
            isHardLevel = true,
            goals = { new LevelSettings.Goal { type = LevelSettings.Goal.GoalType.Snow, value = 7 } },
            Anchor = "grass",
            tutorialId = TutorialBlockId.Ice1,
            endlessLevel = true,
            starsPoints = new[] { 5, 6, 7, 8 },
            starPointsForExtraMoves = 3,
            hasMessages = true,
            messages =
            {
                new Message { Author = Message.Character.PigeonPirate, Smiles = { Message.Smile.PirateJoy, Message.Smile.\u0421hef } },
            },
            random = new RandomSettings
            {
                IsAlternativeModeEnable = false,
                TurnsLimitForGoalCollection = 4,
                SupportLimitByBaseGameplay = 6,
                SupportLimitByContinuationPurchase = 8,
                SettingsByRestart =
                {
                    new RandomSettings.RestartSettings { RestartIndex = 2, TurnsLimitForGoalCollection = 3, SupportLimit = 4, SupportLimitByContinuation = 5 },
                },
            },
        };
        settings.roads.Add(new LevelSettings.Road { id = 3, active = false, loop = true, points = { new Point(1, 2), new Point(1, 3) } });
        settings.randomGroups.Add(new LevelSettings.RandomGroup
        {
            id = 4,
            description = "coins",
            active = false,
            objects = new List<FieldObject> { Object(FieldObjectId.Coin, FieldObjectType.Goal) },
        });

        Field field = settings.field;
        field.interestList.Add(FieldObjectId.Grass);
        field.exceptionList.Add(FieldObjectId.Ice);
        // Add returns the id of the new link entry. It has to run before the enemy below is built,
        // as that object's "spawn" link stores this id.
        int keyLink = field.spawnObjects.Add(Object(FieldObjectId.KeyRed, FieldObjectType.Goal));
        // This is record 23 in the written file, the index that the paths in LevelFileTests use;
        // moving it breaks them.
        Cell cell = field[new Point(2, 3)];
        cell.isUsed = true;
        cell.isEmpty = true;
        cell.isFlipped = true;
        cell.isWater = true;
        cell.FenceDown = true;
        cell.FenceRight = true;
        cell.UpSide.Add(new FieldObject
        {
            Type = FieldObjectType.Enemy,
            Id = FieldObjectId.Simple,
            GeneratedByRandomId = 4,
            SpawnPriority = 2,
            RandomId = 9,
            ParamsList = { new FieldObject.Pair("direction", "left") },
            LinksList = { new FieldObject.Link("spawn", keyLink) },
        });
        cell.DownSide.Add(Object(FieldObjectId.Hero, FieldObjectType.Hero));
        return settings;
    }
}
