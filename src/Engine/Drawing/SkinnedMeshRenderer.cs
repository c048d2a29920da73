namespace Engine;

/// <summary>
/// A mesh renderer with blend-shape weights (0 to 100 per shape). The back ends draw the base mesh;
/// the weights are kept for the game and for whoever deforms the mesh.
/// </summary>
public class SkinnedMeshRenderer : MeshRenderer
{
    private readonly Dictionary<int, float> _weights = new();

    public void SetBlendShapeWeight(int index, float value)
    {
        if (index < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "A blend shape index is never negative");
        }

        _weights[index] = value;
    }

    /// <summary>The weight of a shape; 0 for a shape never set.</summary>
    public float GetBlendShapeWeight(int index) => _weights.TryGetValue(index, out float value) ? value : 0f;
}
