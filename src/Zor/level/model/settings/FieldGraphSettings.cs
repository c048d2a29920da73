namespace Zor.Level.Settings;

/// <summary>
/// The look of every field-object kind (asset "FieldGraphic"). Templates are names of registered
/// scene templates and skins names of texture assets; the views register both.
/// </summary>
public sealed class FieldGraphSettings
{
    public FGProperties[] all = Array.Empty<FGProperties>();

    private readonly string? _fieldOutlineTexture;
    private readonly string? _fence;
    private readonly string? _wheel;
    private readonly string? _waterFx;
    private readonly string? _transitionBoss;

    public FieldGraphSettings()
    {
    }

    public FieldGraphSettings(
        FGProperties[] all,
        string? fieldOutlineTexture = null,
        string? fence = null,
        string? wheel = null,
        string? waterFx = null,
        string? transitionBoss = null)
    {
        this.all = all;
        _fieldOutlineTexture = fieldOutlineTexture;
        _fence = fence;
        _wheel = wheel;
        _waterFx = waterFx;
        _transitionBoss = transitionBoss;
    }

    public string? FieldOutlineTexture => _fieldOutlineTexture;

    public string? Fence => _fence;

    public string? Wheel => _wheel;

    public string? WaterFx => _waterFx;

    public string? TransitionBoss => _transitionBoss;

    /// <summary>The first entry of the id, or null; a kind without an entry is no error here.</summary>
    public FGProperties? GetFGP(FieldObjectId id) => Array.Find(all, entry => entry.id == id);

    public string? GetTemplate(FieldObjectId id) => GetFGP(id)?.template;

    public string? GetSkin(FieldObjectId id) => GetFGP(id)?.skin;

    /// <summary>The template and skin of one field-object kind.</summary>
    public sealed class FGProperties
    {
        public FieldObjectId id;
        public string? template;
        public string? skin;
    }
}
