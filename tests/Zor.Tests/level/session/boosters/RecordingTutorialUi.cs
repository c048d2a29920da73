using System.Globalization;
using Zor.Game;
using Zor.Game.UI.Tutorial;

namespace Zor.Tests.Level.Session.Boosters;

/// <summary>A guided overlay that records what each step shows; hiding runs the open step's close, as the real one does when it starts closing.</summary>
public sealed class RecordingTutorialUi : ITutorialUi
{
    private TutorialBuilder? _open;

    public List<string> Log { get; } = new();

    public TutorialBuilder? Open => _open;

    public void ShowTutorial(TutorialBuilder builder)
    {
        _open = builder;
        string what = builder.HasPopup ? "button" : "cell";
        Log.Add(string.Create(CultureInfo.InvariantCulture, $"show {what} zones {builder.InteractionZones.Count} close-on-click {builder.CloseOnClick}"));
    }

    public void HideTutorial()
    {
        TutorialBuilder? open = _open;
        _open = null;
        Log.Add("hide");
        open?.OnClose?.Invoke();
    }
}
