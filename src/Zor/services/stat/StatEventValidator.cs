/*
 * Checks a statistics event against rule sets and returns a Result instead of throwing when a rule
 * is broken. The public validate methods pick the event's rule from the custom or the built-in set
 * and pass it to ValidateImpl, which tests the mandatory parameters first and the optional ones
 * last. In the private checks null means passed, so the first failure ends the work and is the
 * only one reported. The rule sets have to be supplied before use, through Init or by setting the
 * two fields.
 */
using System.Globalization;
using Zor;
using EventType = Zor.StatEventParameter.EventType;

namespace Stat.Event;

/// <summary>
/// Tests an event against a sender's rules before it goes out: registered, mandatory parameters
/// present, every tested parameter of the right type and within its limits.
/// </summary>
public sealed class StatEventValidator
{
    /// <summary>
    /// Both sets start with empty lists, so until rules are supplied each event is reported as not
    /// registered.
    /// </summary>
    public StatValidatorParameters _builtInEventParameters = new();
    public StatValidatorParameters _customEventParameters = new();

    public StatEventValidator(float floatPointTolerance = 0.001f)
    {
        FloatPointTolerance = floatPointTolerance;
    }

    /// <summary>A limit closer to zero than this counts as no limit.</summary>
    public float FloatPointTolerance { get; }

    public void Init(StatValidatorParameters builtInParameters, StatValidatorParameters customParameters)
    {
        _builtInEventParameters = builtInParameters;
        _customEventParameters = customParameters;
    }

    /// <summary>
    /// Matches the name exactly, case included. The Facebook sender asks this first, so an unknown
    /// event gets a warning there rather than a validation error.
    /// </summary>
    public bool HasCustomEvent(StatEvent evt) => Array.Exists(_customEventParameters.registeredEvents, rule => rule.key == evt.Name);

    public Result ValidateCustomEvent(StatEvent evt) => ValidateImpl(evt, FindRule(_customEventParameters, evt.Name));

    public Result ValidateBuiltInEvent(StatEvent evt) => ValidateImpl(evt, FindRule(_builtInEventParameters, evt.Name));

    /// <summary>
    /// Gives the first rule with this key, so a later duplicate has no effect, or null when there
    /// is none.
    /// </summary>
    private static StatValidatorParameters.Event? FindRule(StatValidatorParameters rules, string name) =>
        Array.Find(rules.registeredEvents, rule => rule.key == name);

    private Result ValidateImpl(StatEvent evt, StatValidatorParameters.Event? rule)
    {
        if (rule == null)
        {
            return Result.Invalid(Format("[STAT][VALIDATOR] Event with key {0} was not registered!", evt.Name));
        }

        // The global mandatory list comes from the built-in set even when a custom event is being
        // tested. Each ?? runs the next check only if the one before it returned null.
        Result? failure = CheckMandatory(evt, _builtInEventParameters.mandatoryParameters)
            ?? CheckMandatory(evt, rule.mandatoryParameters)
            ?? CheckOptional(evt, rule.optionalParameters);
        return failure ?? Result.Valid;
    }

    private Result? CheckMandatory(StatEvent evt, StatValidatorParameters.Parameter[] parameters)
    {
        foreach (StatValidatorParameters.Parameter parameter in parameters)
        {
            if (!evt.HasParameter(parameter.key))
            {
                return Result.Invalid(Format("[STAT][VALIDATOR] Event with key {0} failed validation: mandatory parameter {1} is missing!", evt.Name, parameter.key));
            }

            if (CheckParameter(evt, parameter) is { } failure)
            {
                return failure;
            }
        }

        return null;
    }

    private Result? CheckOptional(StatEvent evt, StatValidatorParameters.Parameter[] parameters)
    {
        foreach (StatValidatorParameters.Parameter parameter in parameters)
        {
            // Presence is tested first because CheckParameter reads the parameter from the event.
            // An absent optional parameter passes.
            if (evt.HasParameter(parameter.key) && CheckParameter(evt, parameter) is { } failure)
            {
                return failure;
            }
        }

        return null;
    }

