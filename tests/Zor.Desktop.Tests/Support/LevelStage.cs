using System.Numerics;
using Engine;
using Hobrel;
using Zor.Game;
using Zor.Game.View;
using Zor.Level;
using Zor.Level.Settings;
using Zor.MergeFarm;

namespace Zor.Desktop.Tests.Support;

/// <summary>
/// One shipped level stage put on screen the way the level session sets it up: the model from the
/// seeded, randomly filled definition, its "LevelView 0" under an anchor of the test's own with the
/// code-built graphics, the hero shown, the camera rig in level mode over it, and a stepper that
/// runs the model every fixed step and hands it the queued moves once the hero can be controlled.
/// </summary>
public sealed class LevelStage
{
    public const int Seed = 1;

    private const int FillAttempts = 12;
    private readonly Random _generator = new(Seed);

    private LevelStage(World world, LevelSettings settings, Func<World, SceneObject>? anchor = null)
    {
        Kit.SetImplementation(new KitImpl());
        AudioLibrary.Register();
        CameraTemplates.Register(world);
        LevelViewTemplates.Register(world);
        LevelGraphics.Register(world);

        var light = new SceneObject("Light");
        light.Transform.LocalEulerAngles = new Vector3(60, 20, 0);
        light.AddComponent<Light>();

        LevelSettings clone = Filled(settings, Range);
        Settings = clone;
        Model = new LevelModel(clone, 0, Range, false) { Suspended = false };
        Anchor = anchor?.Invoke(world) ?? new SceneObject("Anchor");
        View = BuildView(Anchor, Model, clone.field);
        Stepper = View.SceneObject.AddComponent<ModelStepper>();
        Stepper.Model = Model;

        Rig = world.Templates.Instantiate(CameraTemplates.CameraHolderTemplate).GetComponent<CameraHolder>()!;
        Rig.CalculateLevelFov(Model.Bounds.Size, RaylibVirtualHeight, false);
        Rig.SetMode(CameraMode.Level, View.CenterPosition);
    }

    public LevelSettings Settings { get; }

    public LevelModel Model { get; }

    public SceneObject Anchor { get; }

    /// <summary>The farm's level reel the stage stands on, if it stands on one.</summary>
    public FarmReel? Reel => Anchor.GetComponentInParent<FarmReel>();

    public LevelView View { get; }

    public ModelStepper Stepper { get; }

    public CameraHolder Rig { get; }

    public Camera Camera => Rig.Camera;

    private static float RaylibVirtualHeight => Engine.Raylib.RaylibWindow.VirtualHeight;

    /// <summary>The shipped level's first stage, as the game reads it for play.</summary>
    public static LevelSettings Load(int number)
    {
        string path = Path.Combine(Assets.ContentRoot, LevelLoader.Folder, number + LevelFile.Extension);
        return LevelFile.ReadPlayable(File.ReadAllText(path), path);
    }

    public static LevelStage Build(World world, int number) => new(world, Load(number));

    /// <summary>
    /// The shipped level's first stage on the farm's level reel, as the farm prepares the reel for
    /// that level: the drum from its template under a map anchor at the origin, with the farm's decorations.
    /// </summary>
    public static LevelStage BuildOnFarmReel(World world, int number, int farm) =>
        new(world, Load(number), w => FarmReelAnchor(w, number, farm));

    /// <summary>A stage made by the test itself.</summary>
    public static LevelStage Build(World world, LevelSettings settings) => new(world, settings);

    /// <summary>The number of display objects the stage's model starts with, tiles included.</summary>
    public static int ObjectCount(int number)
    {
        var generator = new Random(Seed);
        int Range(int from, int to) => from >= to ? from : generator.Next(from, to);
        LevelSettings settings = Filled(Load(number), Range);
        return new LevelModel(settings, 0, Range, false).CreatedObjects.Count;
    }

