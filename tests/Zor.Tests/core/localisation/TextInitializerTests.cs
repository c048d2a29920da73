/*
 * Checks the component that fills a text on its own scene object from a string key and parameters.
 * The constructor loads a table with two locales and builds a label whose scene parameters are a
 * single "7". Tests then run frames, change the locale or call the component directly, and compare
 * the text shown.
 */
using Engine;
using Zor.Localisation;
using Zor.Tests.Support;
using Zor.UI;

namespace Zor.Tests.Core.Localisation;

public sealed class TextInitializerTests : GameTest
{
    private readonly Text _text;
    private readonly TextInitializer _initializer;

    public TextInitializerTests()
    {
        Strings.Instance.ParseTSV("key\ten\tde\ncoins\tYou have {0} coins\tDu hast {0} Münzen\nbye\tBye\tTschüss\n");
        var node = new SceneObject("label");
        _text = node.AddComponent<Text>();
        _initializer = node.AddComponent<TextInitializer>();
        _initializer.key = "coins";
        _initializer.parameters = new[] { "7" };
    }

    [Fact]
    public void It_fills_its_text_on_the_first_frame_and_again_when_the_locale_changes()
    {
        Assert.Equal(string.Empty, _text.Value);

        Host.Step();
        Assert.Equal("You have 7 coins", _text.Value);

        // No frame runs after this call, so the refill comes from the locale change itself.
        Strings.Instance.SetLocale("de");
        Assert.Equal("Du hast 7 Münzen", _text.Value);
    }

    [Fact]
    public void A_new_key_or_new_parameters_show_at_the_next_fill()
    {
        Host.Step();

        // Setting parameters or a key only stores them. The old text stays until Fill runs.
        _initializer.SetParameters(new object?[] { 12 });
        Assert.Equal("You have 7 coins", _text.Value);
        _initializer.Fill();
        Assert.Equal("You have 12 coins", _text.Value);

        _initializer.SetKey("bye");
        _initializer.Fill();
        Assert.Equal("Bye", _text.Value);
    }

    [Fact]
    public void Reinitializing_brings_back_the_scene_parameters()
    {
        // With null parameters {0} turns into nothing, which leaves two spaces in the text.
        // Reinitialize then brings back the "7" and fills at once.
        _initializer.SetParameters(null);
        _initializer.Fill();
        Assert.Equal("You have  coins", _text.Value);

        _initializer.Reinitialize();

        Assert.Equal("You have 7 coins", _text.Value);
    }

    [Fact]
    public void A_destroyed_text_no_longer_follows_the_locale()
    {
        Host.Step();
        _initializer.SceneObject.Destroy();
        // Lets the destruction take effect before the locale changes. A component still listening
        // would write the German text.
        Host.Step();

        Strings.Instance.SetLocale("de");

        Assert.Equal("You have 7 coins", _text.Value);
    }
}
