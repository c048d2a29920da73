using Zor.Localisation;

namespace Zor.UI;

/// <summary>Fills the text of its object from a key of the string table and refills it when the locale changes.</summary>
public class TextInitializer : Engine.Component, StringsComponent
{
    public string key = string.Empty;

    /// <summary>The parameters set in the scene; they come back on every <see cref="Reinitialize"/>.</summary>
    public string[]? parameters;

    private Engine.Text? text;
    private bool initialized;

    /// <summary>The format arguments in use.</summary>
    public object?[] Parameters { get; private set; } = { string.Empty };

    /// <summary>Once: finds the text element, takes the scene's parameters and fills the text.</summary>
    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        text = SceneObject.GetComponent<Engine.Text>();
        SetStringsParameters(parameters?.Cast<object?>().ToArray());
        FillText();
    }

    public void Reinitialize()
    {
        initialized = false;
        Initialize();
    }

    public virtual void Fill()
    {
        Initialize();
        FillText();
    }

    public void FillText()
    {
        if (text != null)
        {
            text.Value = Strings.Get(key, Parameters);
        }
    }

    /// <summary>Replaces the key; the text changes at the next fill.</summary>
    public void SetKey(string newKey) => key = newKey;

    /// <summary>Replaces the arguments; the text changes at the next fill.</summary>
    public virtual void SetParameters(object?[]? newParameters)
    {
        Initialize();
        SetStringsParameters(newParameters);
    }

    public void SetStringsParameters(object?[]? newParameters) => Parameters = newParameters ?? new object?[] { string.Empty };

    protected override void Start()
    {
        Initialize();
        Strings.Instance.LocaleChanged += FillText;
    }

    protected override void OnDestroy() => Strings.Instance.LocaleChanged -= FillText;
}
