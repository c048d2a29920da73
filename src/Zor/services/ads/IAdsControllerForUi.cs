namespace Zor;

/// <summary>The ads controller as windows that offer a video see it.</summary>
public interface IAdsControllerForUi
{
    bool IsVideoReady(string adKey);

    void ShowVideo(string key, Action<ShowResult>? onResult);

    DateTime? GetActivationTime(string adKey);
}
