using System.Globalization;
using Engine;

namespace Zor.MergeFarm;

/// <summary>The farm HUD's storage button; its count badge shows only while the storage holds objects.</summary>
public class StoragePanel : Component
{
    internal Button? _button;
    internal SceneObject? _root;
    internal Text? _count;

    private Action? _onClick;
    private Func<int>? _getCount;
    private int _lastCount;

    public void Initialize(Action onClick, Func<int> getCount)
    {
        _onClick = onClick;
        _getCount = getCount;
    }

    /// <summary>Redraws the count only when it changed.</summary>
    protected override void Update()
    {
        if (_getCount == null)
        {
            return;
        }

        int count = _getCount();
        if (count == _lastCount)
        {
            return;
        }

        _lastCount = count;
        if (_count != null)
        {
            _count.Value = count.ToString(CultureInfo.InvariantCulture);
        }

        _root?.SetActive(count > 0);
    }

    protected override void Awake() => _button?.OnClick.AddListener(() => _onClick?.Invoke());
}
