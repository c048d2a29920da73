using System.Text.Json;
using Engine;
using Hobrel;
using Zor.Game.Settings;
using Zor.Game.UI;

namespace Zor.Game;

/// <summary>
/// The player's preferences: the sound and music switches the audio player follows, the
/// notification switch of the notification controller, the HUD button and the preferences window.
/// </summary>
public class PreferencesController : IAudioPreferences
{
    public const string UiAsset = "preferences_ui";

    /// <summary>The data holder name under which the attribution sender keeps the advertising id.</summary>
    public const string AttributionHolderName = "Appsflyer";
    public const string AdvertisingIdKey = "AdvertisingId";
    public const string UnknownId = "UNKNOWN_ID";
    public const string StartScene = "StartScene";

    private readonly Preferences _model;
    private readonly string _windowRes;
    private readonly UiController _ui;

    public PreferencesController(UiController ui)
    {
        _ui = ui;
        _model = new Preferences();
        UiResourceMap resources = Assets.Load<UiResourceMap>(UiAsset);
        string panelTemplate = resources.Panel ?? throw new InvalidOperationException($"\"{UiAsset}\" has no Panel template");
        SceneObject panel = World.Current.Templates.Instantiate(panelTemplate);
        PreferencesPanel preferencesPanel = panel.GetComponent<PreferencesPanel>() ?? throw new InvalidOperationException($"Template {panelTemplate} has no PreferencesPanel");
        preferencesPanel.ShowWindow = ShowPreferencesWindow;
        ui.AttachItemToPanel(panel, UiScreen.Farm, UiPanel.Left);
        _windowRes = resources.Window ?? throw new InvalidOperationException($"\"{UiAsset}\" has no Window template");
    }

    public event Action? SoundSwitched = () => { };

    public event Action? MusicSwitched = () => { };

    /// <summary>The privacy policy page.</summary>
    public const string PrivacyPolicyUrl = "https://quillory.example/privacy";

    /// <summary>The terms of use page.</summary>
    public const string TermsOfUseUrl = "https://quillory.example/terms";

    public bool SoundEnabled
    {
        get => _model.SoundEnabled;
        set
        {
            _model.SoundEnabled = value;
            SoundSwitched?.Invoke();
        }
    }

    public bool MusicEnabled
    {
        get => _model.MusicEnabled;
        set
        {
            _model.MusicEnabled = value;
            MusicSwitched?.Invoke();
        }
    }

    public bool NotificationsEnabled
    {
        get => _model.NotificationsEnabled;
        set => _model.NotificationsEnabled = value;
    }

    public INotificationController NotificationController
    {
        set => _model.NotificationController = value;
    }

    /// <summary>A new window each call.</summary>
    public void ShowPreferencesWindow()
    {
        Window window = _ui.CreateWindow(true);
        PreferencesWindow content = World.Current.Templates.Instantiate(_windowRes, window.Content.SceneObject).GetComponent<PreferencesWindow>()
            ?? throw new InvalidOperationException($"Template {_windowRes} has no PreferencesWindow");
        content.HideWindow = window.Hide;
        content.Prefs = this;
        window.Show();
        window.OnHidden = () => window.SceneObject.Destroy();
    }

    /// <summary>An alert with the attribution service's id of this device.</summary>
    public void ShowSavedGDPRData() =>
        _ui.ShowSimpleAlert(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Advertising Id:{0}", ReadAdvertisingId(Kit.Gdpr.GetDataSummary())), false, null);

    /// <summary>Consent off (the data holders ask for erasure), then the game starts again.</summary>
    public void DeletePersonalData()
    {
        Kit.Gdpr.IsAllowed = false;
        Kit.RestartGame(StartScene);
    }

    /// <summary>The attribution entry's id in the consent summary; unknown when the summary lacks it.</summary>
    public static string ReadAdvertisingId(string summary)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(summary);
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(AttributionHolderName, out JsonElement holder)
                && holder.ValueKind == JsonValueKind.Object
                && holder.TryGetProperty(AdvertisingIdKey, out JsonElement id)
                && id.ValueKind == JsonValueKind.String)
            {
                return id.GetString() ?? UnknownId;
            }
        }
        catch (JsonException e)
        {
            Log.Warning("Unreadable consent data summary: " + e.Message);
        }

        return UnknownId;
    }
}
