using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Engine;

namespace Hobrel.Save;

/// <summary>
/// The save as one JSON object in one file of the data folder, a member per saved record. The file
/// is read on a worker thread from construction; <see cref="TryInitialize"/> picks the text up on
/// the main thread, lets the subclass upgrade it and then hands each record out once.
/// </summary>
/// <remarks>
/// Writes go to a temporary file in the same folder which replaces the save in one rename, so a
/// crash never leaves half a save. When the save can't be trusted to be overwritten (it can't be
/// read, or the subclass says so) the store runs read-only for the session and leaves it alone.
/// </remarks>
public abstract class AbstractJsonSaveManager : ISaveManager
{
    private const string TempFileEnding = ".tmp";
    private const string BrokenCopyEnding = ".corrupt-";

    // Reading takes enum names as well as numbers; writing uses the subclass's converters.
    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private static readonly JsonDocumentOptions ParseOptions = new() { AllowDuplicateProperties = false };

    private static string? _saveFileDir;

    private readonly string _savePath;
    private JsonSerializerOptions? _serializer;
    // The whole save; the member of a taken record only holds its place, the live record is written there.
    private JsonObject? _json;
    private readonly OrderedDictionary<string, SavedStateEntry> _states = new();
    private readonly Task<string?> _read;
    private string? _readOnlyReason;
    private bool _readOnlyWarned;
    private bool _fileCopyKept;

    protected AbstractJsonSaveManager(string fileName)
    {
        _savePath = SaveFileDir + fileName;
        string path = _savePath;
        _read = Task.Run(() => ReadFile(path));
    }

    /// <summary>The data folder followed by "/"; found once, on first use.</summary>
    public static string SaveFileDir => _saveFileDir ??= App.DataFolderPath + "/";

    /// <summary>The serializer of writes: fields included, indented, with the subclass's converters.</summary>
    public JsonSerializerOptions Serializer => _serializer ??= MakeSerializer();

    public virtual bool IsInitialized { get; private set; }

    /// <summary>True when this session leaves the file on disk alone (see the remarks).</summary>
    internal bool IsReadOnly => _readOnlyReason != null;

    /// <summary>The keys the store keeps for itself; takes of them are refused.</summary>
    protected HashSet<string> TechnicalKeys { get; } = new();

    /// <summary>Called between writing the temporary file and the rename; lets a test stop a write there.</summary>
    internal Action? BeforeReplace { get; set; }

    /// <summary>Forgets the data folder found on first use; for tests that each use their own.</summary>
    internal static void ResetSaveFileDir() => _saveFileDir = null;

    /// <summary>Finishes the load once the file read has ended; does nothing before and after.</summary>
    public virtual void TryInitialize()
    {
        if (IsInitialized || !_read.IsCompleted)
        {
            return;
        }

        try
        {
            JsonObject? loaded = TakeLoadedObject();
            _json = loaded == null ? new JsonObject() : PreprocessSave(loaded);
        }
        catch (SaveException e)
        {
            // The subclass's own verdict: the store still ends up ready (read-only), then the caller hears it.
            StartWithEmptySave($"preparing it failed: {e.Message}");
            throw;
        }
        catch (Exception e)
        {
            Log.Error($"Can't prepare the save '{_savePath}': {e.Message}");
            StartWithEmptySave($"preparing it failed: {e.Message}");
        }
        finally
        {
            IsInitialized = true;
        }
    }

    public virtual T TakeSavedState<T>(string key, T defaultValue)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        if (TechnicalKeys.Contains(key))
        {
            throw new SaveException("This key is already used by SaveManager!");
        }

        if (_states.ContainsKey(key))
        {
            throw new SaveException("Saved state reference can be taken only once!");
        }

        if (defaultValue == null)
        {
            throw new SaveException("Try to take saved state by null!");
        }

        if (_json == null)
        {
            throw new SaveException("Saved state is taken before the save is loaded!");
        }

        T state = ReadState(_json, key, defaultValue);
        _states.Add(key, new SavedStateEntry(typeof(T), state));
        if (_json.ContainsKey(key))
        {
            // From now on the live record is what gets written in this place.
            _json[key] = null;
        }

