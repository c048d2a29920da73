using System.Numerics;
using Engine;
using Zor.Game.UI;

namespace Zor.Level.Boosters.UI;

/// <summary>The level HUD's three booster buttons, always Rocket, MegaBomb, TripleRocket.</summary>
public class BoostersPanel : AppearingInterface
{
    public const int IconsCount = 3;

    public static readonly IReadOnlyList<BoosterType> Boosters = [BoosterType.Rocket, BoosterType.MegaBomb, BoosterType.TripleRocket];

    internal List<Transform> _anchors = new();
    private readonly List<BoosterIcon> _icons = new();
    private List<BoosterType> _enabledBoosters = new();
    private Action<BoosterType> _onBoosterClicked = _ => { };
    private Func<BoosterType, int> _getBoosterCount = _ => 0;
    private bool _countFreezed;

    /// <summary>Run once at the end of the next opening, then cleared.</summary>
    public Action OnOpened { get; set; } = () => { };

    internal IReadOnlyList<BoosterIcon> Icons => _icons;

    /// <summary>While set, count refreshes wait; clearing it refreshes at once.</summary>
    public bool CountFreezed
    {
        get => _countFreezed;
        set
        {
            _countFreezed = value;
            if (!value)
            {
                UpdateBoostersCount();
            }
        }
    }

    /// <summary>Creates the three icons from the template, icon i under anchor i.</summary>
    public void Initialize(string iconTemplate, Action<BoosterType> onBoosterClicked, Func<BoosterType, int> getBoosterCount)
    {
        _onBoosterClicked = onBoosterClicked;
        _getBoosterCount = getBoosterCount;
        for (int i = 0; i < IconsCount && i < _anchors.Count; i++)
        {
            BoosterIcon icon = World.Current.Templates.Instantiate(iconTemplate, _anchors[i].SceneObject).GetComponent<BoosterIcon>()
                ?? throw new InvalidOperationException($"The template \"{iconTemplate}\" has no booster icon");
            icon.Listen();
            _icons.Add(icon);
        }
    }

    public void SetBoosters(List<BoosterType> enabledBoosters, Func<BoosterType, Sprite?> getIcon)
    {
        _enabledBoosters = enabledBoosters;
        for (int i = 0; i < Boosters.Count && i < _icons.Count; i++)
        {
            _icons[i].SetIcon(Boosters[i], getIcon, enabledBoosters.Contains(Boosters[i]));
            Dress(_icons[i], _icons[i].IsUnlocked);
        }
    }

    /// <summary>Locks every icon, or unlocks the kinds the stage offers with their counts.</summary>
    public void SetForcedLock(bool isLocked)
    {
        foreach (BoosterIcon icon in _icons)
        {
            bool unlocked = !isLocked && _enabledBoosters.Contains(icon.Type);
            icon.IsUnlocked = unlocked;
            Dress(icon, unlocked);
        }
    }

    /// <summary>The world position of the first icon of that kind; the panel's own without one.</summary>
    public Vector3 GetButtonPosition(BoosterType type) =>
        _icons.FirstOrDefault(i => i.Type == type)?.Transform.Position ?? Transform.Position;

    /// <summary>Freezes the counts without a refresh: what they show now stays until unfrozen.</summary>
    internal void FreezeCounts() => _countFreezed = true;

    public void UpdateBoostersCount()
    {
        if (_countFreezed)
        {
            return;
        }

        foreach (BoosterIcon icon in _icons.Where(i => i.IsUnlocked))
        {
            icon.SetCount(_getBoosterCount(icon.Type), "x");
        }
    }

    /// <summary>Lights the reminder of the first icon of that kind, only while the panel is shown.</summary>
    public void SetBoosterReminderActive(BoosterType type, bool active)
    {
        DisableAllReminders();
        BoosterIcon? icon = _icons.FirstOrDefault(i => i.Type == type);
        if (icon != null && IsVisible())
        {
            icon.SetReminderActive(active);
        }
    }

    public void DisableAllReminders()
    {
        foreach (BoosterIcon icon in _icons)
        {
            icon.SetReminderActive(false);
        }
    }

    protected override void OnOpenFinish()
    {
        base.OnOpenFinish();
        Action opened = OnOpened;
        OnOpened = () => { };
        opened();
    }

    private void Dress(BoosterIcon icon, bool unlocked)
    {
        if (!unlocked)
        {
            icon.SetCount(-1, string.Empty);
            return;
        }

        BoosterType type = icon.Type;
        icon.SetCount(_getBoosterCount(type), "x");
        icon.OnClick = () => _onBoosterClicked(type);
    }
}
