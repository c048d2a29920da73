using Engine;

namespace Zor.Level;

/// <summary>A coloured portal: glows while it has a partner and swirls when the hero goes in or comes out.</summary>
public class PortalView : ObjectView
{
    public static readonly int ParameterColor = Animator.StringToHash("Colour");
    public static readonly int ParameterIsActive = Animator.StringToHash("IsActive");
    public static readonly int ParameterEntrance = Animator.StringToHash("Entrance");
    public static readonly int ParameterOutput = Animator.StringToHash("Output");

    /// <summary>The colours the animator knows; any other colour keeps the animator's default look.</summary>
    public static readonly IReadOnlyDictionary<string, int> Colours = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["blue"] = 1,
        ["violet"] = 2,
        ["green"] = 3,
        ["yellow"] = 4,
        ["orange"] = 5,
    };

    public Animator? _animator;

    private IDisplayingPortal? _displayingPortal;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        var portal = (IDisplayingPortal)obj;
        _displayingPortal = portal;
        portal.OnActiveChanged += active => _animator?.SetBool(ParameterIsActive, active);
        portal.OnTeleportedFrom += () => _animator?.SetTrigger(ParameterEntrance);
        portal.OnTeleportedTo += () => _animator?.SetTrigger(ParameterOutput);
        if (_animator == null)
        {
            return;
        }

        if (Colours.TryGetValue(portal.Color, out int colour))
        {
            _animator.SetInteger(ParameterColor, colour);
        }

        _animator.SetBool(ParameterIsActive, portal.IsActive);
    }
}