    /// <summary>
    /// The caller must already know that the event holds the parameter. Type is tested first, then
    /// limits, then the list of possible values.
    /// </summary>
    private Result? CheckParameter(StatEvent evt, StatValidatorParameters.Parameter rule)
    {
        StatEventParameter parameter = evt[rule.key];
        string name = evt.Name;
        string key = rule.key;
        // Types must be equal, with no widening: an Int sent under a Float rule fails. The typed
        // reads below rely on this match.
        if (parameter.Type != rule.type)
        {
            return Result.Invalid(Format("[STAT][VALIDATOR] Event with key {0} failed validation: parameter {1} mush have type {2}, while it has {3}", name, key, rule.type, parameter.Type));
        }

        // Only maxValue decides whether limits apply. With the default tolerance of 0.001, a
        // minimum of 5 and a maximum of 0 let the value 3 through, while a maximum of -1 does
        // count as a limit.
        bool ranged = Math.Abs(rule.maxValue) > FloatPointTolerance;
        if (ranged)
        {
            switch (rule.type)
            {
                case EventType.String:
                    // A null string counts as length 0. Only the upper limit applies to strings,
                    // and it is inclusive: with a maximum of 10, ten characters pass and eleven
                    // fail.
                    int length = parameter.AsString()?.Length ?? 0;
                    if (length > rule.maxValue)
                    {
                        return Result.Invalid(Format("[STAT][VALIDATOR] Event with key {0} failed validation: string parameter {1} mush have length less than {2}, while it has {3}", name, key, rule.maxValue, length));
                    }

                    break;
                case EventType.Int:
                    // Both ends are allowed: limits 1 and 100 accept 1 and 100 but reject 0 and
                    // 101.
                    int number = parameter.AsInt();
                    if (number > rule.maxValue)
                    {
                        return Result.Invalid(Format("[STAT][VALIDATOR] Event with key {0} failed validation: int parameter {1} mush be less than {2}. Current value is {3}.", name, key, rule.maxValue, number));
                    }

                    if (number < rule.minValue)
                    {
                        return Result.Invalid(Format("[STAT][VALIDATOR] Event with key {0} failed validation: int parameter {1} mush be more than {2}. Current value is {3}.", name, key, rule.minValue, number));
                    }

                    break;
                case EventType.Float:
                    // Compared directly with the limits; the tolerance plays no part in this
                    // comparison.
                    float value = parameter.AsFloat();
                    if (value > rule.maxValue)
                    {
                        return Result.Invalid(Format("[STAT][VALIDATOR] Event with key {0} failed validation: float parameter {1} mush be less than {2}. Current value is {3}.", name, key, rule.maxValue, value));
                    }

                    if (value < rule.minValue)
                    {
                        return Result.Invalid(Format("[STAT][VALIDATOR] Event with key {0} failed validation: float parameter {1} mush be more than {2}. Current value is {3}.", name, key, rule.minValue, value));
                    }

                    break;
            }
        }

        // Runs even when the rule has no limits. An empty list permits any text, null included;
        // otherwise the text must equal an entry exactly, so "Gold" doesn't match "gold", and null
        // fails.
        if (rule.type == EventType.String && rule.possibleValues.Length > 0)
        {
            string? text = parameter.AsString();
            if (text == null || Array.IndexOf(rule.possibleValues, text) < 0)
            {
                return Result.Invalid(Format("[STAT][VALIDATOR] Event with key {0} failed validation: string parameter {1} mush be one of possible values: {2}. Current value is {3}.", name, key, string.Join(",", rule.possibleValues), text ?? "null"));
            }
        }

        return null;
    }

    // Limits and values are written the same way whatever the device's language.
    private static string Format(string format, params object?[] arguments) => string.Format(CultureInfo.InvariantCulture, format, arguments);

    /// <summary>The outcome of a check: valid with "OK", or the reason it failed.</summary>
    public sealed class Result
    {
        public static readonly Result Valid = new(true, "OK");

        /// <summary>
        /// Private, so outside code gets a result only from Valid, which is one shared instance, or
        /// from Invalid.
        /// </summary>
        private Result(bool isValid, string message)
        {
            IsValid = isValid;
            Message = message;
        }

        public bool IsValid { get; }

        public string Message { get; }

        public static Result Invalid(string message) => new(false, message);
    }
}
