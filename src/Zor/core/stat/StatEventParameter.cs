/*
 * Holds one named value in the field that matches its type, with Type recording which field that
 * is. Each public constructor picks the type and chains to the private one for the shared
 * properties. The As methods check Type before reading and fall back with a warning on a mismatch,
 * while Value and ValueToString follow Type and so need no warning. Nothing is reassigned after
 * construction, which lets cloned events share these objects, though maps and arrays inside remain
 * changeable.
 */
using System.Globalization;
using System.Text;
using Engine;

namespace Zor;

/// <summary>
/// One typed parameter of a statistics event, with the receivers it is meant for. Reads of another
/// type than the parameter's never fail: they log a warning and give a neutral value.
/// </summary>
public class StatEventParameter
{
    /// <summary>
    /// Only the field named by Type carries the value; the others keep their defaults, so a 0 or
    /// null in them means nothing.
    /// </summary>
    private readonly string? _stringValue;
    private readonly int _intValue;
    private readonly float _floatValue;
    /// <summary>
    /// Null whenever Type is not StringDict, despite the declared type, so read it only after
    /// checking Type. The same holds for the int map and IntDict.
    /// </summary>
    private readonly Dictionary<string, string> _stringDictValue = null!;
    private readonly Dictionary<string, int> _intDictValue = null!;
    private readonly string[]? _stringArrayValue;
    private readonly int[]? _intArrayValue;
    private readonly object? _objectValue;
    private readonly bool _boolValue;

    public StatEventParameter(string name, string? value, Target target)
        : this(name, EventType.String, target) => _stringValue = value;

    public StatEventParameter(string name, int value, Target target)
        : this(name, EventType.Int, target) => _intValue = value;

    public StatEventParameter(string name, float value, Target target)
        : this(name, EventType.Float, target) => _floatValue = value;

    public StatEventParameter(string name, bool value, Target target)
        : this(name, EventType.Bool, target) => _boolValue = value;

    /// <summary>
    /// The map must not be null: MapToString enumerates it without a check, whereas arrays may be
    /// null and are written as "null".
    /// </summary>
    public StatEventParameter(string name, Dictionary<string, string> value, Target target)
        : this(name, EventType.StringDict, target) => _stringDictValue = value;

    public StatEventParameter(string name, Dictionary<string, int> value, Target target)
        : this(name, EventType.IntDict, target) => _intDictValue = value;

    public StatEventParameter(string name, object? value, Target target)
        : this(name, EventType.Object, target) => _objectValue = value;

    public StatEventParameter(string name, string[]? value, Target target)
        : this(name, EventType.StringArray, target) => _stringArrayValue = value;

    public StatEventParameter(string name, int[]? value, Target target)
        : this(name, EventType.IntArray, target) => _intArrayValue = value;

    /// <summary>
    /// The public constructors reach this one because an EventType argument matches it exactly,
    /// ahead of the overload taking object.
    /// </summary>
    private StatEventParameter(string name, EventType type, Target target)
    {
        Name = name;
        Type = type;
        TargetSystem = target;
    }

    /// <summary>The kinds of value a parameter holds. The numbers are part of the event format.</summary>
    public enum EventType
    {
        String = 0,
        Int = 1,
        Float = 2,
        Bool = 3,
        StringDict = 4,
        IntDict = 5,
        Object = 6,
        StringArray = 7,
        IntArray = 8,
    }

    /// <summary>The analytics receivers a parameter is meant for.</summary>
    [Flags]
    public enum Target
    {
        /// <summary>
        /// Each receiver has its own bit so that they can be combined with |.
        /// </summary>
        DevToDev = 1,
        Appsflyer = 2,
        Facebook = 4,
        /// <summary>
        /// Sets all 31 value bits, so it covers any flag added later. It is not equal to the three
        /// receivers combined, which make 7.
        /// </summary>
        All = int.MaxValue,
    }

    public string Name { get; }

    public EventType Type { get; }

    public Target TargetSystem { get; }

    /// <summary>The value of the parameter's type, boxed.</summary>
    public object? Value => GetValueByType();

    /// <summary>The text; none only when the text itself was none.</summary>
    public string? AsString()
    {
        if (Type == EventType.String)
        {
            return _stringValue;
        }

        WarnCast("string", "Sending .ToString() value instead.");
        // An int 5 becomes "5", but a map or array yields its type name; ValueToString is the one
        // that writes out their contents.
        return TextOf(Value);
    }

    /// <summary>
    /// No conversion is tried, so a float 3 also reads as -1. The result alone can't be told from a
    /// stored -1; check Type where that matters.
    /// </summary>
    public int AsInt()
    {
        if (Type == EventType.Int)
        {
            return _intValue;
        }

        WarnCast("int", "Sending -1 value instead.");
        return -1;
    }

