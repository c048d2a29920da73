using System.Numerics;
using Engine;
using Hobrel;
using Level.Scripts.Cheater;
using Zor.Game;
using Zor.Game.View;
using Zor.Level.AI;
using Zor.Stat;

namespace Zor.Level;

/// <summary>
/// The one-level developer scene's start object: it brings the kit up with stand-by managers (no
/// save file, no consent prompt), builds the game root and the level controller, serves as their
/// level reel and plays one level over and over, starting it again after each result window.
/// </summary>
public class LevelStarter_Dev : Kit.Loader, ILevelReel
{
    /// <summary>Distance between two anchors of the reel along x.</summary>
    public const float AnchorSpacing = 14f;

    public const int AnchorCount = 5;

    /// <summary>The middle anchor, which stands at the reel object's own place: the reel's position is the anchor at the origin.</summary>
    private const int MiddleAnchor = AnchorCount / 2;

    internal string _playbackPlayerTemplate = PlaybackPlayerUi.TemplateName;
    internal string _playbackBotTemplate = PlaybackBotUi.TemplateName;
    private LevelController? _lc;
    private GameController? _gc;

    /// <summary>The level to play: its number, or its number, "_part_" and a stage number.</summary>
    public string Level = "1";

    /// <summary>An input record to replay; empty for none.</summary>
    public string MovesString = string.Empty;

    public int Seed = -1;

    public int RestartIndex = -1;

    public Features.Group Group;

    /// <summary>The autoplay bot's configuration; none for no bot.</summary>
    public BotSettings? BotSettings;

    /// <summary>Where the bot draws its random numbers; none for an unseeded source, as in the game.</summary>
    public IBotRandom? BotRandom;

    private readonly List<SceneObject> _anchors = new();

    public LevelController? LevelController => _lc;

    /// <summary>Why the level could not be started, or null; once set, the scene asks the application to quit.</summary>
    public string? StartFailure { get; private set; }

    public GameController? GameController => _gc;

    /// <summary>The bot panel, when the scene has a bot.</summary>
    public PlaybackBotUi? BotPanel { get; private set; }

    public int Rotation
    {
        get => (int)Math.Round(Transform.LocalPosition.X / AnchorSpacing, MidpointRounding.ToEven) + MiddleAnchor;
        set
        {
            Vector3 p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(ReelX(value), p.Y, p.Z);
        }
    }

    public void RotateTo(int position, float time, Action onFinish)
    {
        Vector3 p = Transform.LocalPosition;
        Tween.MoveLocal(Transform, new Vector3(ReelX(position), p.Y, p.Z), time)
            .SetLink(SceneObject)
            .OnComplete(() => onFinish?.Invoke());
    }

    public SceneObject GetAnchor(int position) => _anchors[position];

    public void SetContentVisible(bool isVisible)
    {
    }

    protected override KitImpl ImplementKit() => new();

    protected override void Awake()
    {
        base.Awake();
        for (int i = 0; i < AnchorCount; i++)
        {
            var anchor = new SceneObject("Anchor " + i, SceneObject);
            anchor.Transform.LocalPosition = new Vector3((MiddleAnchor - i) * AnchorSpacing, 0, 0);
            _anchors.Add(anchor);
        }
    }

    protected override void OnKitReady() => Guarded(SetUpAndStart);

    protected override void FixedUpdate()
    {
        if (_gc == null || _lc == null || StartFailure != null)
        {
            return;
        }

        float dt = Time.FixedDeltaTime;
        _gc.Process(dt);
        _lc.Process(dt);
    }

    private void SetUpAndStart()
    {
        Features.Initialize();
        Features.SetGroup(Group);
        StatisticsSender.Instance.InitForDevScene();
        _gc = new GameController();

        // The developer scene schedules no notifications, but the preferences window reads their switch.
        var notifications = new NotificationContoller();
        notifications.Init();
        _gc.Prefs.NotificationController = notifications;
        _lc = new LevelController(_gc, null);
        _gc.CameraHolder.SetMode(CameraMode.Level, Transform.Position);
        _gc.TransitionHero.MapPosition = new Vector3(5, 0, 0);
        if (MovesString.Length > 0)
        {
            SceneObject panel = World.Current.Templates.Instantiate(_playbackPlayerTemplate, _gc.Ui.Layers.Panels.SceneObject);
            panel.GetComponent<PlaybackPlayerUi>()!.Init(MovesString, _lc);
        }

        if (BotSettings != null)
        {
            SceneObject panel = World.Current.Templates.Instantiate(_playbackBotTemplate, _gc.Ui.Layers.Panels.SceneObject);
            var bot = new QuennaBot(BotSettings, BotRandom ?? new BotRandom());
            BotPanel = panel.GetComponent<PlaybackBotUi>()!;
            BotPanel.Init(bot, _lc);
        }

        _lc.OnLevelResultShown += OnLevelResultShown;
        _lc.StartLevel(this, Level, Seed, RestartIndex);
    }

    private void OnLevelResultShown(bool won)
    {
        _lc!.StopLevel();

        // Back to where stage 0 stands at reel position 0. A level entered at a later stage counts
        // its stages from the reel's position less that stage, so it stands that many further on.
        Rotation = LevelController.SplitLevelName(Level).Stage;
        Guarded(() => _lc.StartLevel(this, Level, Seed, RestartIndex));
    }

    /// <summary>
    /// A developer run has nothing to fall back to: any failure to start the level is kept as one
    /// line for the caller to show and ends the run, rather than leaving a blank screen.
    /// </summary>
    private void Guarded(Action start)
    {
        try
        {
            start();
        }
        catch (Exception e)
        {
            StartFailure = $"Level {Level} can't be started: {e.Message}";
            App.Quit();
        }
    }

    private static float ReelX(int position) => (position - MiddleAnchor) * AnchorSpacing;
}
