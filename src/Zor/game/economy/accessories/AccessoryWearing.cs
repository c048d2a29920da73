using Engine;

/// <summary>
/// The wearing rule every hero view with accessories follows: take every set off, then put the
/// chosen set's objects, body material and blend-shape weights on.
/// </summary>
public static class AccessoryWearing
{
    public const float EarsHidden = 100f;

    /// <summary>Wears the first entry of the key; false (nothing changed) when the view has none.</summary>
    public static bool Wear(IReadOnlyList<AccessoryInfo> accessories, SkinnedMeshRenderer? body, int earsBlendShapeIndex, AccessoryType key)
    {
        AccessoryInfo? info = accessories.FirstOrDefault(a => a.Type == key);
        if (info == null)
        {
            return false;
        }

        TakeAllOff(accessories, body);
        foreach (SceneObject item in info.Objects)
        {
            item.SetActive(true);
        }

        if (body != null)
        {
            if (info.MainRendererMaterial != null)
            {
                body.Material = info.MainRendererMaterial;
            }

            body.SetBlendShapeWeight(earsBlendShapeIndex, info.DisableEars ? EarsHidden : 0f);
            foreach (AccessoryBlendInfo blend in info.AdditionalBlendData)
            {
                body.SetBlendShapeWeight(blend.blendIndex, blend.value);
            }
        }

        return true;
    }

    /// <summary>Hides every set's objects and puts every set's blend shapes back to their reset weights.</summary>
    public static void TakeAllOff(IReadOnlyList<AccessoryInfo> accessories, SkinnedMeshRenderer? body)
    {
        foreach (AccessoryInfo info in accessories)
        {
            foreach (SceneObject item in info.Objects)
            {
                item.SetActive(false);
            }

            if (body == null)
            {
                continue;
            }

            foreach (AccessoryBlendInfo blend in info.AdditionalBlendData)
            {
                body.SetBlendShapeWeight(blend.blendIndex, blend.resetValue);
            }
        }
    }
}
