namespace Zor.Level;

/// <summary>A big chest as its view sees it: its colour and the keys counted so far.</summary>
public interface IDisplayingBigChest : IDisplayingChest
{
    event Action<int> OnKeyNumberChanged;

    string Color { get; }
}
