namespace Zor.Level;

/// <summary>An object that is collected before it goes: true once it has been.</summary>
public interface ICollectedObject
{
    event Action<bool> OnCollectedChanged;
}
