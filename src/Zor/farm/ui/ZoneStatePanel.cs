using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// The floating panel over a zone that tells how far it is from its unlock or its next level, with
/// its unlock, progress and upgrade buttons. This one has no look yet: it keeps the state it was
/// last given and the three button actions.
/// </summary>
public class ZoneStatePanel : AppearingInterface
{
    public enum Look
    {
        None,
        Locked,
        ReadyToUnlock,
        UnlockProgress,
        Upgrade,
    }

    public Action? OnUnlockClicked { get; private set; }

    public Action? OnProgressClicked { get; private set; }

    public Action? OnUpgradeClicked { get; private set; }

    /// <summary>What the target follows on screen.</summary>
    public Transform? Anchor { get; private set; }

    public bool IsCompleted { get; private set; }

    public Look Shown { get; private set; }

    public int Current { get; private set; }

    public int Target { get; private set; }

    public Sprite? Icon { get; private set; }

    /// <summary>World position of the big popup's upgrade button, where the tutorial points.</summary>
    public virtual Vector3 UpgradeButtonPosition => Transform.Position;

    /// <summary>A panel with no look under the parent: its canvas group and appearing animator, the button actions given.</summary>
    public static ZoneStatePanel CreateWithoutLook(SceneObject parent, FarmZoneType zone, Transform anchor, Action onUnlock, Action onProgress, Action onUpgrade)
    {
        var panelObject = new SceneObject("ZoneStatePanel " + zone, parent);
        panelObject.AddComponent<CanvasGroup>();
        panelObject.AddComponent<Animator>().Controller = AppearingAnimations.FadeAndScale("zone_state_panel");
        ZoneStatePanel panel = panelObject.AddComponent<ZoneStatePanel>();
        panel.Init(anchor, onUnlock, onProgress, onUpgrade);
        return panel;
    }

    public void Init(Transform anchor, Action onUnlock, Action onProgress, Action onUpgrade)
    {
        Anchor = anchor;
        OnUnlockClicked = onUnlock;
        OnProgressClicked = onProgress;
        OnUpgradeClicked = onUpgrade;
    }

    public virtual void SetCompleted(bool isCompleted) => IsCompleted = isCompleted;

    public virtual void SetLocked() => Set(Look.Locked, 1, 1, null);

    public virtual void SetReadyToUnlock() => Set(Look.ReadyToUnlock, 0, 0, null);

    public virtual void SetUnlockProgress(int current, int target) => Set(Look.UnlockProgress, current, target, null);

    public virtual void SetUpgradeState(int current, int target, Sprite? icon) => Set(Look.Upgrade, current, target, icon);

    private void Set(Look look, int current, int target, Sprite? icon)
    {
        Shown = look;
        Current = current;
        Target = target;
        Icon = icon;
    }
}
