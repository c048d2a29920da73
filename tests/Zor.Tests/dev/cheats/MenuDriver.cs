using System.Numerics;
using Engine;
using Zor.Cheater;

namespace Zor.Tests.Dev.Cheats;

/// <summary>Presses on the debug menu as a player would: pointer down and up at GUI points (y down), each a frame with its GUI pass.</summary>
public sealed class MenuDriver
{
    private readonly HeadlessHost _host;

    public MenuDriver(HeadlessHost host)
    {
        _host = host;
        host.RunsGuiPasses = true;
    }

    public CheaterView View => CheaterView.Instance ?? throw new InvalidOperationException("No menu");

    public static Vector2 ToInput(Vector2 gui) => new(gui.X, Device.ScreenHeight - gui.Y);

    public void Click(Vector2 gui)
    {
        _host.PointerDown(ToInput(gui));
        _host.PointerUp(ToInput(gui));
    }

    public void Click(FloatRect rect) => Click(rect.Center);

    public void Toggle() => Click(View.ButtonRect);

    /// <summary>The drawn element with that text, failing when there is none.</summary>
    public GuiElement Element(string text) =>
        _host.World.LastGuiElements.FirstOrDefault(e => e.Text == text) ?? throw new InvalidOperationException($"Nothing drawn reads \"{text}\"");

    public bool Shows(string text) => _host.World.LastGuiElements.Any(e => e.Text == text);

    public void ClickText(string text) => Click(Element(text).Rect);

    public void ChooseModule(string name)
    {
        if (!View.IsShown)
        {
            Toggle();
        }

        ClickText(name);
    }

    /// <summary>Types into whatever text field has the keyboard: Backspace presses first, then the characters.</summary>
    public void Type(int backspaces, string text)
    {
        for (int i = 0; i < backspaces; i++)
        {
            _host.Input.KeyDown(Key.Backspace);
            _host.Step();
            _host.Input.KeyUp(Key.Backspace);
            _host.Step();
        }

        foreach (char c in text)
        {
            _host.Input.Type(c);
        }

        _host.Step();
    }
}
