/*
 * Connects the preferences window's controls to PreferencesController. The template fills the
 * public fields, then the controller sets HideWindow and Prefs, and setting Prefs attaches the
 * listeners. Switches read and write through the controller, so its sound and music events fire on
 * each change; the window keeps no copy of their state.
 */
using Engine;
using Zor.Game.UI;

namespace Zor.Game;

/// <summary>
/// The preferences window: sound, music and notification switches, the privacy and terms pages,
/// the two personal-data actions and the build information.
/// </summary>
public class PreferencesWindow : WindowContent
{
    public PreferenceItem? _sound;
    public PreferenceItem? _music;
    public PreferenceItem? _notification;
    public Button? _privacyButton;
    public Button? _termsButton;
    public Button? _closeButton;
    public Button? _gdprDeleteButton;
    public Button? _gdprShowDataButton;
    public Text? _gameInfo;

    private PreferencesController? _prefs;

    public PreferencesController? Prefs
    {
        get => _prefs;
        // Assign a controller once per window. Every non-null assignment adds listeners again, and
        // with two sets one click would flip a switch twice and leave it as it was.
        set
        {
            _prefs = value;
            if (value != null)
            {
                Wire(value);
            }
        }
    }

    /// <summary>"Version", "Branch", "Environment" and the A/B group of the two-group set.</summary>
    public static string BuildInfoText() =>
        $"Version: {GameInfo.BuildVersion}\n"
        + $"Branch: {GameInfo.BuildSource}\n"
        + $"Environment: {GameInfo.BuildEnvironment}\n"
        + $"Features: Group {Features.GetGroup(Features.Set.AB)}";

    public void OnShowDataClicked() => _prefs?.ShowSavedGDPRData();

    public void OnDeleteDataClicked() => _prefs?.DeletePersonalData();

    public void OnPrivacyClick() => App.OpenUrl(PreferencesController.PrivacyPolicyUrl);

    public void OnTermsClick() => App.OpenUrl(PreferencesController.TermsOfUseUrl);

    protected override void Awake()
    {
        if (_gameInfo != null)
        {
            _gameInfo.Value = BuildInfoText();
        }
    }

    private void Wire(PreferencesController prefs)
    {
        // Init first draws the current state; a click then flips the value and reads it back, for
        // example true to false, which dims the icon and shows the mark.
        _sound?.Init(() => prefs.SoundEnabled = !prefs.SoundEnabled, () => prefs.SoundEnabled);
        _music?.Init(() => prefs.MusicEnabled = !prefs.MusicEnabled, () => prefs.MusicEnabled);
        // Reading this state throws while the notification controller is unset, so it must be
        // assigned before the window opens.
        _notification?.Init(() => prefs.NotificationsEnabled = !prefs.NotificationsEnabled, () => prefs.NotificationsEnabled);
        _privacyButton?.OnClick.AddListener(OnPrivacyClick);
        _termsButton?.OnClick.AddListener(OnTermsClick);
        _closeButton?.OnClick.AddListener(OnHideClicked);
        _gdprDeleteButton?.OnClick.AddListener(OnDeleteDataClicked);
        _gdprShowDataButton?.OnClick.AddListener(OnShowDataClicked);
    }
}
