using System.Numerics;

namespace Engine;

/// <summary>
/// The immediate-mode debug GUI. Components describe their controls from <c>OnGUI</c> every pass;
/// nothing is kept between passes but which control holds the pointer or the keyboard and the
/// scroll offsets the callers keep. A GUI pass (<see cref="World.RunGuiPass"/>) first runs the
/// components once for each input gathered since the last pass (a press, a release, a wheel turn,
/// a typed character, a key) so that controls answer it, then once more to draw: only that last run
/// makes elements. Rectangles are in virtual-screen pixels with the origin at the top left and y down.
/// A press goes to the first control in call order under the pointer; a button is clicked when the
/// pointer is released over the control that took the press.
/// </summary>
public static class Gui
{
    /// <summary>Content pixels one notch of the wheel scrolls.</summary>
    public const float ScrollStep = 60f;

    /// <summary>Width of a scroll view's thumb, drawn at its right edge when the content is taller.</summary>
    public const float ScrollThumbWidth = 8f;

    // Input gathered between passes beyond this is dropped: a world stepped without passes stays small.
    private const int MaxPendingEvents = 64;

    // The keys a text field answers.
    private static readonly Key[] EditingKeys = { Key.Backspace, Key.Enter, Key.Escape };

    private static readonly GuiStyle ScrollThumbStyle = new() { Background = new Color(0.5f, 0.5f, 0.5f, 0.8f) };

    private static readonly List<GuiElement> Elements = new();
    private static readonly List<GuiEvent> Pending = new();
    private static readonly List<GuiEvent> Taken = new();

    // What the last drawing run answered; a run that draws the same elements answers it again, so an
    // unchanged GUI makes no garbage. Elements are never changed once made.
    private static GuiElement[] _drawn = Array.Empty<GuiElement>();
    private static bool _sameAsDrawn;
    private static readonly Stack<ScrollFrame> Scrolls = new();
    private static GuiEvent _event = new(GuiEventType.Repaint, Vector2.Zero);
    private static bool _eventUsed;
    private static bool _focusTaken;
    private static int _controlCounter;
    private static ControlKey? _hot;
    private static ControlKey? _focused;
    private static Vector2 _offset;
    private static FloatRect? _clip;

    /// <summary>The styles used when an element is given none.</summary>
    public static GuiSkin Skin { get; private set; } = new();

    /// <summary>Whether a GUI pass is running; elements made outside one are ignored.</summary>
    public static bool InPass { get; private set; }

    /// <summary>The input the current run of the components handles; Repaint while drawing.</summary>
    public static GuiEvent CurrentEvent => _event;

    /// <summary>The pointer in GUI coordinates, as last seen.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Whether the pointer was held down, as last seen.</summary>
    public static bool PointerHeld { get; private set; }

    /// <summary>Whether a text field has the keyboard.</summary>
    public static bool HasKeyboardFocus => _focused != null;

    /// <summary>A filled box with centred text.</summary>
    public static void Box(FloatRect rect, string text, GuiStyle? style = null) => Add(GuiElementKind.Box, rect, text, style ?? Skin.Box);

    /// <summary>A text without a background.</summary>
    public static void Label(FloatRect rect, string text, GuiStyle? style = null) => Add(GuiElementKind.Label, rect, text, style ?? Skin.Label);

    /// <summary>A push button: true in the run that handles the release that clicks it.</summary>
    public static bool Button(FloatRect rect, string text, GuiStyle? style = null)
    {
        if (!InPass)
        {
            return false;
        }

        var key = new ControlKey(_controlCounter++, rect);
        FloatRect shown = ToScreen(rect);
        switch (_event.Type)
        {
            case GuiEventType.MouseDown when !_eventUsed && Hits(shown, _event.Position):
                _hot = key;
                _eventUsed = true;
                break;
            case GuiEventType.MouseUp when _hot == key:
                _eventUsed = true;
                return Hits(shown, _event.Position);
            case GuiEventType.Repaint:
                Add(GuiElementKind.Button, rect, text, style ?? Skin.Button, StateOf(key, shown));
                break;
        }

        return false;
    }

