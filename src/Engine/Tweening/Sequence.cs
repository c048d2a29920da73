namespace Engine;

/// <summary>
/// A timeline of tweens and callbacks played as one tween: <see cref="Append"/> places at the end,
/// <see cref="Join"/> beside the last placed one, <see cref="Insert"/> at a time. Its tweens read
/// their start values when the timeline reaches them; callbacks run as the playhead passes them
/// (both ways in a yoyo). A sequence ignores its ease. It is built before it first plays.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private float _lastStart;
    private float _playhead = BeforeStart;
    private int _loop;

    internal Sequence()
        : base(0f)
    {
    }

    private const float BeforeStart = -1f;

    public Sequence Append(Tween tween)
    {
        Place(Duration, tween);
        return this;
    }

    /// <summary>Plays the tween together with the one appended or joined last.</summary>
    public Sequence Join(Tween tween)
    {
        float start = _lastStart;
        Place(start, tween);
        return this;
    }

    public Sequence Insert(float atTime, Tween tween)
    {
        Place(MathF.Max(0f, atTime), tween);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        EnsureOpen();
        _lastStart = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        EnsureOpen();
        _lastStart = Duration;
        AddItem(new Item(Duration, null, callback));
        return this;
    }

    public Sequence InsertCallback(float atTime, Action callback)
    {
        EnsureOpen();
        AddItem(new Item(MathF.Max(0f, atTime), null, callback));
        Duration = MathF.Max(Duration, atTime);
        return this;
    }

    internal override bool IsTargetGone()
    {
        if (base.IsTargetGone())
        {
            return true;
        }

        foreach (Item item in _items)
        {
            if (item.Tween != null && item.Tween.IsTargetGone())
            {
                return true;
            }
        }

        return false;
    }

    internal override bool Targets(object target)
    {
        if (base.Targets(target))
        {
            return true;
        }

        foreach (Item item in _items)
        {
            if (item.Tween != null && item.Tween.Targets(target))
            {
                return true;
            }
        }

        return false;
    }

    private protected override void OnStart()
    {
    }

    private protected override void Render(int loop, float fraction)
    {
        bool backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        float target = (backwards ? 1f - fraction : fraction) * Duration;
        while (_loop < loop)
        {
            FinishLoop();
        }

        Sweep(_playhead, target);
    }

    /// <summary>Plays the rest of the current loop in its direction, then turns to the next one.</summary>
    private void FinishLoop()
    {
        bool backwards = LoopType == LoopType.Yoyo && (_loop & 1) == 1;
        Sweep(_playhead, backwards ? 0f : Duration);
        _loop++;
        if (LoopType == LoopType.Restart)
        {
            Rewind();
            _playhead = BeforeStart;
        }
    }

    private void Rewind()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            Tween? tween = _items[i].Tween;
            if (tween != null && tween.HasStarted)
            {
                tween.GoTo(0f);
            }
        }
    }

    private void Sweep(float from, float to)
    {
        _playhead = to;
        if (to >= from)
        {
            for (int i = 0; i < _items.Count; i++)
            {
                Item item = _items[i];
                if (item.Tween == null)
                {
                    if (from < item.Start && item.Start <= to)
                    {
                        item.Callback!();
                    }
                }
                else if (item.Start <= to && item.End >= from)
                {
                    item.Tween.GoTo(to - item.Start);
                }
            }

            return;
        }

        for (int i = _items.Count - 1; i >= 0; i--)
        {
            Item item = _items[i];
            if (item.Tween == null)
            {
                if (to <= item.Start && item.Start < from)
                {
                    item.Callback!();
                }
            }
            else if (item.End >= to && item.Start <= from && item.Tween.HasStarted)
            {
                item.Tween.GoTo(MathF.Max(0f, to - item.Start));
            }
        }
    }

    private void Place(float start, Tween tween)
    {
        EnsureOpen();
        if (tween == this || tween.Parent != null || !tween.IsActive || tween.HasStarted)
        {
            throw new InvalidOperationException("Only a fresh tween that is in no sequence can be added to a sequence");
        }

        if (float.IsPositiveInfinity(tween.FullDuration))
        {
            throw new ArgumentException("An endless tween can't be part of a sequence", nameof(tween));
        }

        tween.Parent = this;
        _lastStart = start;
        AddItem(new Item(start, tween, null));
        Duration = MathF.Max(Duration, start + tween.FullDuration);
    }

    private void AddItem(Item item)
    {
        // Items stay in start order (insertion order among equal starts), so a sweep meets them in time order.
        int index = _items.Count;
        while (index > 0 && _items[index - 1].Start > item.Start)
        {
            index--;
        }

        _items.Insert(index, item);
    }

    private void EnsureOpen()
    {
        if (HasStarted || !IsActive)
        {
            throw new InvalidOperationException("A sequence can't change once it has started");
        }
    }

    private readonly record struct Item(float Start, Tween? Tween, Action? Callback)
    {
        public float End => Tween == null ? Start : Start + Tween.FullDuration;
    }
}
