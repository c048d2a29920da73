namespace Zor.Game.UI;

public partial class BankWindow
{
    /// <summary>What the bank keeps of every tile.</summary>
    public interface ILotView
    {
        string? ProductId { get; }

        void Hide();
    }
}
