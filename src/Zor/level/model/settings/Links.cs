using System.Text.Json.Serialization;
using Engine;

namespace Zor.Level.Settings;

/// <summary>The field's table of linked objects: objects that other objects release, by link id.</summary>
public sealed class Links
{
    [JsonInclude]
    private List<Link> _links = new();

    public FieldObject? this[int id] => Find(id)?.fieldObject;

    [JsonIgnore]
    public IEnumerable<FieldObject?> AllObjects => _links.Select(link => link.fieldObject);

    [JsonIgnore]
    public IEnumerable<int> AllIds => _links.Select(link => link.id);

    /// <summary>The entries as stored, for the checks made when a level file is read.</summary>
    internal IReadOnlyList<Link?> Entries => _links;

    public bool Contains(int id) => Find(id) != null;

    /// <summary>0 for an empty table; else the smallest unused id below the count; else the greatest id + 1.</summary>
    public int GetFreeId() => FreeId(AllIds.ToList());

    /// <summary>The free-id rule shared by link tables, random groups and roads.</summary>
    public static int FreeId(IReadOnlyCollection<int> ids)
    {
        if (ids.Count == 0)
        {
            return 0;
        }

        for (int i = 0; i < ids.Count; i++)
        {
            if (!ids.Contains(i))
            {
                return i;
            }
        }

        return ids.Max() + 1;
    }

    public int Add(FieldObject fieldObject)
    {
        int id = GetFreeId();
        _links.Add(new Link { id = id, fieldObject = fieldObject });
        Log.Info($"Add link to FO {fieldObject.Id} by id {id}");
        return id;
    }

    /// <summary>Removes the entry and, first, every entry its object links to.</summary>
    public void Remove(int id)
    {
        Link? link = Find(id);
        if (link?.fieldObject == null)
        {
            return;
        }

        foreach (FieldObject.Link inner in link.fieldObject.LinksList)
        {
            Remove(inner.Value);
        }

        _links.Remove(link);
        Log.Info($"Remove link by id {id}");
    }

    public Links Clone()
    {
        var copy = new Links();
        copy._links.AddRange(_links.Select(link => link.Clone()));
        return copy;
    }

    private Link? Find(int id) => _links.Find(link => link.id == id);

    /// <summary>One entry: a link id and the object it releases.</summary>
    public sealed class Link
    {
        public int id;
        public FieldObject? fieldObject;

        public Link Clone() => new() { id = id, fieldObject = fieldObject?.Clone() };
    }
}
