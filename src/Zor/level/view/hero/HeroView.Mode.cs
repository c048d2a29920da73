namespace Zor.Level;

public partial class HeroView
{
    /// <summary>The look the hero shows: the default cat, or the fire cat while its shield is up.</summary>
    public enum Mode
    {
        Default = 0,
        Fire = 1,
    }
}
