using System.Globalization;
using System.Numerics;
using Engine;
using Zor;

/// <summary>The count of a finished combo at the hero; gone when its animation leaves "Open" or at the next turn.</summary>
public class ComboPopup : Component, StateReporter.IStateExitHandler
{
    public const string ContainerName = "ComboPopupContainer";

    public static readonly int OpenState = Animator.StringToHash("Open");

    internal Text? _text;
    private SceneObject? _container;

    public void Show(Vector3 worldPosition, int number)
    {
        Vector2 point = CameraUtils.GetCanvasPointByWorldPos(worldPosition);
        _container = new SceneObject(ContainerName, SceneObject.Parent);
        RectTransform rect = _container.AddComponent<RectTransform>();
        rect.SetLayout(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        _container.Transform.LocalScale = Vector3.One;
        _container.Transform.LocalEulerAngles = Vector3.Zero;
        SceneObject.SetParent(_container, false);
        _container.Transform.LocalPosition = new Vector3(point, 0f);
        if (_text != null)
        {
            _text.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", number);
        }
    }

    /// <summary>Destroys the container with the popup in it.</summary>
    public void Hide() => (_container ?? SceneObject).Destroy();

    public virtual void OnStateExited(int nameHash)
    {
        if (nameHash == OpenState)
        {
            Hide();
        }
    }
}
