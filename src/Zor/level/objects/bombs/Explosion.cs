namespace Zor.Level;

/// <summary>One explosion step a bomb view plays; clearing <see cref="IsExploding"/> runs the step's completion once.</summary>
public sealed class Explosion
{
    private bool _isExploding;

    public Action? OnCompleteExploding { get; set; }

    public bool IsExploding
    {
        get => _isExploding;
        set
        {
            if (_isExploding == value)
            {
                return;
            }

            _isExploding = value;
            if (!value)
            {
                Action? complete = OnCompleteExploding;
                OnCompleteExploding = null;
                complete?.Invoke();
            }
        }
    }
}
