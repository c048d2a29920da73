/*
 * Checks bosses that cover four cells, the collectables that cost them health and the marker that
 * stops the hero. Most tests build a BossField, which puts one boss on a 5 by 5 fake grid and
 * records what the boss asks to have created; the last two play moves on the real model. A boss
 * shoots when LevelStateChanged receives ProcessFieldAction: it raises OnStartShooting and throws
 * once IsShooting is not set. A taken collectable relocates into the boss, and the end of that
 * relocation costs the health point. Handlers that hold a shot or a flight must be attached before
 * it starts.
 */
using System.Numerics;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Tests.Level.Model;
using Zor.Tests.Support;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Tests.Level.Objects;

/// <summary>Bosses, their collectables and the boss marker, on fake cells and on the real model.</summary>
public sealed class BossTests : GameTest
{
    /// <summary>
    /// Has to stay the first of the four cells listed in BossDef, since the boss is built with
    /// both.
    /// </summary>
    private static readonly Point Start = new(1, 1);

    /// <summary>
    /// The "position" key is repeated, one pair for each covered cell, so the pairs go in as a
    /// list; a dictionary would not hold them. Marks follow the same form and may repeat their key
    /// as well.
    /// </summary>
    private static FieldObject BossDef(FieldObjectId id, params (string Key, string Value)[] marks)
    {
        var pairs = new List<(string, string)> { ("position", "1,1"), ("position", "1,2"), ("position", "2,1"), ("position", "2,2") };
        pairs.AddRange(marks);
        return ObjectStage.Def(id, pairs.ToArray());
    }

    /// <summary>
    /// Cells is set before Boss because the boss constructor receives it. Create is passed as a
    /// callback and uses Cells when the boss throws.
    /// </summary>
    private sealed class BossField
    {
        public BossField(FieldObjectId id, int health, bool hasNextStage, params (string Key, string Value)[] marks)
        {
            Cells = FakeCells.Grid(new FakeRandom(3), 5, 5);
            FieldObject def = BossDef(id, marks);
            // An id other than BossFire gives a bomber. The next-stage answer is passed as a
            // function, which the boss can ask when it is hit.
            Boss = id == FieldObjectId.BossFire
                ? new BossFireModel(def, Start, Cells, CreatingType.Simple, health, Create, () => hasNextStage)
                : new BossBomberModel(def, Start, Cells, CreatingType.Simple, health, Create, () => hasNextStage);
            Cells.Place(Boss);
        }

        public FakeCells Cells { get; }

        public ShootingBossModel Boss { get; }

        /// <summary>
        /// Holds each request, including those that Create answers with null, so an empty list
        /// means that the boss asked for nothing.
        /// </summary>
        public List<(FieldObjectId Id, Point At)> Created { get; } = new();

        public List<BombThrowableModel> Bombs { get; } = new();

        /// <summary>
        /// Logs the request first and then builds only throwable bombs, placing them on the grid.
        /// Other ids get null, which tells the boss that no object was made.
        /// </summary>
        private ObjectModel? Create(FieldObject fo, Point pos, bool instant, CreatingType type)
        {
            Created.Add((fo.Id, pos));
            if (fo.Id != FieldObjectId.BombThrowable)
            {
                return null;
            }

            var bomb = new BombThrowableModel(fo, pos, Cells, type);
            Bombs.Add(bomb);
            return Cells.Place(bomb);
        }
    }

