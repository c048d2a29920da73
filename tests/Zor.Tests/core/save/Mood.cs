namespace Zor.Tests.Core.Save;

/// <summary>An enum of a saved test record.</summary>
public enum Mood
{
    Calm = 0,
    Happy = 1,
    Grumpy = 2,
}
