using System.Numerics;
using Engine;

namespace Zor.MergeFarm;

/// <summary>The drop marker under a dragged object: its sprite tells whether the cell under it takes the object.</summary>
public class FarmObjectProjection : Component
{
    public SpriteRenderer? _renderer;
    public Sprite? _successfulSprite;
    public Sprite? _validSprite;
    public Sprite? _invalidSprite;

    public bool IsVisible
    {
        set => SceneObject.SetActive(value);
    }

    /// <summary>Local position under the objects anchor.</summary>
    public Vector3 Position
    {
        set => Transform.LocalPosition = value;
    }

    public PlacementPositionState State
    {
        set
        {
            if (_renderer != null)
            {
                _renderer.Sprite = GetSpriteByState(value);
            }
        }
    }

    public Vector3 Size
    {
        set => Transform.LocalScale = new Vector3(value.X, 1f, value.Z);
    }

    public Sprite? GetSpriteByState(PlacementPositionState state) => state switch
    {
        PlacementPositionState.Successfull => _successfulSprite,
        PlacementPositionState.Valid => _validSprite,
        _ => _invalidSprite,
    };
}
