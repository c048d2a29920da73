using System.Collections;
using Engine;
using Hobrel.Core;
using Hobrel.Gdpr;
using Hobrel.Helper;
using Hobrel.Save;

namespace Hobrel;

/// <summary>
/// The service kit: the helper, save and consent managers, installed once by the start object.
/// Between a restart's clearing and the next installation the save and consent managers are null.
/// </summary>
public static class Kit
{
    public const string HelperObjectName = "HobrelHelper";

    public static IHelperManager Helper { get; private set; } = null!;

    public static ISaveManager Save { get; private set; } = null!;

    public static IGdprManager Gdpr { get; private set; } = null!;

    /// <summary>Installs the managers; the ones not given get the kit's defaults.</summary>
    public static void SetImplementation(KitImpl impl)
    {
        if (Helper != null && !Helper.IsStub)
        {
            throw new InvalidOperationException("Try to rewrite Hobrel managers implementation!");
        }

        Helper = impl.Helper ?? new SceneObject(HelperObjectName).AddComponent<HelperManager>();
        Save = impl.Save ?? new DummySaveManager();
        Gdpr = impl.Gdpr ?? new DummyGdprManager();
    }

    /// <summary>Puts the stand-by helper in place and drops the save and consent managers.</summary>
    public static void ClearImplementations()
    {
        Helper = new StubHelperManager();
        Save = null!;
        Gdpr = null!;
    }

    /// <summary>
    /// The initialisation routine: installs the managers on its first step, then tries to initialise
    /// them once a frame until all are ready, arranges the save on every focus loss, and calls back.
    /// </summary>
    public static IEnumerator CreateInitializeRoutine(KitImpl impl, Action onFinish)
    {
        SetImplementation(impl);
        IManager[] managers = { Helper, Save, Gdpr };
        while (managers.Any(m => !m.IsInitialized))
        {
            foreach (IManager manager in managers)
            {
                manager.TryInitialize();
            }

            yield return Wait.Frame;
        }

        Helper.OnFocusChanged += focused =>
        {
            if (!focused)
            {
                Save?.WriteCaches();
            }
        };
        onFinish();
    }

    /// <summary>Writes the save, clears the managers and loads the start scene alone.</summary>
    public static void RestartGame(string startScene)
    {
        Save?.WriteCaches();
        ClearImplementations();
        World.Current.Scenes.Load(startScene);
    }

    /// <summary>Back to an empty kit; for tests.</summary>
    public static void Reset()
    {
        Helper = null!;
        Save = null!;
        Gdpr = null!;
    }

    /// <summary>The base of a start object: installs the kit on wake-up and hears when it is ready.</summary>
    public abstract class Loader : Component
    {
        /// <summary>The managers the game wants installed.</summary>
        protected abstract KitImpl ImplementKit();

        /// <summary>Called once every manager reports initialised.</summary>
        protected abstract void OnKitReady();

        /// <summary>The wake-up: a subclass that adds to it calls the base first.</summary>
        protected override void Awake()
        {
            KitImpl impl = ImplementKit();
            StartRoutine(CreateInitializeRoutine(impl, OnKitReady));
        }
    }
}