    /// <summary>
    /// A one-line text field: a press on it takes the keyboard, typed characters are added, Backspace
    /// removes the last one, Enter or Escape or a press elsewhere gives the keyboard back. Answers the
    /// text as edited by this run.
    /// </summary>
    public static string TextField(FloatRect rect, string text, GuiStyle? style = null)
    {
        if (!InPass)
        {
            return text;
        }

        var key = new ControlKey(_controlCounter++, rect);
        FloatRect shown = ToScreen(rect);
        bool focused = _focused == key;
        switch (_event.Type)
        {
            case GuiEventType.MouseDown when !_eventUsed && Hits(shown, _event.Position):
                _focused = key;
                _focusTaken = true;
                _eventUsed = true;
                break;
            case GuiEventType.Character when focused && !_eventUsed && !char.IsControl(_event.Character):
                _eventUsed = true;
                return text + _event.Character;
            case GuiEventType.KeyDown when focused && !_eventUsed:
                _eventUsed = true;
                if (_event.Key == Key.Backspace)
                {
                    return text.Length > 0 ? text[..^1] : text;
                }

                _focused = null;
                break;
            case GuiEventType.Repaint:
                Add(GuiElementKind.TextField, rect, focused ? text + "|" : text, style ?? Skin.TextField, StateOf(key, shown));
                break;
        }

        return text;
    }

    /// <summary>
    /// Begins a scroll view: <paramref name="position"/> is the window on screen, <paramref name="viewRect"/>
    /// the content's extent; controls until <see cref="EndScrollView"/> are given in content coordinates,
    /// moved by the offset and clipped to the window. The wheel over the window scrolls it. Answers the
    /// offset kept within the content.
    /// </summary>
    public static Vector2 BeginScrollView(FloatRect position, Vector2 scrollPosition, FloatRect viewRect)
    {
        FloatRect shown = ToScreen(position);
        var max = new Vector2(MathF.Max(0f, viewRect.Width - position.Width), MathF.Max(0f, viewRect.Height - position.Height));
        if (InPass && _event.Type == GuiEventType.Scroll && !_eventUsed && Hits(shown, _event.Position))
        {
            scrollPosition.Y -= _event.Scroll * ScrollStep;
            _eventUsed = true;
        }

        scrollPosition = Vector2.Clamp(scrollPosition, Vector2.Zero, max);
        Scrolls.Push(new ScrollFrame(_offset, _clip, shown, viewRect.Height, scrollPosition.Y));
        _offset = shown.Position - scrollPosition - viewRect.Position;
        _clip = _clip is { } outer ? Intersect(outer, shown) : shown;
        return scrollPosition;
    }

    /// <summary>Ends the innermost scroll view and draws its thumb when its content is taller than it.</summary>
    public static void EndScrollView()
    {
        if (Scrolls.Count == 0)
        {
            return;
        }

        ScrollFrame frame = Scrolls.Pop();
        _offset = frame.Offset;
        _clip = frame.Clip;
        if (InPass && _event.Type == GuiEventType.Repaint && frame.ContentHeight > frame.Window.Height)
        {
            float share = frame.Window.Height / frame.ContentHeight;
            float travel = frame.Window.Height * (1f - share);
            float top = frame.Window.Y + (travel * frame.ScrollY / (frame.ContentHeight - frame.Window.Height));
            AddShown(GuiElementKind.Box, new FloatRect(frame.Window.XMax - ScrollThumbWidth, top, ScrollThumbWidth, frame.Window.Height * share), string.Empty, ScrollThumbStyle, GuiControlState.Normal);
        }
    }

