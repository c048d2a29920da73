using System.Numerics;

namespace Engine;

/// <summary>
/// A canvas drawn over the 3D scene. A root canvas covers the screen: its rectangle is the screen's
/// size with the pivot in the middle, placed so that world space under it is screen pixels (origin
/// bottom-left, y up), and canvas points are relative to the screen's centre. A nested canvas with
/// <see cref="OverrideSorting"/> draws as a layer of its own at its sorting order.
/// </summary>
public class Canvas : Component
{
    public int SortingOrder { get; set; }

    public bool OverrideSorting { get; set; }

    public bool IsRootCanvas => SceneObject.Parent?.GetComponentInParent<Canvas>() == null;

    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The canvas a UI object draws on: the nearest canvas at or above it.</summary>
    public static Canvas? Of(SceneObject node) => node.GetComponentInParent<Canvas>();

    /// <summary>A screen point (pixels, y up) as a point of a root canvas (relative to its centre).</summary>
    public static Vector2 ScreenToCanvasPoint(Vector2 screen) => screen - ScreenCentre;

    public static Vector2 CanvasToScreenPoint(Vector2 canvas) => canvas + ScreenCentre;

    private static Vector2 ScreenCentre => new(Device.ScreenWidth / 2f, Device.ScreenHeight / 2f);

    /// <summary>Makes a root canvas object with its rectangle over the screen.</summary>
    public static Canvas Create(string name, int sortingOrder = 0, SceneObject? parent = null)
    {
        var node = new SceneObject(name, parent);
        node.AddComponent<RectTransform>();
        Canvas canvas = node.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.FitScreen();
        return canvas;
    }

    /// <summary>Puts a root canvas over the whole screen (a nested one is left to its layout).</summary>
    public void FitScreen()
    {
        if (!IsRootCanvas)
        {
            return;
        }

        var size = new Vector2(Device.ScreenWidth, Device.ScreenHeight);
        RectTransform rect = RectTransform;
        if (rect.SizeDelta != size || rect.Pivot != new Vector2(0.5f, 0.5f))
        {
            rect.SetLayout(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), size, rect.AnchoredPosition);
        }

        if (SceneObject.Parent == null)
        {
            Transform.LocalPosition = new Vector3(size / 2f, 0);
        }
    }

    protected override void Awake() => FitScreen();
}
