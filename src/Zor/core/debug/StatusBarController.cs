/// <summary>The bridge to the phone's status bar; the desktop has none, so every call does nothing.</summary>
public static class StatusBarController
{
    public static void Show(bool isShow)
    {
        _ = isShow;
    }

    public static void BarStyle(int style)
    {
        _ = style;
    }

    public static void BarAnim(int anim)
    {
        _ = anim;
    }
}
