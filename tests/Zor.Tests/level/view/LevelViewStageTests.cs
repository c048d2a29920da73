/*
 * Replays shipped levels on the real model while a stage view shows it, and compares the two.
 * Stage builds the pair, shows the field and lets 30 frames pass, so both tests start from a
 * settled stage. One test then compares views with objects; the other feeds in the recorded moves
 * until the model reports a result. Host and runner are stepped in pairs, with the host's frame
 * time set to the runner's fixed step.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>Shipped stages shown by a stage view over the real level model, as the level session sets them up.</summary>
public class LevelViewStageTests : LevelViewTest
{
    public static TheoryData<int> Levels => new() { 1, 4, 6, 9 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_shipped_stage_shows_a_view_for_every_visible_object_on_its_cell(int number)
    {
        (LevelRunner runner, LevelView view) = Stage(number);

        // The hero is left out because its view is reached through view.Hero, not view.Objects.
        // The comparison below is ordered, so the views must follow the creation order of their
        // objects.
        var expected = runner.Model.CreatedObjects.Where(o => o.IsVisible && o.Id != FieldObjectId.Hero).ToList();
        Assert.Equal(expected, view.Objects.Select(v => v.Model));
        Assert.All(view.Objects, v => Assert.Equal(v.Model!.WorldPosition, v.Transform.LocalPosition));
        Assert.True(view.FieldRoot!.FindChild(LevelView.BorderName)!.GetComponent<MeshRenderer>()!.Mesh!.VertexCount > 0);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_shipped_stage_is_won_by_its_record_with_its_views_and_the_hero_view_ends_on_its_cell(int number)
    {
        (LevelRunner runner, LevelView view) = Stage(number);
        List<Point> moves = InputRecord.ParseMoves(ShippedLevelsTests.Record(number));
        int next = 0;
        int frames = 0;

        // The frame cap ends the replay if the model never reaches a result, and the result check
        // after the loop then fails instead of the test hanging.
        while (runner.Model.GetResult() == LevelModel.Result.None && frames++ < 20_000)
        {
            if (runner.Model.CanControlHero() && next < moves.Count)
            {
                Assert.True(runner.Model.SetInputDirection(moves[next++]));
            }

            Host.Step();
            runner.Step();
        }

        Assert.Equal(LevelModel.Result.Completed, runner.Model.GetResult());
        Assert.Equal(moves.Count, next);
        // The model can finish before the view does, so the hero view gets a further second to
        // reach its cell.
        Host.StepSeconds(1f);
        Assert.True(Vector3.Distance(runner.Model.HeroPosition.AsVector3, view.Hero!.Transform.LocalPosition) < 1e-3f, "the hero view ends on the hero's cell");
    }

    /// <summary>The model of a shipped level and its stage view, set up and shown as the level session does.</summary>
    private (LevelRunner Runner, LevelView View) Stage(int number)
    {
        Host.FrameTime = LevelRunner.FixedStep;
        LevelSettings settings = ShippedLevelsTests.Load(number);
        var runner = new LevelRunner(settings, ShippedLevels.Seed);
        LevelModel model = runner.Model;
        var stage = new SceneObject(LevelView.NamePrefix + 0);
        stage.SetParent(Anchor, keepWorld: false);
        stage.Transform.LocalPosition = LevelView.AnchorOffset;
        LevelView view = stage.AddComponent<LevelView>();
        view.InitGraphics(Graphics(), null, Particles);
        view.InitBasicObjects(model.Bounds.Center, model.CreatedObjects.First(o => o.Id == FieldObjectId.Hero), Taps.Add);
        view.SetFences(model.GetFences());
        view.SetWaterFx(model.Roads, model.Water);
        view.SetHeroVisible(false);
        view.BossVisible = false;

        var outline = new List<Point>();
        var land = new List<Point>();
        for (int row = 0; row < LevelView.GridSize; row++)
        {
            for (int column = 0; column < LevelView.GridSize; column++)
            {
                Cell cell = settings.field[new Point(row, column)];
                // Water goes to the outline but not to the land, and an unused or empty dry cell
                // to the land but not to the outline. A used, filled dry cell goes to both.
                if ((cell.isUsed && !cell.isEmpty) || cell.isWater)
                {
                    outline.Add(new Point(row, column));
                }

                if (!cell.isWater)
                {
                    land.Add(new Point(row, column));
                }
            }
        }

        view.ShowField(model.CreatedObjects, outline, land, null);
        view.SetHeroVisible(true);
        Host.StepFrames(30);
        return (runner, view);
    }
}
