namespace Zor;

/// <summary>A component that shows a localised text with format parameters.</summary>
public interface StringsComponent
{
    void SetParameters(object?[]? parameters);

    void Fill();
}
