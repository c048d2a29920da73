/*
 * Covers the static kit's life: installing an implementation, filling its gaps with stand-by
 * managers, waiting for readiness, saving on focus loss and restarting. A loader component
 * installs the implementation as soon as it is added, then keeps trying the managers frame by
 * frame and calls OnKitReady once when they are ready. The kit's managers are static, so a second
 * installation is refused until the first is cleared. The last test looks at the stub helper that
 * stands in while nothing is installed.
 */
using Engine;
using Hobrel;
using Hobrel.Gdpr;
using Hobrel.Helper;
using Hobrel.Save;
using Zor.Tests.Support;

namespace Zor.Tests.ServiceKit;

public class KitTests : GameTest
{
    /// <summary>
    /// A save manager whose readiness the test decides: TryInitialize only counts attempts and
    /// never makes it ready, and writes are counted instead of stored.
    /// </summary>
    private sealed class CountingSave : ISaveManager
    {
        public int Writes { get; private set; }

        public bool IsInitialized { get; set; } = true;

        public int Attempts { get; private set; }

        public void TryInitialize() => Attempts++;

        public T TakeSavedState<T>(string key, T defaultValue)
            where T : class => defaultValue;

        public void WriteCaches() => Writes++;

        public void ClearSave()
        {
        }
    }

    private sealed class TestLoader : Hobrel.Kit.Loader
    {
        /// <summary>
        /// Static because AddComponent takes no arguments and the loader asks for its
        /// implementation during that call.
        /// </summary>
        public static KitImpl Impl { get; set; }

        public int ReadyCalls { get; private set; }

        /// <summary>
        /// -1 means not ready yet; later it holds the frame of the latest ready call.
        /// </summary>
        public int ReadyFrame { get; private set; } = -1;

        protected override KitImpl ImplementKit() => Impl;

        protected override void OnKitReady()
        {
            ReadyCalls++;
            ReadyFrame = Time.FrameCount;
        }
    }

    /// <summary>
    /// Sets the implementation before adding the component; in the other order the loader would
    /// install the one left by an earlier test, or null.
    /// </summary>
    private TestLoader StartLoader(KitImpl impl)
    {
        TestLoader.Impl = impl;
        return new SceneObject("Loader").AddComponent<TestLoader>();
    }

    [Fact]
    public void An_empty_impl_gets_the_helper_object_and_the_stand_by_managers_and_is_ready_once_after_the_first_frame()
    {
        TestLoader loader = StartLoader(new KitImpl());

        // No frame has run yet: the managers are already in place, but the helper becomes ready
        // only with a frame, which holds the loader back.
        Assert.Equal(0, loader.ReadyCalls);
        SceneObject? helperObject = World.FindRoot(Hobrel.Kit.HelperObjectName);
        Assert.NotNull(helperObject);
        Assert.Same(helperObject!.GetComponent<HelperManager>(), Hobrel.Kit.Helper);
        Assert.IsType<DummySaveManager>(Hobrel.Kit.Save);
        Assert.IsType<DummyGdprManager>(Hobrel.Kit.Gdpr);
        Assert.True(Hobrel.Kit.Gdpr.IsAllowed);
        Assert.False(Hobrel.Kit.Helper.IsInitialized);

        // More frames than needed, so a repeated ready call would show in the count.
        Host.StepFrames(5);

        Assert.True(Hobrel.Kit.Helper.IsInitialized);
        Assert.Equal(1, loader.ReadyCalls);
        Assert.Equal(1, loader.ReadyFrame);
    }

    [Fact]
    public void The_routine_keeps_trying_every_manager_until_all_are_ready()
    {
        var save = new CountingSave { IsInitialized = false };
        TestLoader loader = StartLoader(new KitImpl(Save: save));

        Host.StepFrames(3);
        Assert.Equal(0, loader.ReadyCalls);
        // Four attempts over the start and three frames: one at the start and one a frame.
        Assert.Equal(4, save.Attempts);

        save.IsInitialized = true;
        Host.StepFrames(3);
        Assert.Equal(1, loader.ReadyCalls);
        // The count stays at four because a manager that reports itself ready is not tried again.
        Assert.Equal(4, save.Attempts);
    }

    [Fact]
    public void Installing_twice_fails_until_the_implementations_are_cleared()
    {
        Hobrel.Kit.SetImplementation(new KitImpl());
        IHelperManager first = Hobrel.Kit.Helper;

        // The refused call must leave the first installation untouched, which the same helper
        // instance proves.
        var error = Assert.Throws<InvalidOperationException>(() => Hobrel.Kit.SetImplementation(new KitImpl()));
        Assert.Equal("Try to rewrite Hobrel managers implementation!", error.Message);
        Assert.Same(first, Hobrel.Kit.Helper);

        Hobrel.Kit.ClearImplementations();
        Hobrel.Kit.SetImplementation(new KitImpl());
        Assert.NotSame(first, Hobrel.Kit.Helper);
        // The helper differs from the first and is not the stub either, so a real one was
        // installed again.
        Assert.False(Hobrel.Kit.Helper.IsStub);
    }

    [Fact]
    public void Every_focus_loss_writes_the_save_once_and_regaining_focus_writes_nothing()
    {
        var save = new CountingSave();
        StartLoader(new KitImpl(Save: save));
        // Lets the kit become ready before the focus changes begin.
        Host.StepFrames(2);

        Host.Focus(false);
        Host.Focus(true);
        Host.Focus(false);
        Host.Focus(true);

        // Two losses and two returns give two writes, so only the losses count.
        Assert.Equal(2, save.Writes);
    }

    [Fact]
    public void Restarting_writes_the_save_then_clears_the_kit_and_loads_the_start_scene()
    {
        var save = new CountingSave();
        bool loaded = false;
        // The registered scene only sets a flag, which shows that the restart got as far as
        // loading it.
        World.Scenes.Register("StartScene", () => loaded = true);
        StartLoader(new KitImpl(Save: save));
        Host.StepFrames(2);
        // Looked up beforehand, because the restart destroys the object and swaps the kit's helper
        // for the stub.
        SceneObject helperObject = World.FindRoot(Hobrel.Kit.HelperObjectName)!;

        Hobrel.Kit.RestartGame("StartScene");

        Assert.Equal(1, save.Writes);
        // After clearing, save and consent are null while the helper falls back to a stub, so code
        // calling the helper still finds an object.
        Assert.Null(Hobrel.Kit.Save);
        Assert.Null(Hobrel.Kit.Gdpr);
        Assert.True(Hobrel.Kit.Helper.IsStub);
        Assert.True(loaded);
        Assert.True(helperObject.IsDestroyed);
    }

    [Fact]
    public void The_stand_by_helper_runs_nothing_and_never_becomes_ready()
    {
        var stub = new StubHelperManager();
        bool ran = false;
        Action<float> handler = _ => ran = true;
        stub.OnUpdate += handler;
        stub.OnUpdate += handler;
        // Two subscriptions less one removal leave the single subscriber counted below.
        stub.OnUpdate -= handler;
        stub.TryInitialize();

        // Null instead of a handle tells the caller that nothing was scheduled.
        Assert.Null(stub.DoAfterDelay(0, () => ran = true));
        Assert.Null(stub.DoAfterTick(() => ran = true));
        Assert.Null(stub.StartRoutine(Enumerable.Empty<object>().GetEnumerator()));
        Assert.False(stub.IsInitialized);
        Assert.True(stub.IsStub);
        Assert.Equal(1, stub.SubscriberCount);
        Assert.False(ran);
    }
}
