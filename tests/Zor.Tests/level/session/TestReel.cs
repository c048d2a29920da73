/*
 * Stands in for the level reel in session tests, recording requested turns and handing out plain
 * scene objects as anchors. A turn is listed at once but takes effect only after its delay, so
 * frames must run for it to finish.
 */
using Engine;
using Hobrel;
using Zor.Level;

namespace Zor.Tests.Level.Session;

/// <summary>A level reel for tests: anchors are plain scene objects, a turn finishes after its time.</summary>
public sealed class TestReel : ILevelReel
{
    private readonly Dictionary<int, SceneObject> _anchors = new();
    private readonly SceneObject _root = new("TestReel");

    public int Rotation { get; set; }

    public bool ContentVisible { get; private set; } = true;

    public List<(int Position, float Time)> Turns { get; } = new();

    public void RotateTo(int position, float time, Action onFinish)
    {
        Turns.Add((position, time));
        Kit.Helper.DoAfterDelay(time, () =>
        {
            // The position is set before the callback, so code run by onFinish already sees the
            // new Rotation.
            Rotation = position;
            onFinish();
        });
    }

    public SceneObject GetAnchor(int position)
    {
        // Anchors are made on first request and kept, so asking again for a position returns the
        // same object with whatever was attached to it.
        if (!_anchors.TryGetValue(position, out SceneObject? anchor))
        {
            anchor = new SceneObject("Anchor " + position, _root);
            _anchors[position] = anchor;
        }

        return anchor;
    }

    public void SetContentVisible(bool isVisible) => ContentVisible = isVisible;
}
