using Engine;
using Xunit.Abstractions;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Support;

namespace Zor.Tests.Level;

/// <summary>
/// What the shipped levels hold as a whole: the table kept beside them, every kind and level tutorial in
/// play, the boosters from their gifts on, the shapes the level session supports, a slack that shrinks,
/// and every file read through the loader's rules.
/// </summary>
public sealed class ShippedContentTests : GameTest
{
    /// <summary>The level tutorial that first shows a kind, for the kinds whose lesson is a block of the table.</summary>
    private static readonly Dictionary<FieldObjectId, TutorialBlockId> KindLessons = new()
    {
        [FieldObjectId.Arrow] = TutorialBlockId.Arrows,
        [FieldObjectId.Portal] = TutorialBlockId.Portal1,
        [FieldObjectId.TurnBasedObstacle] = TutorialBlockId.Spikes,
        [FieldObjectId.Coin] = TutorialBlockId.MoveAndGatherCoin,
        [FieldObjectId.Box] = TutorialBlockId.Chest1,
        [FieldObjectId.KeyRed] = TutorialBlockId.ChestKey,
        [FieldObjectId.TurnBasedGoal] = TutorialBlockId.TurnGoal,
        [FieldObjectId.EnemyStealing] = TutorialBlockId.PigeonWithCoin,
        [FieldObjectId.Gift] = TutorialBlockId.BoosterRocketInifinite,
        [FieldObjectId.Snow] = TutorialBlockId.Snow,
        [FieldObjectId.JumpMovable] = TutorialBlockId.Frog,
        [FieldObjectId.SmallMovable] = TutorialBlockId.Chicks,
        [FieldObjectId.StaticWithShield] = TutorialBlockId.Shield,
        [FieldObjectId.MergeObject] = TutorialBlockId.MergeObj1,
        [FieldObjectId.FireSpawner] = TutorialBlockId.FireFlower,
        [FieldObjectId.WaterThrower] = TutorialBlockId.Geyser,
        [FieldObjectId.RoadCell] = TutorialBlockId.Roads,
        [FieldObjectId.BigBox] = TutorialBlockId.BigBox,
        [FieldObjectId.Shell] = TutorialBlockId.Shell1,
        [FieldObjectId.RotatingArrow] = TutorialBlockId.RotatingArrows,
        [FieldObjectId.Switch] = TutorialBlockId.Button1,
        [FieldObjectId.Ice] = TutorialBlockId.Ice1,
        [FieldObjectId.Rocket] = TutorialBlockId.RocketBonus,
        [FieldObjectId.BombBooster] = TutorialBlockId.BombBonus,
        [FieldObjectId.RemainsBooster] = TutorialBlockId.RemainsBonus,
    };

    /// <summary>The level tutorial of each booster kind's gift.</summary>
    private static readonly Dictionary<BoosterType, TutorialBlockId> GiftLessons = new()
    {
        [BoosterType.Rocket] = TutorialBlockId.BoosterRocketInifinite,
        [BoosterType.TripleRocket] = TutorialBlockId.BoosterTripleRocketInifinite,
        [BoosterType.MegaBomb] = TutorialBlockId.BoosterMegaBombInfinite,
    };

    private readonly ITestOutputHelper _output;

    public ShippedContentTests(ITestOutputHelper output) => _output = output;

    private static int StageIndex(string name) => ShippedContent.Stages().Single(s => s.Name == name).Stage;

    private static IEnumerable<(int Level, string Name, LevelSettings Stage)> AllStages() =>
        ShippedContent.Stages().Select(s => (s.Level, s.Name, ShippedContent.Load(s.Name)));

    [Fact]
    public void The_table_of_levels_beside_them_is_the_one_their_files_give()
    {
        LevelTable.Table table = LevelTable.Build();
        _output.WriteLine(table.Markdown);

        string kept = File.ReadAllText(Path.Combine(Assets.ContentRoot, LevelLoader.Folder, ShippedContent.TableFile));
        Assert.Equal(table.Markdown, kept);
    }

    /// <summary>
    /// Every kind with a model is in play in at least three levels: placed by a level file or made while its
    /// record is replayed (a big box's segments, a thrower's streams). A kind whose lesson is a block of the
    /// tutorial table is first met in a stage that names that block.
    /// </summary>
    [Fact]
    public void Every_kind_is_in_play_in_three_levels_and_first_met_with_its_lesson()
    {
        var levelsOf = new Dictionary<FieldObjectId, SortedSet<int>>();
        var firstStage = new Dictionary<FieldObjectId, LevelSettings>();
        foreach ((int level, string name, LevelSettings stage) in AllStages())
        {
            foreach (FieldObjectId kind in KindsInPlay(stage, ShippedContent.Record(name)))
            {
                if (!levelsOf.TryGetValue(kind, out SortedSet<int>? levels))
                {
                    levelsOf[kind] = levels = new SortedSet<int>();
                    firstStage[kind] = stage;
                }

                levels.Add(level);
            }
        }

        var scarce = LevelModel.KindsWithModel
            .Where(kind => !levelsOf.TryGetValue(kind, out SortedSet<int>? levels) || levels.Count < 3)
            .Select(kind => $"{kind} in levels {string.Join(", ", levelsOf.GetValueOrDefault(kind) ?? new SortedSet<int>())}")
            .ToList();
        Assert.True(scarce.Count == 0, string.Join("; ", scarce));
        Assert.All(KindLessons, lesson => Assert.Equal(lesson.Value, firstStage[lesson.Key].tutorialId));
    }

