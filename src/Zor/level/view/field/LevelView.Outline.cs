using System.Numerics;
using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The flat outline meshes of a stage: the field border, the water with its shore, and the snow border.</summary>
public partial class LevelView
{
    public const string BorderName = "Border";

    /// <summary>The mask of a cell: the bits of its neighbours that are in the set.</summary>
    public static BorderFactory.BitDir GetHoleNeighborMask(Point pos, IReadOnlySet<Point> cells) => BorderFactory.MaskOf(pos, cells);

    /// <summary>The border around the field's cells, one cell beyond the grid on each side; its sprites are drawn at random.</summary>
    public void GenerateFieldOutline(IEnumerable<Point> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var inside = new HashSet<Point>(points);
        var factory = new BorderFactory(BorderSheets.Field, randomize: true);
        for (int row = -1; row <= GridSize; row++)
        {
            for (int column = -1; column <= GridSize; column++)
            {
                var cell = new Point(row, column);
                BorderFactory.BitDir mask = GetHoleNeighborMask(cell, inside);
                if (!inside.Contains(cell) && mask != BorderFactory.BitDir.Zero)
                {
                    factory.BuildHoleBorder(cell.AsVector3, mask);
                }
            }
        }

        MeshRenderer renderer = NewBorder(factory.Create("BorderMesh"), BorderMaterials.Field, LevelViewTemplates.FieldBorderLayer);
        string? texture = _graphicsByMap?.FieldOutlineTexture ?? RequireGraphics().FieldOutlineTexture;
        Texture2D? loaded = texture == null ? null : LoadTexture(texture);
        if (loaded != null)
        {
            renderer.MaterialInstance.Texture = loaded;
        }
    }

    /// <summary>The water surface over every grid cell that is not land, with shore pieces on its land sides.</summary>
    public void GenerateWaterOutline(IEnumerable<Point> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        _terrainPoints = new HashSet<Point>(points);
        var factory = new BorderFactory(BorderSheets.Water, randomize: false);
        for (int row = 0; row < GridSize; row++)
        {
            for (int column = 0; column < GridSize; column++)
            {
                var cell = new Point(row, column);
                if (!_terrainPoints.Contains(cell))
                {
                    factory.BuildHoleBorder(cell.AsVector3, GetHoleNeighborMask(cell, _terrainPoints));
                }
            }
        }

        NewBorder(factory.Create("BorderMeshWater"), BorderMaterials.Water, LevelViewTemplates.FieldBorderLayer);
    }

    /// <summary>
    /// Rebuilds the snow border around the living snow: the old mesh goes, a new one takes its place.
    /// The renderer stays off; the snow views draw the snow themselves.
    /// </summary>
    public void GenerateSnowOutline()
    {
        var snow = new HashSet<Point>(_objects
            .Where(v => v.Model != null && v.ObjectId == FieldObjectId.Snow && v.IsAlive)
            .Select(GridPointOf));
        var factory = new BorderFactory(BorderSheets.Snow, randomize: false);
        foreach (Point land in _terrainPoints)
        {
            BorderFactory.BitDir mask = GetHoleNeighborMask(land, snow);
            if (!snow.Contains(land) && mask != BorderFactory.BitDir.Zero)
            {
                factory.BuildHoleBorder(land.AsVector3, mask);
            }
        }

        if (_snowBorder == null)
        {
            _snowBorder = NewBorder(null, BorderMaterials.Snow, LevelViewTemplates.FieldObjectLayer);
            _snowBorder.SortingOrder = 1;
            _snowBorder.Enabled = false;
        }

        // The old mesh is dropped here; nothing else holds it, so its drawing copy goes with it.
        _snowBorder.Mesh = factory.Create("BorderMeshSnow");
    }

    /// <summary>The current snow mesh; what the tests read.</summary>
    public Mesh? SnowBorderMesh => _snowBorder?.Mesh;

    private MeshRenderer NewBorder(Mesh? mesh, string material, string sortingLayer)
    {
        var border = new SceneObject(BorderName, RequireFieldRoot());
        border.Transform.LocalPosition = Vector3.Zero;
        MeshRenderer renderer = border.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = BorderMaterials.Load(material);
        renderer.SortingLayerName = sortingLayer;
        return renderer;
    }
}
