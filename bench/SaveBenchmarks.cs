using System.Text.Json;
using System.Text.Json.Serialization;
using BenchmarkDotNet.Attributes;
using Engine;
using Zor;

namespace Bench;

/// <summary>
/// Writing the whole save: the store's <see cref="SaveManager.WriteCaches"/> against System.Text.Json
/// alone writing the same records as one indented object, to a file written the same safe way
/// (temporary file, flushed to disk, renamed over the old one). A plain overwrite of the file is
/// measured beside them to show what the safe write itself costs.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private readonly JsonSerializerOptions _options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private string _folder = "";
    private string _baselinePath = "";
    private SaveManager _save = null!;
    private Dictionary<string, object> _records = new();

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "zor-bench-save", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        App.SetDataFolder(_folder);
        Log.ConsoleEnabled = false;
        _baselinePath = Path.Combine(_folder, "baseline.json");

        _save = new SaveManager();
        while (!_save.IsInitialized)
        {
            _save.TryInitialize();
            Thread.Sleep(1);
        }

        _records = SampleSave.TakeAll(_save).ToDictionary(r => r.Key, r => r.Record);
        _save.WriteCaches();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, true);

    [Benchmark(Baseline = true)]
    public void SystemTextJsonAlone()
    {
        string temp = _baselinePath + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(stream, _records, _options);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, _baselinePath, overwrite: true);
    }

    [Benchmark]
    public void SystemTextJsonOverwrite()
    {
        using var stream = new FileStream(_baselinePath, FileMode.Create, FileAccess.Write, FileShare.None);
        JsonSerializer.Serialize(stream, _records, _options);
        stream.Flush(flushToDisk: true);
    }

    [Benchmark]
    public void WriteCaches() => _save.WriteCaches();
}