    [Fact]
    public void Every_level_tutorial_block_but_the_mock_is_named_by_a_shipped_stage_and_none_twice()
    {
        var named = AllStages().Select(s => s.Stage.tutorialId).Where(id => id != TutorialBlockId.None).ToList();

        Assert.Equal(LevelTutorialController.BlockIds.Where(id => id != TutorialBlockId.Mock).Order(), named.Distinct().Order());
        Assert.Equal(named.Count, named.Distinct().Count());
    }

    /// <summary>
    /// Each booster kind is in every stage's list from the level whose gift brings it on, and only then; that
    /// gift's stage names the kind's level tutorial.
    /// </summary>
    [Fact]
    public void Each_booster_joins_the_stages_lists_from_the_level_of_its_gift()
    {
        var firstGift = new Dictionary<BoosterType, (int Level, LevelSettings Stage)>();
        foreach ((int level, string _, LevelSettings stage) in AllStages())
        {
            foreach (FieldObject gift in LevelFileRules.AllObjects(stage).Select(o => o.Object).Where(o => o.Id == FieldObjectId.Gift))
            {
                var booster = (BoosterType)int.Parse(gift.ParamsList.GetValue(GiftModel.BoosterKey)!);
                firstGift.TryAdd(booster, (level, stage));
            }
        }

        Assert.Equal(Enum.GetValues<BoosterType>().Order(), firstGift.Keys.Order());
        foreach ((int level, string name, LevelSettings stage) in AllStages())
        {
            var expected = firstGift.Where(g => g.Value.Level <= level).Select(g => g.Key).Order();
            Assert.True(expected.SequenceEqual(stage.boosters.Order()), $"{name} lists {string.Join(", ", stage.boosters)}");
        }

        Assert.All(firstGift, gift => Assert.Equal(GiftLessons[gift.Key], gift.Value.Stage.tutorialId));
    }

    /// <summary>Each shape the level session plays is in several levels; no level is endless.</summary>
    [Fact]
    public void The_shapes_the_session_plays_are_each_in_several_levels()
    {
        var stages = AllStages().ToList();
        int Levels(Func<LevelSettings, bool> shape) => stages.Where(s => shape(s.Stage)).Select(s => s.Level).Distinct().Count();
        int LevelsWithStages(int count) => ShippedLevels.Levels.Count(l => l.Stages.Length == count);
        bool Has(LevelSettings stage, FieldObjectId id) => LevelFileRules.AllObjects(stage).Any(o => o.Object.Id == id);

        var counts = new Dictionary<string, int>
        {
            ["timed"] = Levels(s => !s.movesOrTimeLimit),
            ["move limit"] = Levels(s => s.movesOrTimeLimit),
            ["two stages"] = LevelsWithStages(2),
            ["three stages"] = LevelsWithStages(3),
            ["bomber fights"] = Levels(s => Has(s, FieldObjectId.BossBomber)),
            ["fire boss fights"] = Levels(s => Has(s, FieldObjectId.BossFire)),
            ["random groups"] = Levels(s => s.randomGroups.Count > 0),
            ["restart presets"] = ShippedContent.Stages().Where(s => ShippedContent.LoadPreset(s.Name) != null).Select(s => s.Level).Distinct().Count(),
            ["roads"] = Levels(s => s.roads.Count > 0),
            ["water"] = Levels(s => s.field.cells.Any(c => c.IsUsed && c.IsWater)),
            ["snow"] = Levels(s => Has(s, FieldObjectId.Snow)),
            ["hard"] = Levels(s => s.isHardLevel),
        };
        _output.WriteLine(string.Join(", ", counts.Select(c => $"{c.Key} {c.Value}")));

        Assert.All(counts, count => Assert.True(count.Value >= 2, $"{count.Key}: {count.Value} levels"));
        Assert.All(counts.Where(c => !c.Key.Contains("fights")), count => Assert.True(count.Value >= 3, $"{count.Key}: {count.Value} levels"));
        Assert.DoesNotContain(stages, s => s.Stage.endlessLevel);

        // A boss fight is a later stage of a level of two or three.
        Assert.All(stages.Where(s => Has(s.Stage, FieldObjectId.BossBomber) || Has(s.Stage, FieldObjectId.BossFire)),
            s => Assert.Contains(LevelStages.PartSeparator, s.Name));
    }

