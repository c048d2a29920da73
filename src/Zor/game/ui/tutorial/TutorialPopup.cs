using System.Numerics;
using Engine;

namespace Zor.Game.UI.Tutorial;

/// <summary>The tutorial's popup: a text beside a face.</summary>
public class TutorialPopup : Component
{
    internal Text? message;
    internal RectTransform? rect;
    internal Image? _catImage;

    public void SetText(string text)
    {
        if (message != null)
        {
            message.Value = text;
        }
    }

    public void SetPosition(Vector2 position)
    {
        if (rect != null)
        {
            rect.AnchoredPosition = position;
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Sets the face; without a sprite the template's face stays.</summary>
    public void SetCatSprite(Sprite? sprite)
    {
        if (sprite != null && _catImage != null)
        {
            _catImage.Sprite = sprite;
        }
    }
}
