using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// One headless frame over 2,000 objects with one updating component each, against calling the
/// same component method on the same objects from a plain list.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int Objects = 2000;
    private readonly List<Spinner> _spinners = new();
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _host = new HeadlessHost(1f / 60f, rethrowExceptions: false);
        for (int i = 0; i < Objects; i++)
        {
            var node = new SceneObject($"spinner {i}");
            _spinners.Add(node.AddComponent<Spinner>());
        }

        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainList()
    {
        foreach (Spinner spinner in _spinners)
        {
            spinner.Spin(1f / 60f);
        }
    }

    [Benchmark]
    public void HeadlessFrame() => _host.Step();

    public sealed class Spinner : Component
    {
        private float _angle;

        public float Sum { get; private set; }

        /// <summary>The per-frame work: turn the object and read its world position back.</summary>
        public void Spin(float dt)
        {
            _angle += dt;
            Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(_angle, 0, 0);
            Transform.LocalPosition = new Vector3(MathF.Sin(_angle), 0, 0);
            Sum += Transform.Position.X;
        }

        protected override void Update() => Spin(Time.DeltaTime);
    }
}
