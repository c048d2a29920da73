/*
 * Fills the splash and plays its sound in Initialize, then stays until the animator reports
 * leaving the main state, which destroys the object. Exits from other states are ignored.
 */
using Engine;
using Zor.Game;

namespace Zor.Level.UI;

/// <summary>The big splash of a combo of 5 or more: "good" with its text, "great" with its own picture.</summary>
public class ComboSplash : Component, StateReporter.IStateExitHandler
{
    public const string GoodSound = "level_combo_amazing";
    public const string GreatSound = "level_combo_purrfection";

    internal Text? _text;
    internal Image? _image;
    internal Sprite? _goodComboSprite;
    internal Sprite? _greatComboSprite;

    /// <summary>
    /// Must match the state's name in the controller, or the exit test below fails and the splash
    /// stays.
    /// </summary>
    public int MainState { get; } = Animator.StringToHash("Open");

    public void Initialize(string text, bool isGreatCombo)
    {
        if (_image != null)
        {
            _image.Sprite = isGreatCombo ? _greatComboSprite : _goodComboSprite;
        }

        if (_text != null)
        {
            // Emptied so that no template text shows with the great picture.
            _text.Value = isGreatCombo ? string.Empty : text;
        }

        Audio.Instance.PlaySound(isGreatCombo ? GreatSound : GoodSound);
    }

    public void OnStateExited(int nameHash)
    {
        if (nameHash == MainState)
        {
            SceneObject.Destroy();
        }
    }
}
