/*
 * Checks the big chest, its key and the shell by binding each view to a recording fake and reading
 * back animator parameters, textures and played sounds. Make looks up the template in the field
 * graphic settings by the model's id and initializes the view at once, so starting states can be
 * checked without waiting for an appearance.
 */
using Engine;
using Zor.Level;
using Zor.Level.Settings;
using Zor.Level.View;

namespace Zor.Tests.Level.View;

/// <summary>The big chest, its key and the shell views, driven by recording fakes.</summary>
public sealed class BoxViewTests : ViewTest
{
    private static FieldGraphSettings FieldGraphic => Assets.Load<FieldGraphSettings>(LevelGraphics.FieldGraphicAsset);

    [Fact]
    public void A_big_chests_third_key_sets_State_3_and_entering_state_2to3_clears_it()
    {
        var chest = new FakeBigChest("blue");
        BigChestView view = Make<BigChestView>(chest);

        chest.PutKey(3);
        Assert.Equal(3, view._animator!.GetInteger(BigChestView.Parameter.StateName));
        // The number 3 must stay set until the animator has entered the transition state; one
        // further step lets the view put it back to -1.
        StepUntil(() => view._animator.GetCurrentAnimatorStateInfo(0).IsName("state_2to3"), maxFrames: 10);
        Host.Step();

        Assert.Equal(-1, view._animator.GetInteger(BigChestView.Parameter.StateName));
    }

    [Theory]
    [InlineData("red", 0)]
    [InlineData("blue", 1)]
    public void A_red_big_chest_and_its_key_take_the_first_texture_any_other_colour_the_second(string color, int texture)
    {
        BigChestView chest = Make<BigChestView>(new FakeBigChest(color));
        BigBoxKeyView key = Make<BigBoxKeyView>(new FakeBigBoxKey(color));

        // Chest and key textures are both accepted because a mesh may carry either, but both come
        // from the same index, so a mesh in the other colour fails.
        Assert.All(chest._meshes.Concat(chest._keyMeshes), m => Assert.Contains(m.MaterialInstance.Texture, new[] { chest._chestTextures[texture], chest._keyTextures[texture] }));
        Assert.Same(key._textures[texture], key._meshRender!.MaterialInstance.Texture);
    }

    [Theory]
    [InlineData(true, "Opened")]
    [InlineData(false, "Closed")]
    public void A_shell_made_at_once_starts_in_its_state_showing_its_content_and_clacks_only_when_it_closes(bool opened, string state)
    {
        var shell = new FakeShell(opened, ShellModel.Content.BonusRocket2);
        ShellView view = Make<ShellView>(shell);
        Host.Step();

        Assert.True(view._shellAnimator!.GetCurrentAnimatorStateInfo(0).IsName(state));
        Assert.Equal((int)ShellModel.Content.BonusRocket2, view._shellAnimator.GetInteger(ShellView.Param.Content));
        // There and back again contains exactly one closing whichever state the shell starts in. A
        // count of 1 therefore also proves that creating the shell and opening it make no sound.
        shell.Turn(!opened);
        shell.Turn(opened);
        Assert.Equal(1, Sounds.Count("level_shell_closed"));
    }

    private T Make<T>(FakeDisplayingObject model)
        where T : ObjectView
    {
        T view = World.Templates.Instantiate(FieldGraphic.GetTemplate(model.Id)!).GetComponent<T>()!;
        view.Initialize(model, true);
        return view;
    }
}