    [Fact]
    public void A_boss_over_four_cells_is_in_exactly_those_and_has_a_circle_of_0_99_around_their_middle()
    {
        var field = new BossField(FieldObjectId.BossBomber, 3, false);
        var inCell = new List<Point>();
        for (int i = 0; i < 25; i++)
        {
            // Turns the index into row and column, so 7 becomes (1, 2). The cells are visited row
            // by row, which is the order the expected array uses.
            var p = new Point(i / 5, i % 5);
            if (field.Boss.IsInCell(p))
            {
                inCell.Add(p);
            }
        }

        var circle = Assert.IsType<CircleCollider>(field.Boss.GetCollider());
        Assert.Equal(new[] { new Point(1, 1), new Point(1, 2), new Point(2, 1), new Point(2, 2) }, inCell);
        // The middle of rows 1 and 2 and columns 1 and 2 is 1.5 each way.
        Assert.Equal(new Vector2(1.5f, 1.5f), circle.Center);
        Assert.Equal(0.99f, circle.Radius, 4);
        Assert.True(field.Boss.IsBoss());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_third_of_three_hits_beats_the_boss_and_says_whether_a_stage_follows_and_a_fourth_does_nothing(bool hasNextStage)
    {
        var field = new BossField(FieldObjectId.BossBomber, 3, hasNextStage);
        var hits = new List<(bool, bool)>();
        field.Boss.OnHit += (last, next) => hits.Add((last, next));
        Assert.Equal((3, 3), (field.Boss.CurrentHealth, field.Boss.MaxHealth));

        for (int i = 0; i < 4; i++)
        {
            field.Boss.OnHitByProjectile();
        }

        // Health goes 3, 2, 1, 0 and the first flag is true only for the hit that reaches 0. The
        // second flag repeats what the next-stage function returns on each hit. The fourth hit
        // raises no event and leaves health at 0.
        Assert.Equal(new[] { (false, hasNextStage), (false, hasNextStage), (true, hasNextStage) }, hits);
        Assert.Equal(0, field.Boss.CurrentHealth);
    }

    [Fact]
    public void A_flipped_upside_mark_is_no_target_and_a_flipped_downside_mark_becomes_one()
    {
        var field = new BossField(FieldObjectId.BossBomber, 3, false, ("upside_bossmarks", "4,0"), ("downside_bossmarks", "4,4"));
        // The downside mark at (4, 4) cannot be chosen yet because its tile is still unflipped.
        Assert.Equal(new Point(4, 0), field.Boss.GetShootTarget());

        // A flipped tile has IsAlive false. Flipping both tiles swaps the roles: the upside mark
        // drops out and the downside mark is the one target left.
        field.Cells.Tile(new Point(4, 0)).IsAlive = false;
        field.Cells.Tile(new Point(4, 4)).IsAlive = false;

        Assert.Equal(new Point(4, 4), field.Boss.GetShootTarget());
    }

    [Fact]
    public void The_bomber_throws_its_bomb_from_its_spawn_point_once_its_view_clears_the_shot()
    {
        var field = new BossField(FieldObjectId.BossBomber, 3, false, ("upside_bossmarks", "4,0"));
        var boss = (BossBomberModel)field.Boss;
        var spawn = new Vector3(1, 2, 3);
        // Stands in for the view: it gives the point the bomb leaves from and holds the shot open,
        // so the boss must wait before it throws.
        boss.OnStartShooting += () =>
        {
            boss.BombSpawnPosition = spawn;
            boss.IsShooting = true;
        };

        boss.LevelStateChanged(LevelModel.State.ProcessFieldAction);
        Assert.Empty(field.Created);
        // Clearing the flag is what releases the throw, so the spawn point has to be set before
        // this.
        boss.IsShooting = false;

        BombThrowableModel bomb = Assert.Single(field.Bombs);
        Assert.Equal((FieldObjectId.BombThrowable, new Point(4, 0)), field.Created.Single());
        // The two positions differ on purpose: the spawn point is where the throw starts, while
        // the bomb's cell on the field is already the mark.
        Assert.Equal(spawn, bomb.ThrowStartPosition);
        Assert.Equal(new Point(4, 0), bomb.Position);
    }

    [Theory]
    [InlineData(FieldObjectId.BossBomber, true)]
    [InlineData(FieldObjectId.BossFire, false)]
    public void With_every_mark_taken_or_no_throwable_kind_a_boss_announces_its_shot_and_throws_nothing(FieldObjectId id, bool fillMarks)
    {
        var field = new BossField(id, 2, false, ("upside_bossmarks", "4,0"), ("upside_bossmarks", "4,1"));
        // The bomber is stopped by coins on both of its marks. The fire boss keeps its marks free,
        // so its empty result comes from having nothing to throw.
        if (fillMarks)
        {
            field.Cells.Add(FieldObjectId.Coin, new Point(4, 0));
            field.Cells.Add(FieldObjectId.Coin, new Point(4, 1));
        }

        int announced = 0;
        field.Boss.OnStartShooting += () => announced++;

        field.Boss.LevelStateChanged(LevelModel.State.ProcessFieldAction);

        // No handler sets IsShooting here, so the shot is over when the call returns and the empty
        // list is final.
        Assert.Equal(1, announced);
        Assert.Empty(field.Created);
    }

    [Fact]
    public void A_beaten_boss_shoots_no_more()
    {
        var field = new BossField(FieldObjectId.BossBomber, 1, false, ("upside_bossmarks", "4,0"));
        int announced = 0;
        field.Boss.OnStartShooting += () => announced++;
        // With a health of 1 this single hit beats the boss, and the field action after it must
        // not even announce a shot.
        field.Boss.OnHitByProjectile();

        field.Boss.LevelStateChanged(LevelModel.State.ProcessFieldAction);

        Assert.Equal(0, announced);
        Assert.Empty(field.Created);
    }

    /// <summary>
    /// Each row gives the collectable, the damage and whether it is taken. The two kinds differ in
    /// both directions: Rocket takes the bomber's collectable but not the fire one, and
    /// HeroShielded does the opposite.
    /// </summary>
    public static TheoryData<FieldObjectId, DamageType, bool> Takers => new()
    {
        { FieldObjectId.ShootToBossBomber, DamageType.Hero, true },
        { FieldObjectId.ShootToBossBomber, DamageType.Rocket, true },
        { FieldObjectId.ShootToBossBomber, DamageType.Ball, true },
        { FieldObjectId.ShootToBossBomber, DamageType.PacifistBomb, false },
        { FieldObjectId.ShootToBossBomber, DamageType.HeroShielded, false },
        { FieldObjectId.ShootToBossFire, DamageType.Hero, true },
        { FieldObjectId.ShootToBossFire, DamageType.HeroShielded, true },
        { FieldObjectId.ShootToBossFire, DamageType.Rocket, false },
    };

    /// <summary>The hero enters the cell; other takers damage it, as their shots and blasts do.</summary>
    [Theory]
    [MemberData(nameof(Takers))]
    public void A_collectable_flies_into_the_boss_only_for_its_takers_and_the_landing_costs_the_boss_a_point(FieldObjectId id, DamageType damage, bool taken)
    {
        var field = new BossField(FieldObjectId.BossBomber, 3, false);
        var at = new Point(4, 2);
        // The type argument is written out so that both branches convert to the common base class.
        // The boss on the field is a bomber in each case, so a fire collectable costs it a point
        // too.
        BossCollectableModel collectable = field.Cells.Place<BossCollectableModel>(id == FieldObjectId.ShootToBossFire
            ? new ShootToBossFireModel(ObjectStage.Def(id), at, field.Cells, CreatingType.Simple)
            : new ShootToBossModel(ObjectStage.Def(id), at, field.Cells, CreatingType.Simple));
        var collected = new List<bool>();
        collectable.OnCollectedChanged += collected.Add;
        // The id follows the damage: both hero kinds become a Hero, and any other damage comes
        // from a Rocket, even the Ball case. The branch below relies on this to choose between
        // entering and damaging.
        var taker = new FakeObject(damage is DamageType.Hero or DamageType.HeroShielded ? FieldObjectId.Hero : FieldObjectId.Rocket, at) { DamageType = damage };

        if (taker.IsHero())
        {
            collectable.OnEnter(taker);
        }
        else
        {
            collectable.TakeDamage(damage, taker);
        }

        Assert.Equal(taken ? new[] { true } : Array.Empty<bool>(), collected);
        Assert.Equal(!taken, collectable.IsAlive);
        // Nothing holds the relocation here, so the collectable has already landed when the call
        // returns: health drops from 3 to 2 and the collectable is dead. If refused, it stays
        // alive, interactable and blocking.
        Assert.Equal(taken ? 2 : 3, field.Boss.CurrentHealth);
        Assert.Equal(!taken, collectable.IsInteractable());
        Assert.Equal(!taken, collectable.IsBlocker(new FakeObject(FieldObjectId.Rocket, at), Point.Up));
    }

    [Fact]
    public void A_collected_collectable_is_out_of_play_while_its_view_flies_it_to_the_boss()
    {
        var field = new BossField(FieldObjectId.BossBomber, 3, false);
        var collectable = field.Cells.Place(new ShootToBossModel(ObjectStage.Def(FieldObjectId.ShootToBossBomber), new Point(4, 2), field.Cells, CreatingType.Simple));
        var rocket = new FakeObject(FieldObjectId.Rocket, new Point(4, 2));
        Assert.True(collectable.IsBlocker(rocket, Point.Up));
        // Holds the flight open from inside the event, as a view playing an animation would, so
        // the state between being taken and landing can be examined.
        collectable.OnRelocatedByVector2 += (_, _, _) => collectable.IsInRelocation = true;

        collectable.TakeDamage(DamageType.Rocket, rocket);

        Assert.Equal((true, false, false), (collectable.IsAlive, collectable.IsInteractable(), collectable.IsBlocker(rocket, Point.Up)));
        // The collider already sits at the middle of the boss although the flight has not ended,
        // while the boss keeps its full health.
        Assert.Equal(new Vector2(1.5f, 1.5f), collectable.GetCollider().Center);
        Assert.Equal(3, field.Boss.CurrentHealth);
        // Clearing the flag ends the flight; only then does the collectable die and the boss lose
        // a point.
        collectable.IsInRelocation = false;
        Assert.Equal((false, 2), (collectable.IsAlive, field.Boss.CurrentHealth));
    }

    [Fact]
    public void A_bomber_stage_with_a_goal_of_3_starts_its_boss_at_3_and_a_fire_boss_with_free_marks_throws_nothing()
    {
        foreach (FieldObjectId id in new[] { FieldObjectId.BossBomber, FieldObjectId.BossFire })
        {
            ObjectStage stage = BossStage(id);
            var run = new LevelRunner(stage.Settings, 7);
            IBoss boss = run.Model.Boss!;

            // The hero runs down column 2, where BossStage puts no collectable, so health is still
            // 3 when it is compared.
            run.Play(InputRecord.ParseMoves("D_S,"));

            Assert.True(run.Model.IsBossFight);
            // The maximum is not given in the boss definition; it matches the count of 3 in the
            // stage's ShootToBoss goal.
            Assert.Equal((3, 3), (boss.MaxHealth, boss.CurrentHealth));
            int thrown = run.Model.ObjectsById(FieldObjectId.BombThrowable).Count;
            // Both bosses have two free marks. The bomber throws one bomb in its turn, while the
            // fire boss throws none, and play returns to waiting for input either way.
            Assert.Equal(id == FieldObjectId.BossBomber ? 1 : 0, thrown);
            Assert.Equal(LevelModel.State.WaitForInput, run.Model.LevelState);
        }
    }

    [Fact]
    public void The_hero_entering_a_boss_marker_stops_there_uses_it_up_and_gets_the_turn_back()
    {
        var stage = new ObjectStage("H....", ".....");
        stage.Put(new Point(0, 2), FieldObjectId.BossMarker);
        var run = new LevelRunner(stage.Settings, 7);
        var marker = run.Model.ObjectsById(FieldObjectId.BossMarker).Single();

        run.Play(InputRecord.ParseMoves("R_S,"), 2_000);

        // The row goes on to (0, 4), so stopping at (0, 2) is the marker's doing.
        Assert.Equal(new Point(0, 2), run.Model.HeroPosition);
        Assert.False(marker.IsAlive);
        // The marker must leave its action as well as die, and the checks after this one show that
        // the hero can be controlled again and the level waits for input.
        Assert.False(marker.IsInAction());
        Assert.True(run.Model.CanControlHero());
        Assert.Equal(LevelModel.State.WaitForInput, run.Model.LevelState);
    }

    /// <summary>A 5 by 5 stage, the boss over its top right four cells, marks in the bottom row, three collectables.</summary>
    internal static ObjectStage BossStage(FieldObjectId bossId)
    {
        var stage = new ObjectStage(".....", ".....", "..H..", ".....", ".....");
        FieldObjectId collectable = bossId == FieldObjectId.BossFire ? FieldObjectId.ShootToBossFire : FieldObjectId.ShootToBossBomber;
        // The first position repeats the point given to Put, and the other three complete the two
        // by two block. Both marks lie on corner tiles that start empty, so a bomber can throw on
        // its first turn.
        stage.Put(new Point(0, 3), bossId, ("position", "0,3"), ("position", "0,4"), ("position", "1,3"), ("position", "1,4"),
            ("direction", "left"), ("upside_bossmarks", "4,0"), ("upside_bossmarks", "4,4"));
        stage.Put(new Point(2, 0), collectable);
        stage.Put(new Point(2, 4), collectable);
        stage.Put(new Point(0, 0), collectable);
        // The goal count equals the number of collectables placed above, so taking all three
        // brings the boss to 0.
        stage.Goal(GoalType.ShootToBoss, 3);
        return stage;
    }
}
