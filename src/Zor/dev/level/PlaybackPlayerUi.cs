using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The replay panel of the developer level scene: one button that plays the next action of a
/// recorded input record, and only while the level waits for the player.
/// </summary>
public class PlaybackPlayerUi : Component
{
    public const string TemplateName = "PlaybackPlayer";

    internal Button? _playbackButton;
    private ILevelPlayback? _levelPlayer;
    private readonly Queue<LevelAction> _levelPlayback = new();

    /// <summary>Actions still to play.</summary>
    public int Remaining => _levelPlayback.Count;

    public Button PlaybackButton => _playbackButton ?? throw new InvalidOperationException("The replay panel has no button");

    public void Init(string playbackString, ILevelPlayback levelPlayer)
    {
        _levelPlayer = levelPlayer;
        _levelPlayback.Clear();

        // The record ends with a comma; its empty last piece is queued as a move without direction.
        foreach (LevelAction action in LevelActionRecord.Parse(playbackString))
        {
            _levelPlayback.Enqueue(action);
        }

        if (_levelPlayback.Count > 0)
        {
            levelPlayer.EnableUnlimitedBoosters();
        }

        PlaybackButton.OnClick.AddListener(OnButtonClicked);
    }

    /// <summary>One piece of a record; a move's source is not read, so every move replays as a swipe.</summary>
    public static LevelAction ParseAction(string actionStr) => LevelActionRecord.ParseAction(actionStr);

    /// <summary>A cell written as two decimal digits, row then column; anything else is (0, 0).</summary>
    public static Point ParsePosition(string s) => LevelActionRecord.ParsePosition(s);

    /// <summary>A direction by its letters; anything else, the empty text included, is Zero.</summary>
    public static Point ParseDirection(string s) => LevelActionRecord.ParseDirection(s);

    public void OnButtonClicked()
    {
        if (_levelPlayer == null)
        {
            return;
        }

        if (_levelPlayback.Count == 0)
        {
            Log.Info("Playback finished!");
            return;
        }

        ILevelModel model = _levelPlayer.PlaybackModel;
        if (model.GetResult() != LevelModel.Result.None
            || model.LevelState != LevelModel.State.WaitForInput
            || !model.CanControlHero())
        {
            return;
        }

        LevelAction action = _levelPlayback.Dequeue();
        if (_levelPlayback.Count == 0)
        {
            PlaybackButton.Interactable = false;
        }

        switch (action.type)
        {
            case LevelAction.Type.Move:
                _levelPlayer.PlaybackInputDirection(action.point);
                break;
            case LevelAction.Type.Booster_Rocket:
                _levelPlayer.PlaybackUseBooster(BoosterType.Rocket, action.point);
                break;
            case LevelAction.Type.Booster_Bomb:
                _levelPlayer.PlaybackUseBooster(BoosterType.TripleRocket, action.point);
                break;
            case LevelAction.Type.Booster_Megabomb:
                _levelPlayer.PlaybackUseBooster(BoosterType.MegaBomb, action.point);
                break;
        }
    }
}