    /// <summary>Whether an input point (y up from the bottom) lies on a button or text field among the elements, within its clip.</summary>
    public static bool IsOverControl(IReadOnlyList<GuiElement> elements, Vector2 inputPoint)
    {
        var at = new Vector2(inputPoint.X, Device.ScreenHeight - inputPoint.Y);
        foreach (GuiElement e in elements)
        {
            if (e.Kind is GuiElementKind.Button or GuiElementKind.TextField && e.Rect.Contains(at) && (e.Clip is not { } clip || clip.Contains(at)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Back to the default skin, no pending input, no control holding anything; for tests.</summary>
    public static void Reset()
    {
        Skin = new GuiSkin();
        Elements.Clear();
        Pending.Clear();
        Taken.Clear();
        _drawn = Array.Empty<GuiElement>();
        Scrolls.Clear();
        InPass = false;
        _hot = null;
        _focused = null;
        _offset = Vector2.Zero;
        _clip = null;
        PointerPosition = Vector2.Zero;
        PointerHeld = false;
    }

    /// <summary>
    /// Gathers the frame's pointer, wheel and key input for the next pass. The input's y points up
    /// from the bottom edge; the GUI's points down from the top.
    /// </summary>
    internal static void Capture(InputState input)
    {
        var at = new Vector2(input.PointerPosition.X, Device.ScreenHeight - input.PointerPosition.Y);
        PointerPosition = at;
        PointerHeld = input.PointerHeld;
        bool releasedFirst = input.PointerPressed && input.PointerReleased && input.PointerHeld;
        if (releasedFirst)
        {
            Queue(new GuiEvent(GuiEventType.MouseUp, at));
        }

        if (input.PointerPressed)
        {
            Queue(new GuiEvent(GuiEventType.MouseDown, at));
        }

        if (input.PointerReleased && !releasedFirst)
        {
            Queue(new GuiEvent(GuiEventType.MouseUp, at));
        }

        if (input.Scroll != 0f)
        {
            Queue(new GuiEvent(GuiEventType.Scroll, at, input.Scroll));
        }

        foreach (char c in input.TypedCharacters)
        {
            Queue(new GuiEvent(GuiEventType.Character, at, Character: c));
        }

        foreach (Key key in EditingKeys)
        {
            if (input.IsKeyPressed(key))
            {
                Queue(new GuiEvent(GuiEventType.KeyDown, at, Key: key));
            }
        }
    }

    /// <summary>The inputs gathered since the last pass, oldest first; taking them empties the queue.</summary>
    internal static List<GuiEvent> TakePending()
    {
        Taken.Clear();
        Taken.AddRange(Pending);
        Pending.Clear();
        return Taken;
    }

    internal static void BeginPass() => BeginPass(new GuiEvent(GuiEventType.Repaint, PointerPosition));

    internal static void BeginPass(GuiEvent e)
    {
        Elements.Clear();
        Scrolls.Clear();
        _event = e;
        _eventUsed = false;
        _focusTaken = false;
        _controlCounter = 0;
        _offset = Vector2.Zero;
        _clip = null;
        _sameAsDrawn = true;
        InPass = true;
    }

    internal static IReadOnlyList<GuiElement> EndPass()
    {
        InPass = false;
        if (_event.Type == GuiEventType.MouseDown && !_focusTaken)
        {
            _focused = null;
        }

        if (_event.Type == GuiEventType.MouseUp)
        {
            _hot = null;
        }

        bool drawn = _event.Type == GuiEventType.Repaint;
        _event = new GuiEvent(GuiEventType.Repaint, PointerPosition);
        if (!drawn)
        {
            return Array.Empty<GuiElement>();
        }

        if (!_sameAsDrawn || Elements.Count != _drawn.Length)
        {
            _drawn = Elements.ToArray();
        }

        return _drawn;
    }

    private static void Queue(GuiEvent e)
    {
        if (Pending.Count >= MaxPendingEvents)
        {
            Pending.RemoveAt(0);
        }

        Pending.Add(e);
    }

    private static GuiControlState StateOf(ControlKey key, FloatRect shown)
    {
        bool over = Hits(shown, PointerPosition);
        if (_hot == key && PointerHeld)
        {
            return over ? GuiControlState.Pressed : GuiControlState.Hover;
        }

        return over && _hot == null ? GuiControlState.Hover : GuiControlState.Normal;
    }

    private static bool Hits(FloatRect shown, Vector2 at) => shown.Contains(at) && (_clip is not { } clip || clip.Contains(at));

    private static FloatRect ToScreen(FloatRect rect) => new(rect.X + _offset.X, rect.Y + _offset.Y, rect.Width, rect.Height);

    private static FloatRect Intersect(FloatRect a, FloatRect b) =>
        FloatRect.MinMax(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(MathF.Max(a.X, b.X), MathF.Min(a.XMax, b.XMax)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Min(a.YMax, b.YMax)));

    private static void Add(GuiElementKind kind, FloatRect rect, string text, GuiStyle style, GuiControlState state = GuiControlState.Normal)
    {
        if (InPass && _event.Type == GuiEventType.Repaint)
        {
            AddShown(kind, ToScreen(rect), text, style, state);
        }
    }

    /// <summary>Adds an element at its place on the screen: the one drawn last time at the same index when it looks the same.</summary>
    private static void AddShown(GuiElementKind kind, FloatRect shown, string text, GuiStyle style, GuiControlState state)
    {
        int index = Elements.Count;
        if (_sameAsDrawn && index < _drawn.Length && _drawn[index] is { } last && last.Kind == kind && last.Rect == shown
            && last.Text == text && last.Clip == _clip && last.State == state && last.Style.ShowsAs(style, state))
        {
            Elements.Add(last);
            return;
        }

        _sameAsDrawn = false;
        Elements.Add(new GuiElement(kind, shown, text, style.Resolve(state), _clip) { State = state });
    }

    /// <summary>A control is known again in a later run by its place in the call order and its rectangle.</summary>
    private readonly record struct ControlKey(int Index, FloatRect Rect);

    private readonly record struct ScrollFrame(Vector2 Offset, FloatRect? Clip, FloatRect Window, float ContentHeight, float ScrollY);
}
