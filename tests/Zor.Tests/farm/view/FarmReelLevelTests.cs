/*
 * Plays a three-stage level with the session's controller on an instantiated reel, and checks that
 * the stages and the drum stay in step. The reel must be initialised and set to its start position
 * before StartLevel, because the stage views are attached to its faces.
 */
using System.Numerics;
using Engine;
using Zor.Level.Settings;
using Zor.MergeFarm;
using Zor.Tests.Level.Session;

namespace Zor.Tests.Farm.View;

/// <summary>The real level session playing a level on the farm's reel.</summary>
public class FarmReelLevelTests : LevelSessionTest
{
    [Fact]
    public void A_three_stage_level_stands_on_faces_1_to_3_and_each_stage_turn_brings_its_face_to_the_map_anchor()
    {
        var mapAnchor = new SceneObject("MapAnchor");
        mapAnchor.Transform.Position = new Vector3(-4f, 1f, 60f);
        FarmReelTemplates.Register(World);
        FarmReel reel = World.Templates.Instantiate(FarmReelTemplates.Reel, mapAnchor).GetComponent<FarmReel>()!;
        reel.Initialize(FarmReelTemplates.Decorations(1));

        // The farm prepares the drum for level 12 this way.
        int start = (3 * int.Parse(SessionLevels.ThreeStages, System.Globalization.CultureInfo.InvariantCulture)) - 3;
        // For level 12 the start is 3 * 12 - 3 = 33, so the stages hold positions 33 to 35. Face 0
        // holds position 32, which is why stage 0 stands on face 1.
        reel.SetupForPosition(start);
        Controller.StartLevel(reel, SessionLevels.ThreeStages, 7, -1);

        Assert.Equal(3, Controller.Views.Count);
        for (int stage = 0; stage < 3; stage++)
        {
            Assert.Same(reel.Grains[stage + 1].Anchor, Controller.Views[stage].SceneObject.Parent);
        }

        for (int stage = 0; stage < 3; stage++)
        {
            if (stage > 0)
            {
                Swipe(Point.Right);
                // The lambda gets its own copy, because a for loop's variable is shared by all its
                // rounds.
                int next = stage;
                PlayUntil(() => Controller.StageNow == next);
            }

            // The session takes input again once the turn is over, so the rotation and the face
            // are read at rest.
            PlayUntilInput();
            Assert.Equal(start + stage, reel.Rotation);
            Vector3 face = reel.Grains[stage + 1].Anchor.Transform.Position;
            Assert.True(Vector3.Distance(mapAnchor.Transform.Position, face) < 1e-3f, $"stage {stage}'s face is at {face}");
        }
    }
}