    /// <summary>
    /// An Int parameter is not widened: a stored 5 gives -1 here.
    /// </summary>
    public float AsFloat()
    {
        if (Type == EventType.Float)
        {
            return _floatValue;
        }

        WarnCast("float", "Sending -1 value instead.");
        return -1;
    }

    public bool AsBool()
    {
        if (Type == EventType.Bool)
        {
            return _boolValue;
        }

        WarnCast("bool", "Sending false instead.");
        return false;
    }

    /// <summary>
    /// Returns the held map itself, which the event's clones share, so copy it before changing it.
    /// The fallback is a new map on each call.
    /// </summary>
    public Dictionary<string, string> AsStringDict()
    {
        if (Type == EventType.StringDict)
        {
            return _stringDictValue;
        }

        WarnCast("Dictionary<string,string>", "Sending empty dictionary instead.");
        return new Dictionary<string, string>();
    }

    public Dictionary<string, int> AsIntDict()
    {
        if (Type == EventType.IntDict)
        {
            return _intDictValue;
        }

        WarnCast("Dictionary<string,int>", "Sending empty dictionary instead.");
        return new Dictionary<string, int>();
    }

    /// <summary>
    /// Null means either a mismatch or an array that was null when added; only the mismatch logs a
    /// warning.
    /// </summary>
    public string[]? AsStringArray()
    {
        if (Type == EventType.StringArray)
        {
            return _stringArrayValue;
        }

        WarnCast("string array", "Sending null instead.");
        return null;
    }

    public int[]? AsIntArray()
    {
        if (Type == EventType.IntArray)
        {
            return _intArrayValue;
        }

        WarnCast("int array", "Sending null instead.");
        return null;
    }

    /// <summary>
    /// Serves only parameters added as Object; use Value to get any type boxed without a warning.
    /// </summary>
    public object? AsObject()
    {
        if (Type == EventType.Object)
        {
            return _objectValue;
        }

        WarnCast("object", "Sending null instead.");
        return null;
    }

    /// <summary>The value as the log shows it: maps as [[key : value]...], arrays as {a,b}.</summary>
    public string ValueToString() => Type switch
    {
        EventType.StringDict => MapToString(_stringDictValue),
        EventType.IntDict => MapToString(_intDictValue),
        EventType.StringArray => ArrayToString(_stringArrayValue),
        EventType.IntArray => ArrayToString(_intArrayValue),
        _ => TextOf(Value),
    };

    /// <summary>
    /// Gives, for example, "gold : 120". Masking of store secrets is done in the hub's log line,
    /// not here.
    /// </summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} : {1}", Name, ValueToString());

    /// <summary>
    /// A new EventType needs a branch here, or its Value is null and its text "null".
    /// </summary>
    private object? GetValueByType() => Type switch
    {
        EventType.String => _stringValue,
        EventType.Int => _intValue,
        EventType.Float => _floatValue,
        EventType.Bool => _boolValue,
        EventType.StringDict => _stringDictValue,
        EventType.IntDict => _intDictValue,
        EventType.Object => _objectValue,
        EventType.StringArray => _stringArrayValue,
        EventType.IntArray => _intArrayValue,
        _ => null,
    };

    /// <summary>
    /// The fallback text only describes what the caller returns next, so the two must be kept in
    /// step by hand.
    /// </summary>
    private void WarnCast(string wanted, string fallback) =>
        Log.Warning(string.Format(
            CultureInfo.InvariantCulture,
            "[STAT] Trying to cast parameter {0} to {1}, but it has type {2}. {3}",
            Name,
            wanted,
            Type,
            fallback));

    // Numbers are written the same way whatever the device's language.
    private static string TextOf(object? value) =>
        value == null ? "null" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null";

    /// <summary>
    /// A map with a = 1 and b = 2 gives "[[a : 1][b : 2]]", and an empty one "[]".
    /// </summary>
    private static string MapToString<TValue>(Dictionary<string, TValue> map)
    {
        var text = new StringBuilder("[");
        foreach (KeyValuePair<string, TValue> entry in map)
        {
            text.Append('[').Append(entry.Key).Append(" : ").Append(TextOf(entry.Value)).Append(']');
        }

        return text.Append(']').ToString();
    }

    /// <summary>
    /// Generic because an int[] can't be passed as an object[]. An empty array gives "{}", and a
    /// null item is written as "null".
    /// </summary>
    private static string ArrayToString<TItem>(TItem[]? items) =>
        items == null ? "null" : "{" + string.Join(",", items.Select(item => TextOf(item))) + "}";
}
