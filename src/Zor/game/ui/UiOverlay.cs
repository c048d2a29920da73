using Engine;

/// <summary>The full-screen input blocker shown while a store lot is being taken; its canvas group carries the fade.</summary>
public class UiOverlay : Component
{
    public const float FadeTime = 0.1f;

    public void Show(Action? onComplete)
    {
        CanvasGroup? group = GetComponent<CanvasGroup>();
        if (group == null)
        {
            onComplete?.Invoke();
            return;
        }

        Tween.Fade(group, 1f, FadeTime).SetLink(SceneObject).OnComplete(onComplete);
    }

    public void Hide(Action? onComplete)
    {
        CanvasGroup? group = GetComponent<CanvasGroup>();
        if (group == null)
        {
            SceneObject.Destroy();
            onComplete?.Invoke();
            return;
        }

        Tween.Fade(group, 0f, FadeTime).SetLink(SceneObject).OnComplete(() =>
        {
            SceneObject.Destroy();
            onComplete?.Invoke();
        });
    }
}
