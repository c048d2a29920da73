/*
 * Checks the geometry, decorations and turning of the level reel, a drum with five built faces
 * that reuse themselves as positions advance. MakeReel instantiates the template under the map
 * anchor, lets a test change its sizes and then initialises it; SetupForPosition must follow
 * before faces carry decorations. Rotation is an absolute position, while FloatRotation counts
 * steps from the start position. The final tests measure the real decoration templates against the
 * room a stage leaves them.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.MergeFarm;
using Zor.Tests.Support;

namespace Zor.Tests.Farm.View;

/// <summary>The level reel built from its template under an object standing for the hub's map anchor.</summary>
public class FarmReelTests : GameTest
{
    /// <summary>
    /// Decorations repeat with this period. Seven differs from the five faces, so a face's index
    /// and its decoration's index can't be mistaken for each other.
    /// </summary>
    private const int DecorationCount = 7;

    /// <summary>Half the side of the largest stage's footprint.</summary>
    private const float StageHalf = 5f;

    /// <summary>A little below the stage's board, which stands 1.3 above its face.</summary>
    private const float BoardHeight = 1.25f;

    /// <summary>
    /// No coordinate is zero, so a result left in local space can't match by chance.
    /// </summary>
    private static readonly Vector3 MapOrigin = new(3f, 2f, 40f);

    private readonly SceneObject _mapAnchor;

    public FarmReelTests()
    {
        _mapAnchor = new SceneObject("MapAnchor");
        _mapAnchor.Transform.Position = MapOrigin;
        FarmReelTemplates.Register(World);
        for (int i = 0; i < DecorationCount; i++)
        {
            // The name is declared inside the loop, so each template's factory keeps its own.
            // Capturing i would give them all the last value.
            string name = Decoration(i);
            World.Templates.Register(name, () => new SceneObject(name));
        }
    }

    /// <summary>
    /// The step is 360 / faces, and the radius is half the width divided by the tangent of half a
    /// step. For 20 faces of width 14 that is 7 / tan(9°) = 44.196.
    /// </summary>
    [Theory]
    [InlineData(20, 14, 18f, 44.196f)]
    [InlineData(10, 14, 36f, 21.544f)]
    [InlineData(20, 10, 18f, 31.569f)]
    public void The_drum_stands_one_radius_below_the_map_anchor_with_its_faces_a_step_apart(int faces, int width, float step, float radius)
    {
        FarmReel reel = MakeReel(r =>
        {
            r._grainCount = faces;
            r._grainSize = width;
        });

        Assert.Equal(step, reel.RotationStep, 4);
        AssertNear(new Vector3(0f, -radius, 0f), reel.Transform.LocalPosition, 1e-3f);
        AssertNear(MapOrigin, reel.CameraPosition);
        AssertNear(MapOrigin + FarmReelTemplates.HeroOffset, reel.HeroPosition);
        // Five faces are built whatever the drum's nominal count: 10 and 20 give the same list.
        Assert.Equal(new[] { "Grain 0", "Grain 1", "Grain 2", "Grain 3", "Grain 4" }, reel.Grains.Select(g => g.Name));
        for (int i = 0; i < reel.Grains.Count; i++)
        {
            FarmReelGrain grain = reel.Grains[i];
            // Face 0 is turned one step back and face 1 not at all, so the face before the start
            // is already there.
            AssertNear(FarmReel.TurnAboutAxis((i - 1) * step), grain.Transform.LocalRotation);
            Assert.Equal(FarmReelGrain.AnchorName, grain.Anchor.Name);
            AssertNear(new Vector3(0f, radius, 0f), grain.Anchor.Transform.LocalPosition, 1e-3f);
            // An id of -1 means that no decoration has been chosen; that happens in
            // SetupForPosition.
            Assert.Equal(-1, grain.GraphicsId);
        }

        // Unturned, face 1 stands at the map anchor's origin, upright.
        AssertNear(MapOrigin, reel.Grains[1].Anchor.Transform.Position, 1e-3f);
        AssertNear(Vector3.UnitY, reel.Grains[1].Anchor.Transform.Up);
    }

    /// <summary>
    /// Face i shows decoration (position + i - 1) modulo 7, wrapped to stay positive. Position 0
    /// gives 6 on face 0, and position 33 gives 32 modulo 7 = 4.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 6, 0, 1, 2, 3 })]
    [InlineData(6, new[] { 5, 6, 0, 1, 2 })]
    [InlineData(33, new[] { 4, 5, 6, 0, 1 })]
    public void Each_face_shows_the_decoration_of_the_position_it_stands_for(int position, int[] expected)
    {
        FarmReel reel = MakeReel();

        reel.SetupForPosition(position);

        Assert.Equal(expected, reel.Grains.Select(g => g.GraphicsId));
        foreach (FarmReelGrain grain in reel.Grains)
        {
            // Single also proves that no second decoration is left on the anchor.
            SceneObject decoration = Assert.Single(grain.Anchor.Children);
            Assert.Same(grain.Graphics, decoration);
            Assert.Equal(Decoration(grain.GraphicsId), decoration.Name);
        }
    }

    [Fact]
    public void A_face_that_shows_the_right_decoration_keeps_it_and_the_others_change_theirs()
    {
        FarmReel reel = MakeReel();
        reel.SetupForPosition(0);
        List<SceneObject> first = reel.Grains.Select(g => g.Graphics!).ToList();

        // Position 7 asks for the same decorations as position 0, so the very same objects must
        // remain. Position 8 shifts each face by one, and none can be kept.
        reel.SetupForPosition(DecorationCount);
        Host.Step();
        Assert.Equal(first, reel.Grains.Select(g => g.Graphics!));
        Assert.All(first, d => Assert.False(d.IsDestroyed));

        reel.SetupForPosition(DecorationCount + 1);
        // The step lets replaced decorations be removed before IsDestroyed and the anchors'
        // children are read.
        Host.Step();
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, reel.Grains.Select(g => g.GraphicsId));
        Assert.All(first, d => Assert.True(d.IsDestroyed));
        Assert.All(reel.Grains, g => Assert.Equal(Decoration(g.GraphicsId), Assert.Single(g.Anchor.Children).Name));
    }

    [Fact]
    public void Without_decorations_the_faces_stay_bare()
    {
        FarmReel reel = MakeReel(graphics: Array.Empty<string?>());

        // An empty list must not stop the set-up: the position is still taken and the ids stay at
        // -1.
        reel.SetupForPosition(6);

        Assert.Equal(6, reel.Rotation);
        Assert.All(reel.Grains, g =>
        {
            Assert.Equal(-1, g.GraphicsId);
            Assert.Null(g.Graphics);
            Assert.Empty(g.Anchor.Children);
        });
    }

    [Fact]
    public void Setting_the_position_turns_the_drum_at_once_and_brings_that_face_to_the_map_anchor()
    {
        FarmReel reel = MakeReel();
        reel.SetupForPosition(6);
        Assert.Equal(6, reel.Rotation);

        reel.Rotation = 8;

        Assert.Equal(8, reel.Rotation);
        // Two steps past the start at 6 make 2, and the drum turns the opposite way by 2 * 18 = 36
        // degrees. Position 8 is on face 3, since face 1 holds the start.
        Assert.Equal(2f, reel.FloatRotation);
        AssertNear(FarmReel.TurnAboutAxis(-36f), reel.Transform.LocalRotation);
        Assert.Same(reel.Grains[3].Anchor, reel.GetAnchor(8));
        AssertNear(MapOrigin, reel.GetAnchor(8).Transform.Position, 1e-3f);
        AssertNear(Vector3.UnitY, reel.GetAnchor(8).Transform.Up);
    }

    [Fact]
    public void The_five_faces_hold_the_positions_from_one_before_the_start_and_no_earlier_one()
    {
        FarmReel reel = MakeReel();
        reel.SetupForPosition(6);

        // With the start at 6, positions 5 to 9 are on faces 0 to 4 in order. Position 10 wraps
        // round to face 0, but nothing wraps backwards, so 4 is refused.
        Assert.Equal(reel.Grains.Select(g => g.Anchor), Enumerable.Range(5, 5).Select(reel.GetAnchor));
        Assert.Same(reel.GetAnchor(5), reel.GetAnchor(10));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => reel.GetAnchor(4));
        Assert.Equal("position", error.ParamName);
    }

    /// <summary>
    /// The turn is added to the start at 6 and rounded, with halves going to the even number: 6.5
    /// reads 6, 7.5 and 8.5 read 8, 5.5 reads 6, and 6.51 reads 7.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 6)]
    [InlineData(1.5f, 8)]
    [InlineData(2.5f, 8)]
    [InlineData(-0.5f, 6)]
    [InlineData(0.51f, 7)]
    public void A_half_turn_reads_as_the_even_position(float turn, int expected)
    {
        FarmReel reel = MakeReel();
        reel.SetupForPosition(6);

        reel.FloatRotation = turn;

        Assert.Equal(expected, reel.Rotation);
    }

    [Fact]
    public void A_turn_eases_to_its_position_in_its_time_and_calls_back_a_frame_after()
    {
        // A frame of 1/32 s adds up exactly: 8 frames make the 0.25 s.
        Host.FrameTime = 1f / 32f;
        FarmReel reel = MakeReel();
        reel.SetupForPosition(6);
        Host.Step();
        int calls = 0;
        var seen = new List<float>();

        reel.RotateTo(7, 0.25f, () => calls++);
        // The first sample is taken before any step. The turn reaches 7 after just seven steps, so
        // RotateTo itself already advances the first of the eight frames.
        seen.Add(6 + reel.FloatRotation);
        for (int frame = 1; frame < 8; frame++)
        {
            Host.Step();
            seen.Add(6 + reel.FloatRotation);
        }

        Assert.Equal(0, calls);
        // Sample 3 is the fourth frame, 0.125 of 0.25 seconds, and the easing is exactly halfway
        // there.
        Assert.Equal(6.5f, seen[3]);
        Assert.Equal(7f, seen[^1]);
        // Equality with the sorted list shows that the turn never runs backwards.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(7, reel.Rotation);
        AssertNear(MapOrigin, reel.GetAnchor(7).Transform.Position, 1e-3f);

        // The callback comes one frame after the end position is reached, and the extra frames
        // show that it is not repeated.
        Host.Step();
        Assert.Equal(1, calls);
        Host.StepFrames(3);
        Assert.Equal(1, calls);
        Assert.Equal(7f, 6 + reel.FloatRotation);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_turn_of_no_time_calls_back_at_once_without_turning(float time)
    {
        FarmReel reel = MakeReel();
        reel.SetupForPosition(6);
        int calls = 0;

        // With no time to turn in, the callback runs inside the call and the drum stays where it
        // is; it does not jump to position 8.
        reel.RotateTo(8, time, () => calls++);

        Assert.Equal(1, calls);
        Assert.Equal(0f, reel.FloatRotation);
    }

    [Fact]
    public void A_reel_added_without_initialisation_builds_itself_bare_where_it_stands()
    {
        var holder = new SceneObject("FarmReel");
        holder.Transform.Position = new Vector3(0f, 0f, 80f);
        FarmReel reel = holder.AddComponent<FarmReel>();

        // Setting a position on a reel that was never initialised makes it build itself without
        // decorations, at the holder's own place. After that Initialize is too late and throws.
        reel.SetupForPosition(3);

        AssertNear(new Vector3(0f, 0f, 80f), reel.CameraPosition);
        AssertNear(new Vector3(0f, 0f, 80f), reel.GetAnchor(3).Transform.Position, 1e-3f);
        Assert.All(reel.Grains, g => Assert.Null(g.Graphics));
        Assert.Throws<InvalidOperationException>(() => reel.Initialize(FarmReelTemplates.Decorations(1)));
    }

    /// <summary>Every decoration fits its face and stays below the stage's board over the stage's footprint.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_farms_decorations_fit_a_face_and_never_cover_a_stage(int farm)
    {
        string[] names = FarmReelTemplates.Decorations(farm);
        Assert.InRange(names.Length, 3, 8);
        Assert.Equal(names.Length, names.Distinct().Count());

        foreach (string name in names)
        {
            SceneObject decoration = World.Templates.Instantiate(name);
            List<MeshRenderer> pieces = decoration.GetComponentsInChildren<MeshRenderer>();
            Assert.True(pieces.Count > 3, name);
            foreach (MeshRenderer piece in pieces)
            {
                (Vector3 min, Vector3 max) = WorldBox(piece);
                string where = $"{name}/{piece.Name} spans {min} to {max}";
                // The piece is measured on an unparented decoration, so its world box is relative
                // to the face's centre.
                Assert.True(min.X >= -7.2f && max.X <= 7.2f, where);
                Assert.True(min.Z >= -FarmReelTemplates.FaceDepth / 2 && max.Z <= FarmReelTemplates.FaceDepth / 2, where);
                if (Overlaps(min.Z, max.Z, StageHalf + 0.5f))
                {
                    // Beside the stage's rows (the margins) nothing reaches the board.
                    Assert.True(max.Y <= BoardHeight, where);
                }

                // Over the footprint itself the limit drops to 0.1. A piece spanning x from 4 to 6
                // and z from -1 to 1 falls under it, while one from x = 5 to 7 only touches the
                // edge and keeps the limit above.
                if (Overlaps(min.X, max.X, StageHalf) && Overlaps(min.Z, max.Z, StageHalf))
                {
                    Assert.True(max.Y <= 0.1f, where);
                }
            }
        }
    }

    [Fact]
    public void The_two_farms_decorate_differently_and_only_farms_1_and_2_have_decorations()
    {
        Assert.Empty(FarmReelTemplates.Decorations(1).Intersect(FarmReelTemplates.Decorations(2)));
        Assert.All(FarmReelTemplates.Decorations(1).Concat(FarmReelTemplates.Decorations(2)), n => Assert.True(World.Templates.Contains(n), n));
        // An unknown farm throws and does not return an empty list, so a wrong number can't pass
        // for a bare reel.
        Assert.Throws<ArgumentOutOfRangeException>(() => FarmReelTemplates.Decorations(3));
    }

    private static string Decoration(int index) => "Decoration " + index;

    /// <summary>Whether a span meets the band from -half to half.</summary>
    private static bool Overlaps(float min, float max, float half) => min < half && max > -half;

    /// <summary>
    /// Transforms each vertex and takes the smallest and largest value per axis, so a rotated piece
    /// gets a tight box. A mesh without vertices would throw, since Aggregate has no starting value
    /// here.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) WorldBox(MeshRenderer piece)
    {
        Matrix4x4 toWorld = piece.Transform.LocalToWorld;
        Vector3[] points = piece.Mesh!.Vertices.Select(v => Vector3.Transform(v, toWorld)).ToArray();
        return (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
    }

    private FarmReel MakeReel(Action<FarmReel>? setUp = null, IReadOnlyList<string?>? graphics = null)
    {
        FarmReel reel = World.Templates.Instantiate(FarmReelTemplates.Reel, _mapAnchor).GetComponent<FarmReel>()!;
        // Sizes are changed before Initialize, which works out the step and the radius from them.
        setUp?.Invoke(reel);
        // Null graphics mean the seven test decorations; a caller that wants bare faces passes an
        // empty list.
        reel.Initialize(graphics ?? Enumerable.Range(0, DecorationCount).Select(Decoration).ToArray());
        return reel;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"{actual} where {expected} was expected");

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The limit
    /// allows a difference of about 0.16 degrees.
    /// </summary>
    private static void AssertNear(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - 1e-6f, $"{actual} where {expected} was expected");
}
