namespace Zor.Tests.Core.Save;

/// <summary>A small saved test record.</summary>
public class CoinsState
{
    public int Count = 100;
}
