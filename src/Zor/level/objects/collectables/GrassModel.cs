using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A grass patch: counted for its goal when it grows, then only lies on its tile; nothing steps or meets it.</summary>
public sealed class GrassModel : ObjectModel
{
    public GrassModel(FieldObject data, Point pos, ICells cells, CreatingType type)
        : base(data, pos, cells, type)
    {
    }

    public override bool IsProcessable() => false;

    public override bool IsInteractable() => false;
}
