using Engine;
using Zor.Level;
using Zor.Level.AI;

namespace Level.Scripts.Cheater;

/// <summary>
/// The bot panel of the developer level scene: its button, or the Space key, asks the autoplay bot
/// for the next direction and plays it as a swipe, only while the level waits for the player.
/// </summary>
public class PlaybackBotUi : Component
{
    public const string TemplateName = "PlaybackBot";

    internal Button? _playbackButton;
    private IBot? _bot;
    private ILevelPlayback? _levelPlayer;

    public Button PlaybackButton => _playbackButton ?? throw new InvalidOperationException("The bot panel has no button");

    public IBot? Bot => _bot;

    public void Init(IBot bot, ILevelPlayback levelPlayer)
    {
        _bot = bot;
        _levelPlayer = levelPlayer;
        // Given a new bot, the button still asks once per click.
        PlaybackButton.OnClick.RemoveListener(OnButtonClicked);
        PlaybackButton.OnClick.AddListener(OnButtonClicked);
    }

    public void OnButtonClicked()
    {
        if (_bot == null || _levelPlayer == null)
        {
            return;
        }

        ILevelModel model = _levelPlayer.PlaybackModel;
        if (model.GetResult() != LevelModel.Result.None
            || model.LevelState != LevelModel.State.WaitForInput
            || !model.CanControlHero()
            || model is not LevelModel state)
        {
            return;
        }

        _levelPlayer.PlaybackInputDirection(_bot.DecideToMakeMove(state));
    }

    protected override void Update()
    {
        // Once per press: the key counts only in the frame it goes down.
        if (Input.IsKeyPressed(Key.Space))
        {
            OnButtonClicked();
        }
    }
}
