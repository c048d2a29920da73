using Engine;

namespace Zor.Localisation;

public sealed partial class Strings
{
    /// <summary>The texts of one locale by key.</summary>
    public sealed class Locale
    {
        private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
        private readonly string key;

        public Locale(string key)
        {
            this.key = key;
        }

        public string Key => key;

        public int StringsNumber => strings.Count;

        /// <summary>The text of a key; a missing key warns and answers the key.</summary>
        public string this[string textKey]
        {
            get
            {
                if (strings.TryGetValue(textKey, out string? text))
                {
                    return text;
                }

                Log.Warning($"There are no string with key {textKey} in locale {key}");
                return textKey;
            }

            set => strings[textKey] = value;
        }
    }
}
