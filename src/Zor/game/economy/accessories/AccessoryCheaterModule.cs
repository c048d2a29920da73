/*
 * Offers debug rows that change the player's accessories through AccessoryController. The switch
 * rows select a set at once, owned or not. The amount rows draw themselves and change a set's
 * piece count by one per press, following the normal piece rules, so a press can also craft the
 * set.
 */
using System.Globalization;
using Engine;
using Zor.Cheater;
using Zor.Extensions;

/// <summary>The debug module "Hero accessory": put on a set, or change a set's piece count.</summary>
public class AccessoryCheaterModule : ICheaterModule
{
    public const int AmountRowHeight = 60;

    /// <summary>
    /// Default is left out because it is owned from the start and needs no pieces; it has only a
    /// switch row.
    /// </summary>
    private static readonly AccessoryType[] Sets =
    {
        AccessoryType.PirateSet, AccessoryType.IndianSet, AccessoryType.PilotSet, AccessoryType.HunterSet,
    };

    private readonly AccessoryController _controller;
    private GuiStyle? _textLabelStyle;

    public AccessoryCheaterModule(AccessoryController controller)
    {
        _controller = controller;
        var cheats = new List<Cheat>
        {
            new("Switch to default", () => controller.SetAccessory_Cheater(AccessoryType.Default)),
            new("Switch to pirate", () => controller.SetAccessory_Cheater(AccessoryType.PirateSet)),
            new("Switch to indian", () => controller.SetAccessory_Cheater(AccessoryType.IndianSet)),
            new("Switch to pilot", () => controller.SetAccessory_Cheater(AccessoryType.PilotSet)),
            new("Switch to hunter", () => controller.SetAccessory_Cheater(AccessoryType.HunterSet)),
        };
        foreach (AccessoryType type in Sets)
        {
            // Each pass of the loop has its own type variable, so each row's delegate keeps its
            // own set.
            cheats.Add(new Cheat
            {
                Name = "Set amount",
                OnDraw = rect => DrawSetAmountCheat(rect, type),
                Height = AmountRowHeight,
                DrawClickOverlay = false,
            });
        }

        Cheats = cheats.ToArray();
    }

    public bool IsActive => true;

    public string Name => "Hero accessory";

    public int Priority => 10;

    public Cheat[] Cheats { get; }

    private void DrawSetAmountCheat(FloatRect rect, AccessoryType type)
    {
        CheatRows.Cover(rect);
        _textLabelStyle ??= CheatRows.MakeTextLabelStyle();
        // Takes 20 of the row's 60 units for the set's name and leaves the rest for the buttons
        // and count.
        FloatRect[] cut = rect.CutFromTop(20f, 0f);
        Gui.Label(cut[0], type.ToString(), _textLabelStyle);
        FloatRect[] row = cut[1].SplitHorizontally(new[] { 1, 4, 1 }, 5f);
        if (Gui.Button(row[0], "-", CheatRows.SelectedButtonStyle))
        {
            // Can take the count below zero, as the controller sets no lower bound.
            _controller.RemoveAccessoryPiece_Cheater(type);
        }

        Gui.Label(row[1].CutBorder(2f), _controller.GetAccessoryPiecesCount(type).ToString(CultureInfo.InvariantCulture), _textLabelStyle);
        if (Gui.Button(row[2], "+", CheatRows.SelectedButtonStyle))
        {
            // Reaching the needed number crafts the set and spends the pieces, so the count can
            // drop after a plus.
            _controller.AddAccessoryPiece_Cheater(type);
        }
    }
}