        return state;
    }

    /// <summary>
    /// Writes the save object with every taken record in its member: a record taken for the first
    /// time goes at the end, one already in the save stays in its place.
    /// </summary>
    public virtual void WriteCaches()
    {
        if (!IsInitialized || _json == null)
        {
            return;
        }

        foreach (string key in _states.Keys)
        {
            if (!_json.ContainsKey(key))
            {
                _json.Add(key, null);
            }
        }

        WriteFile(WriteSaveWithRecords);
    }

    /// <summary>
    /// Forgets every record and writes an empty save. This is the player deleting their data, so it
    /// also ends a read-only session.
    /// </summary>
    public virtual void ClearSave()
    {
        if (!IsInitialized)
        {
            throw new SaveException("Save is cleared before it is loaded!");
        }

        _states.Clear();
        _json = new JsonObject();
        _readOnlyReason = null;
        WriteCaches();
    }

    /// <summary>Told the whole text of a file that is not a valid JSON object.</summary>
    protected abstract void OnFileParseError(string contents);

    /// <summary>Upgrades the loaded object (empty when there was no usable file); the result is the save.</summary>
    protected abstract JsonObject PreprocessSave(JsonObject saved);

    /// <summary>The converters of writes.</summary>
    protected abstract IList<JsonConverter> GetConverters();

    /// <summary>Leaves the file on disk alone for the rest of the session; the reason goes to the log.</summary>
    protected void StartReadOnly(string reason)
    {
        _readOnlyReason ??= reason;
        Log.Error($"The save '{_savePath}' is not written this session: {reason}");
    }

    /// <summary>Writes a save object to the file as it stands; false when nothing was written.</summary>
    protected bool WriteSaveFile(JsonObject save) => WriteFile(writer => save.WriteTo(writer, Serializer));

    /// <summary>
    /// Writes the file: a temporary file in the same folder, flushed to disk, then renamed over the
    /// save. False when nothing was written (a read-only session or an I/O error, which is logged).
    /// </summary>
    private bool WriteFile(Action<Utf8JsonWriter> write)
    {
        if (_readOnlyReason != null)
        {
            WarnReadOnlyOnce();
            return false;
        }

        string temp = _savePath + TempFileEnding;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    write(writer);
                }

                stream.Flush(flushToDisk: true);
            }

            BeforeReplace?.Invoke();
            File.Move(temp, _savePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Can't write the save '{_savePath}': {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>
    /// The save object with each taken record serialized straight from the live object into its
    /// member, which saves building a node tree for every record on every write.
    /// </summary>
    private void WriteSaveWithRecords(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach ((string key, JsonNode? member) in _json!)
        {
            writer.WritePropertyName(key);
            if (_states.TryGetValue(key, out SavedStateEntry? entry))
            {
                JsonSerializer.Serialize(writer, entry.State, entry.SerializingType, Serializer);
            }
            else if (member == null)
            {
                writer.WriteNullValue();
            }
            else
            {
                member.WriteTo(writer, Serializer);
            }
        }

        writer.WriteEndObject();
    }

    private static string? ReadFile(string path)
    {
        // The folder is made here, not by the constructor: one that can't be made ends the load
        // in a read-only session instead of an exception at whoever made the store.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    private static JsonObject? TryParseObject(string text)
    {
        try
        {
            return JsonNode.Parse(text, null, ParseOptions) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't delete '{path}': {e.Message}");
        }
    }

    /// <summary>
    /// The object read from the file: empty when there was no file or no valid object (the broken file
    /// is kept aside first), null when the file could not be read at all.
    /// </summary>
    private JsonObject? TakeLoadedObject()
    {
        string? text;
        try
        {
            text = _read.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Can't read the save '{_savePath}': {e.Message}");
            StartReadOnly("it can't be read");
            return null;
        }

        if (text == null)
        {
            return new JsonObject();
        }

        JsonObject? parsed = TryParseObject(text);
        if (parsed != null)
        {
            return parsed;
        }

        OnFileParseError(text);
        KeepFileCopy("it is not a valid JSON object");
        return new JsonObject();
    }

    private T ReadState<T>(JsonObject json, string key, T defaultValue)
        where T : class
    {
        if (!json.TryGetPropertyValue(key, out JsonNode? member) || member == null)
        {
            return defaultValue;
        }

        try
        {
            return member.Deserialize<T>(ReadOptions) ?? defaultValue;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            // The record starts over, but the file as it was is kept for recovery.
            Log.Error($"Saved state '{key}' can't be read as {typeof(T).Name}, the default is used: {e.Message}");
            KeepFileCopy($"its member '{key}' can't be read");
            return defaultValue;
        }
    }

    /// <summary>
    /// Copies the save file beside itself under a time-stamped name before it gets replaced, once a
    /// session; when that fails the session turns read-only, so the only copy is not overwritten.
    /// </summary>
    protected void KeepFileCopy(string why)
    {
        if (_fileCopyKept || !File.Exists(_savePath))
        {
            return;
        }

        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string copy = _savePath + BrokenCopyEnding + stamp;
        for (int n = 2; File.Exists(copy); n++)
        {
            copy = _savePath + BrokenCopyEnding + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Copy(_savePath, copy);
            _fileCopyKept = true;
            Log.Warning($"The save '{_savePath}' is kept as '{copy}' because {why}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Can't keep a copy of the save '{_savePath}': {e.Message}");
            StartReadOnly($"{why} and no copy of it could be kept");
        }
    }

    private void StartWithEmptySave(string reason)
    {
        _json = new JsonObject();
        StartReadOnly(reason);
    }

    private void WarnReadOnlyOnce()
    {
        if (_readOnlyWarned)
        {
            return;
        }

        _readOnlyWarned = true;
        Log.Warning($"The save '{_savePath}' is not written: {_readOnlyReason}");
    }

    private JsonSerializerOptions MakeSerializer()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = true,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { BaseMembersFirst } },
        };
        foreach (JsonConverter converter in GetConverters())
        {
            options.Converters.Add(converter);
        }

        return options;
    }

    /// <summary>
    /// A record's members as its class hierarchy declares them: those of the base class come before
    /// those of a derived class (the JSON library's own order is the other way round).
    /// </summary>
    private static void BaseMembersFirst(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2)
        {
            return;
        }

        // OrderBy is stable: members of one class keep their order.
        JsonPropertyInfo[] ordered = info.Properties.OrderBy(p => InheritanceDepth(p.DeclaringType)).ToArray();
        info.Properties.Clear();
        foreach (JsonPropertyInfo property in ordered)
        {
            info.Properties.Add(property);
        }
    }

    private static int InheritanceDepth(Type type)
    {
        int depth = 0;
        for (Type? parent = type.BaseType; parent != null; parent = parent.BaseType)
        {
            depth++;
        }

        return depth;
    }

    /// <summary>One taken record: the type its taker named and the live object.</summary>
    public sealed class SavedStateEntry
    {
        public SavedStateEntry(Type serializingType, object state)
        {
            SerializingType = serializingType;
            State = state;
        }

        public Type SerializingType { get; }

        public object State { get; }
    }
}