    /// <summary>A copy of the stage with its random objects placed, tried as often as the level session tries.</summary>
    private static LevelSettings Filled(LevelSettings settings, Func<int, int, int> range)
    {
        LevelSettings clone = settings.Clone();
        for (int attempt = 0; attempt < FillAttempts && !clone.FillRandom(clone.field, range); attempt++)
        {
        }

        return clone;
    }

    /// <summary>Where a grid cell's centre is drawn, in virtual-screen pixels (origin bottom-left).</summary>
    public Vector2 ScreenOf(Point cell)
    {
        Vector3 at = Camera.WorldToScreenPoint(View.GetWorldPosition(cell));
        return new Vector2(at.X, at.Y);
    }

    private static SceneObject FarmReelAnchor(World world, int level, int farm)
    {
        FarmReelTemplates.Register(world);
        var mapAnchor = new SceneObject("MapAnchor");
        FarmReel reel = world.Templates.Instantiate(FarmReelTemplates.Reel, mapAnchor).GetComponent<FarmReel>()!;
        reel.Initialize(FarmReelTemplates.Decorations(farm));
        int position = (level - 1) * 3;
        reel.SetupForPosition(position);
        return reel.GetAnchor(position);
    }

    /// <summary>The set-up order of a stage view, step by step as the level session does it.</summary>
    private static LevelView BuildView(SceneObject anchor, LevelModel model, Field field)
    {
        var viewObject = new SceneObject(LevelView.NamePrefix + 0);
        viewObject.SetParent(anchor, false);
        viewObject.Transform.LocalPosition = LevelView.AnchorOffset;
        viewObject.Transform.LocalRotation = Quaternion.Identity;
        LevelView view = viewObject.AddComponent<LevelView>();

        view.InitGraphics(
            Assets.Load<FieldGraphSettings>(LevelGraphics.FieldGraphicAsset),
            null,
            Assets.Load<FOParticlesDB>(LevelGraphics.ParticlesAsset));
        IDisplayingObject hero = model.CreatedObjects.First(o => o.Id == FieldObjectId.Hero);
        view.InitBasicObjects(model.Bounds.Center, hero, null);
        view.SetFences(model.GetFences());
        view.SetWaterFx(model.Roads, model.Water);
        view.SetHeroVisible(true);
        view.BossVisible = false;
        model.OnObjectCreated += view.SpawnObject;

        var grid = new List<Point>();
        for (int row = 0; row < Field.MaxFieldSize; row++)
        {
            for (int column = 0; column < Field.MaxFieldSize; column++)
            {
                grid.Add(new Point(row, column));
            }
        }

        view.ShowField(
            model.CreatedObjects,
            grid.Where(p => (field[p].isUsed && !field[p].isEmpty) || field[p].isWater),
            grid.Where(p => !field[p].isWater),
            null);

        // The session shows the bomber of the stage it enters.
        view.BossVisible = true;
        return view;
    }

    private int Range(int from, int to) => from >= to ? from : _generator.Next(from, to);

    /// <summary>Runs the model every fixed step, as the level session does, and plays queued moves when the hero can be controlled.</summary>
    public sealed class ModelStepper : Component
    {
        private readonly Queue<Point> _moves = new();

        public LevelModel? Model { get; set; }

        public int Steps { get; private set; }

        public bool HasPendingMoves => _moves.Count > 0;

        public void Queue(Point move) => _moves.Enqueue(move);

        protected override void FixedUpdate()
        {
            if (Model == null || Model.GetResult() != LevelModel.Result.None)
            {
                return;
            }

            if (_moves.Count > 0 && Model.CanControlHero())
            {
                Point move = _moves.Dequeue();
                if (!Model.SetInputDirection(move))
                {
                    throw new InvalidOperationException($"Move {move} refused with the hero at {Model.HeroPosition}");
                }
            }

            Model.Process(Time.FixedDeltaTime);
            Steps++;
        }
    }
}
