using Engine;

/// <summary>One wearable set on one hero model, set up in the model's template.</summary>
public sealed class AccessoryInfo
{
    public AccessoryType Type;

    public Material? MainRendererMaterial;

    public List<SceneObject> Objects = new();

    public bool DisableEars;

    public List<AccessoryBlendInfo> AdditionalBlendData = new();
}
