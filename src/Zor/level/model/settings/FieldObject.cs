namespace Zor.Level.Settings;

/// <summary>One object of a level definition: its kind, parameters and links into the field's link table.</summary>
public sealed class FieldObject
{
    public FieldObjectType Type = FieldObjectType.None;
    public FieldObjectId Id = FieldObjectId.None;

    /// <summary>The random group that placed this object; -1 for objects the designer placed.</summary>
    public int GeneratedByRandomId = -1;

    /// <summary>Within a group's pool, entries of the lowest priority are drawn first.</summary>
    public int SpawnPriority;

    /// <summary>For a Random placeholder: the group whose objects may land here.</summary>
    public int RandomId = -1;

    public List<Pair> ParamsList;
    public List<Link> LinksList;

    public FieldObject()
        : this(new List<Pair>(), new List<Link>())
    {
    }

    // A copy brings its own lists: no empty ones are made only to be replaced.
    private FieldObject(List<Pair> parameters, List<Link> links)
    {
        ParamsList = parameters;
        LinksList = links;
    }

    /// <summary>How many objects of this kind may share one side of a cell.</summary>
    public int MaxSameObjectsInCell => Id == FieldObjectId.SmallMovable ? 3 : 1;

    public bool HasLinkTo(int id) => LinksList.Any(link => link.Value == id);

    public void ResetParams()
    {
        ParamsList = new List<Pair>();
        LinksList = new List<Link>();
    }

    public FieldObject Clone() => new(new List<Pair>(ParamsList), new List<Link>(LinksList))
    {
        Type = Type,
        Id = Id,
        RandomId = RandomId,
        GeneratedByRandomId = GeneratedByRandomId,
        SpawnPriority = SpawnPriority,
    };

    /// <summary>
    /// A copy that owns copies of the whole tree of objects it releases: each linked object is
    /// duplicated first and added to the table under a new id, so copy and source never share entries.
    /// </summary>
    public FieldObject Duplicate(Links links)
    {
        ArgumentNullException.ThrowIfNull(links);
        var copy = new FieldObject
        {
            Type = Type,
            Id = Id,
            RandomId = RandomId,
            GeneratedByRandomId = GeneratedByRandomId,
            SpawnPriority = SpawnPriority,
            ParamsList = new List<Pair>(ParamsList),
        };
        foreach (Link link in LinksList)
        {
            FieldObject linked = links[link.Value]
                ?? throw new InvalidOperationException($"{Id} has link \"{link.Key}\" to id {link.Value}, which the link table does not hold");
            copy.LinksList.Add(new Link(link.Key, links.Add(linked.Clone().Duplicate(links))));
        }

        return copy;
    }

    public override string ToString() => Id.ToString();

    /// <summary>One parameter: a key and its text value.</summary>
    public readonly record struct Pair(string Key, string Value);

    /// <summary>A named link ("spawn") to an entry of the field's link table.</summary>
    public readonly record struct Link(string Key, int Value);
}
