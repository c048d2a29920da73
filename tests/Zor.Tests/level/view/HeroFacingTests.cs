/*
 * Turns a fake hero by each of the eight neighbouring row and column offsets and checks the built
 * cat's geometry rather than a stored angle. The view is initialised and stepped once before the
 * turn, then stepped once more before the parts' positions are read.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>The cat looks where it goes: after a turn its head lies ahead of its body in the move's direction.</summary>
public class HeroFacingTests : ViewTest
{
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    [InlineData(-1, 1)]
    [InlineData(1, -1)]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    public void The_cat_looks_the_way_it_turns(int row, int column)
    {
        var hero = new FakeDisplayingHero(new Point(2, 2));
        HeroView view = World.Templates.Instantiate(HeroViewTemplate.TemplateName).GetComponent<HeroView>()!;
        view.Initialize(hero, showInstant: true);
        Host.Step();

        hero.Turn(new Point(row, column));
        Host.Step();

        SceneObject cat = view.SceneObject.Find("FO/Rotation/Default/Rig/Cat")!;
        Vector3 ahead = cat.FindChild("Head")!.Transform.Position - cat.FindChild("Body")!.Transform.Position;
        // Row maps to X and column to Z. Both vectors have length 1, so a dot product above 0.99
        // allows about 8 degrees of error.
        var wanted = Vector2.Normalize(new Vector2(row, column));
        var got = Vector2.Normalize(new Vector2(ahead.X, ahead.Z));
        Assert.True(Vector2.Dot(wanted, got) > 0.99f, $"turned to ({row}, {column}) the head lies towards {got}");
    }
}
