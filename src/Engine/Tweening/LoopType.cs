namespace Engine;

/// <summary>How a looping tween begins each further loop.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start again.</summary>
    Restart,

    /// <summary>Every other loop plays backwards (forth and back).</summary>
    Yoyo,
}
