namespace Zor.UI;

// Stand-in until the localisation's own text component is merged: same members, no string table.
public class TextInitializer : Engine.Component
{
    public string key = string.Empty;

    public object?[] Parameters { get; private set; } = { string.Empty };

    public void SetKey(string newKey) => key = newKey;

    public void SetParameters(object?[]? newParameters) => Parameters = newParameters ?? new object?[] { string.Empty };

    public void Fill()
    {
        Engine.Text? text = GetComponent<Engine.Text>();
        if (text != null)
        {
            text.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, key, Parameters);
        }
    }
}
