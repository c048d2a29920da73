using Engine;
using Hobrel;
using Zor.Game;
using Zor.Stat;

namespace Zor.MergeFarm;

/// <summary>
/// The developer farm scene's start object: it brings the kit up with stand-by managers (no save
/// file, no consent prompt), builds the game root and the farm controller, starts the farm and
/// steps both every fixed step. A run that keeps its save uses the game's save store instead.
/// </summary>
public class FarmStarter_Dev : Kit.Loader
{
    private GameController? _gc;
    private IFarmController? _fc;

    /// <summary>Keep the game in the data folder's save file instead of in memory only.</summary>
    public bool KeepSave;

    public GameController? GameController => _gc;

    public IFarmController? FarmController => _fc;

    /// <summary>Why the farm could not be started, or null; once set, the scene asks the application to quit.</summary>
    public string? StartFailure { get; private set; }

    protected override KitImpl ImplementKit() => KeepSave ? new KitImpl(Save: new SaveManager()) : new KitImpl();

    /// <summary>
    /// A developer run has nothing to fall back to: any failure to start the farm is kept as one line
    /// for the caller to show and ends the run, rather than leaving a blank screen.
    /// </summary>
    protected override void OnKitReady()
    {
        try
        {
            StatisticsSender.Instance.InitForDevScene();
            _gc = new GameController();
            _fc = new FarmController(_gc, 1);
            _fc.Start();
        }
        catch (Exception e)
        {
            StartFailure = "The farm can't be started: " + e.Message;
            App.Quit();
        }
    }

    protected override void FixedUpdate()
    {
        if (_gc == null || _fc == null || StartFailure != null)
        {
            return;
        }

        float dt = Time.FixedDeltaTime;
        _gc.Process(dt);
        _fc.Process(dt);
    }
}
