using System.Text.Json;
using Engine;
using EventType = Zor.StatEventParameter.EventType;

namespace Stat.Event;

/// <summary>
/// A rule asset of an analytics sender: the events its service accepts with their parameters, and
/// the parameters every event must carry (read from the built-in asset only).
/// </summary>
public sealed class StatValidatorParameters
{
    public Event[] registeredEvents = Array.Empty<Event>();
    public Parameter[] mandatoryParameters = Array.Empty<Parameter>();

    /// <summary>
    /// Loads a rule asset by name. A missing asset, one that doesn't parse, or one naming a parameter
    /// type the game doesn't have fails here, naming the asset, rather than later as a null error.
    /// </summary>
    public static StatValidatorParameters Load(string assetName)
    {
        StatValidatorParameters rules;
        try
        {
            rules = Assets.Load<StatValidatorParameters>(assetName);
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or AssetNotFoundException or NotSupportedException)
        {
            throw new InvalidDataException($"Statistics rules '{assetName}' can't be loaded: {e.Message}", e);
        }

        rules.Check(assetName);
        return rules;
    }

    // Null lists read as empty; every type must be one of the game's parameter types.
    private void Check(string assetName)
    {
        registeredEvents ??= Array.Empty<Event>();
        mandatoryParameters = CheckParameters(mandatoryParameters, assetName, "the global list");
        foreach (Event rule in registeredEvents)
        {
            if (rule == null || string.IsNullOrEmpty(rule.key))
            {
                throw new InvalidDataException($"Statistics rules '{assetName}' hold an event without a key");
            }

            rule.mandatoryParameters = CheckParameters(rule.mandatoryParameters, assetName, rule.key);
            rule.optionalParameters = CheckParameters(rule.optionalParameters, assetName, rule.key);
        }
    }

    private static Parameter[] CheckParameters(Parameter[]? parameters, string assetName, string owner)
    {
        parameters ??= Array.Empty<Parameter>();
        foreach (Parameter parameter in parameters)
        {
            if (parameter == null || string.IsNullOrEmpty(parameter.key))
            {
                throw new InvalidDataException($"Statistics rules '{assetName}' hold a parameter without a key in {owner}");
            }

            if (!Enum.IsDefined(parameter.type))
            {
                throw new InvalidDataException($"Statistics rules '{assetName}': parameter {parameter.key} of {owner} has the unknown type {(int)parameter.type}");
            }

            parameter.possibleValues ??= Array.Empty<string>();
        }

        return parameters;
    }

    /// <summary>One event the service accepts.</summary>
    public sealed class Event
    {
        public string key = string.Empty;
        public Parameter[] mandatoryParameters = Array.Empty<Parameter>();
        public Parameter[] optionalParameters = Array.Empty<Parameter>();
    }

    /// <summary>The rule of one parameter. A maxValue of 0 means no limits at all, no minimum either.</summary>
    public sealed class Parameter
    {
        public string key = string.Empty;
        public EventType type;
        public float minValue;
        public float maxValue;
        public string[] possibleValues = Array.Empty<string>();
    }
}
