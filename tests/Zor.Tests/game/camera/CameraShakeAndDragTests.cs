using System.Numerics;
using Engine;
using Hobrel;
using Zor.Game.View;
using Zor.Tests.Support;

namespace Zor.Tests.Game.CameraRig;

public class CameraShakeAndDragTests : GameTest
{
    private static CameraShaker.ShakingSettings Shake(CameraShaking type, float priority) => new()
    {
        Type = type,
        Priority = priority,
        DefaultDirection = new Vector3(0, 0, 2),
        DirectionMultiplier = 0.5f,
        Curve = new NormalizedCurve { _animTime = 1f, _animPartsCount = 4 },
    };

    private CameraShaker MakeShaker()
    {
        CameraShaker shaker = new SceneObject("shaker").AddComponent<CameraShaker>();
        shaker._settings = new List<CameraShaker.ShakingSettings>
        {
            Shake(CameraShaking.HeroMovementBegin, 1),
            Shake(CameraShaking.HeroMovementEnd, 1),
            Shake(CameraShaking.ExplosionByBomb, 5),
        };
        return shaker;
    }

    [Fact]
    public void An_equal_priority_shake_waits_and_a_higher_one_takes_over_from_where_the_first_got()
    {
        CameraShaker shaker = MakeShaker();
        shaker.StartShaking(new Vector3(2, 0, 0), CameraShaking.HeroMovementBegin);
        Host.Step(0.25f);
        shaker.StartShaking(new Vector3(-2, 0, 0), CameraShaking.HeroMovementEnd);
        Assert.Equal(CameraShaking.HeroMovementBegin, shaker.Shaking);
        Vector3 reached = shaker.Transform.Position;

        shaker.StartShaking(new Vector3(9, 0, 0), CameraShaking.ExplosionByBomb);
        Assert.Equal(CameraShaking.ExplosionByBomb, shaker.Shaking);
        Host.StepSeconds(1.2f);

        // The bomb pushes along its own direction from where the first shake had reached, ending where its curve ends.
        Vector3 end = new NormalizedCurve().GetPosition(reached, reached, reached + new Vector3(0, 0, 1), 1f);
        Assert.Equal(end, shaker.Transform.Position);
        Assert.Equal(reached.X, shaker.Transform.Position.X);
        Assert.False(shaker.IsShaking);
    }

    [Fact]
    public void A_movement_shake_uses_the_callers_direction_and_an_unknown_kind_is_ignored()
    {
        Assert.Equal(new Vector3(1, 0, 0), CameraShaker.GetDirection(new Vector3(2, 0, 0), Shake(CameraShaking.HeroMovementBegin, 1)));
        Assert.Equal(new Vector3(0, 0, 1), CameraShaker.GetDirection(new Vector3(2, 0, 0), Shake(CameraShaking.ExplosionByRocket, 1)));

        CameraShaker shaker = MakeShaker();
        shaker.StartShaking(Vector3.UnitX, CameraShaking.ExplosionByRocket);
        Assert.False(shaker.IsShaking);
    }

    private CameraDragger MakeDragger()
    {
        CameraDragger dragger = new SceneObject("dragger").AddComponent<CameraDragger>();
        dragger.CameraBounds = new Bounds(Vector3.Zero, new Vector3(5, 5, 5));
        dragger.IsActive = true;
        return dragger;
    }

    private static PointerEventData Drag(Vector3 pressedAt, Vector3 now) => new()
    {
        PointerPressRaycast = new RaycastResult(new SceneObject("ground"), 1, pressedAt, false),
        PointerCurrentRaycast = new RaycastResult(new SceneObject("ground"), 1, now, false),
    };

    [Theory]
    [InlineData(3f, 3f)]
    [InlineData(6f, 3f)]
    [InlineData(8f, 0f)]
    public void A_drag_moves_freely_inside_the_box_softly_over_its_edge_and_not_beyond(float shift, float expectedX)
    {
        CameraDragger dragger = MakeDragger();
        dragger.OnDrag(Drag(new Vector3(shift - 1, 3, 0), new Vector3(-1, 0, 0)));

        Assert.Equal(expectedX, dragger.Transform.Position.X, 4);
        Assert.Equal(0f, dragger.Transform.Position.Y);
    }

    [Fact]
    public void Ending_a_drag_outside_returns_to_the_box_in_03_seconds_and_inside_starts_no_return()
    {
        CameraDragger dragger = MakeDragger();
        dragger.Transform.Position = new Vector3(3, 0, 0);
        dragger.OnEndDrag(new PointerEventData());
        Assert.False(dragger.IsReturning);

        dragger.Transform.Position = new Vector3(6, 0, 0);
        dragger.OnEndDrag(new PointerEventData());
        Host.Step(0.15f);
        Assert.Equal(5.5f, dragger.Transform.Position.X, 3);
        Host.Step(0.15f);
        Host.Step(0.15f);
        Assert.Equal(5f, dragger.Transform.Position.X, 3);
        Assert.False(dragger.IsReturning);
    }

    [Fact]
    public void An_inactive_dragger_does_nothing()
    {
        CameraDragger dragger = MakeDragger();
        dragger.IsActive = false;
        dragger.Transform.Position = new Vector3(6, 0, 0);

        dragger.OnDrag(Drag(new Vector3(2, 0, 0), Vector3.Zero));
        dragger.OnEndDrag(new PointerEventData());

        Assert.Equal(new Vector3(6, 0, 0), dragger.Transform.Position);
        Assert.False(dragger.IsReturning);
    }
}