    /// <summary>
    /// The moves a limit leaves over the shortest win shrink over the game: each third of the levels leaves
    /// less on average than the one before, and no stretch of ten levels leaves more than a quarter move
    /// over the stretch before it (a stretch with more stages of a level may round so).
    /// </summary>
    [Fact]
    public void The_slack_over_the_shortest_win_shrinks_over_the_game()
    {
        var moveStages = AllStages().Where(s => s.Stage.movesOrTimeLimit)
            .Select(s => (s.Level, Slack: s.Stage.limit - ShippedContent.ShortestToTheEnd(s.Level, StageIndex(s.Name)))).ToList();
        List<double> decades = moveStages.GroupBy(s => (s.Level - 1) / 10).Select(g => g.Average(s => s.Slack)).ToList();
        List<double> thirds = moveStages.GroupBy(s => (s.Level - 1) * 3 / ShippedLevels.Levels.Length).Select(g => g.Average(s => s.Slack)).ToList();

        _output.WriteLine("mean slack per ten levels: " + string.Join(", ", decades.Select(s => s.ToString("F2")))
            + "; per third: " + string.Join(", ", thirds.Select(s => s.ToString("F2"))));
        Assert.All(thirds.Zip(thirds.Skip(1)), pair => Assert.True(pair.Second < pair.First, $"{pair.Second:F2} after {pair.First:F2}"));
        Assert.All(decades.Zip(decades.Skip(1)), pair => Assert.True(pair.Second <= pair.First + 0.25, $"{pair.Second:F2} after {pair.First:F2}"));
    }

    /// <summary>
    /// Every file of the levels folder is read through the loader's rules as the game reads it: stages by
    /// name, presets with every definition they hold, and each level's stages for a first start and a
    /// restart; nothing else lies there but the table.
    /// </summary>
    [Fact]
    public void Every_shipped_level_file_passes_the_loaders_rules()
    {
        string folder = Path.Combine(Assets.ContentRoot, LevelLoader.Folder);
        var problems = new List<string>();
        foreach (string path in Directory.GetFiles(folder))
        {
            string file = Path.GetFileName(path);
            string name = Path.GetFileNameWithoutExtension(path);
            try
            {
                if (file == ShippedContent.TableFile)
                {
                    continue;
                }

                Assert.Equal(LevelFile.Extension, Path.GetExtension(path));
                if (name.EndsWith(Features.PresetSuffix))
                {
                    LevelPreset preset = LevelLoader.TryLoadPreset(name) ?? throw new InvalidOperationException("not found by name");
                    Assert.All(preset.Pairs, pair => PlayableStage.Check(pair.Level, $"{file} from restart {pair.RestartIndex}"));
                }
                else
                {
                    PlayableStage.Check(LevelLoader.Load(name), file);
                }
            }
            catch (Exception e)
            {
                problems.Add($"{file}: {e.Message}");
            }
        }

        Assert.Empty(problems);
        for (int level = 1; level <= ShippedLevels.Levels.Length; level++)
        {
            foreach (int restart in new[] { 0, ShippedStage.PresetRestart })
            {
                Assert.Equal(ShippedLevels.Levels[level - 1].Stages.Length, LevelStages.Load(level.ToString(), restart).Count);
            }
        }
    }

    /// <summary>A preset plays its own definition at first and the easier one after restarts.</summary>
    [Fact]
    public void A_hard_levels_preset_gives_more_moves_from_its_restart_on()
    {
        foreach ((int level, int _, string name) in ShippedContent.Stages().Where(s => ShippedContent.LoadPreset(s.Name) != null))
        {
            LevelSettings first = LevelStages.Load(level.ToString(), 0)[0];
            LevelSettings restarted = LevelStages.Load(level.ToString(), ShippedStage.PresetRestart)[0];

            Assert.Equal(ShippedContent.Load(name).limit, first.limit);
            Assert.True(restarted.limit > first.limit, $"{name}: {restarted.limit} after restarts, {first.limit} at first");
            Assert.True(first.isHardLevel);
        }
    }

    /// <summary>The kinds a stage's file places and those its record's replay makes, sampled after every move.</summary>
    private static HashSet<FieldObjectId> KindsInPlay(LevelSettings stage, string record)
    {
        var kinds = LevelFileRules.AllObjects(stage).Select(o => o.Object.Id).ToHashSet();
        var runner = new LevelRunner(stage, ShippedLevels.Seed);
        kinds.UnionWith(runner.Model.GetAllObjects().Select(o => o.Id));
        foreach (Point move in InputRecord.ParseMoves(record))
        {
            runner.Play(new[] { move });
            kinds.UnionWith(runner.Model.GetAllObjects().Select(o => o.Id));
        }

        kinds.IntersectWith(LevelModel.KindsWithModel);
        return kinds;
    }
}
