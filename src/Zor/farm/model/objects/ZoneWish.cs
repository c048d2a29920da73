using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>What a zone wants to rise a level: <see cref="Count"/> objects of one kind and level.</summary>
public class ZoneWish
{
    /// <summary>The empty wish of a zone with no next level.</summary>
    public ZoneWish()
        : this(new FarmObjectPair(FarmObjectType.Object1House, 0), 0, false)
    {
    }

    public ZoneWish(FarmObjectPair obj, int count, bool exitWish)
    {
        Object = obj;
        Count = count;
        ExitWish = exitWish;
    }

    public FarmObjectPair Object { get; }

    public int Count { get; }

    /// <summary>Hidden until the farm's exit wish is switched on.</summary>
    public bool ExitWish { get; }
}
