/*
 * Draws and drives the debug row for the store's timed offer. The constructor reads the offer lots
 * once, so the store must have filled them before creating this module, as its Init does. On each
 * draw, DrawFull reads the offer state afresh, prints it through StatusText and turns button
 * presses into calls on the controller. The offer itself belongs to the controller; the row holds
 * just the picker's entries, its index and a cached style.
 */
using System.Globalization;
using Engine;
using Zor.Cheater;
using Zor.Extensions;
using Zor.Purchases;

public partial class StoreController
{
    /// <summary>
    /// The debug module "Offers": one tall row with the offer's state, ways to hurry its cool-downs,
    /// a picker of the offer to start and a way to end the current one.
    /// </summary>
    public class Cheater : ICheaterModule
    {
        /// <summary>The picker's first entry: the offer the promotion service names.</summary>
        public const string PromotionEntryLabel = "Ad service promo";

        private readonly StoreController _controller;
        private GuiStyle? _textLabelStyle;
        private readonly List<string> _shortIds = new();
        private int _selectedOfferIndex;
        /// <summary>
        /// Leads from a picker entry back to its product, since the picker shows short ids but the
        /// controller is given product ids.
        /// </summary>
        private readonly Dictionary<string, string> _productIds = new(StringComparer.Ordinal);

        public Cheater(StoreController controller)
        {
            _controller = controller;
            // Must stay first: SelectedProductId treats index 0 as this entry, and it keeps the
            // list from being empty, which the clamping in SelectNext relies on.
            _shortIds.Add(PromotionEntryLabel);
            foreach (LotInfo lot in controller.GetLotsInfo(LotType.Offer))
            {
                string shortId = lot.ShortId ?? lot.ProductId;
                _shortIds.Add(shortId);
                // With a repeated short id the first lot wins, and both picker entries lead to it.
                _productIds.TryAdd(shortId, lot.ProductId);
            }

            Cheats = new[]
            {
                new Cheat
                {
                    // DrawFull splits the row into five parts, so the height allows for five
                    // buttons and some spacing.
                    Name = "Full",
                    OnDraw = DrawFull,
                    Height = (5 * CheaterView.DefaultButtonSize) + 25,
                    DrawClickOverlay = false,
                },
            };
        }

        public bool IsActive => true;

        public string Name => "Offers";

        public int Priority => 0;

        public Cheat[] Cheats { get; }

        /// <summary>The picker's entries: the promotion entry, then the offer lots' short ids.</summary>
        public IReadOnlyList<string> ShortIds => _shortIds;

        public int SelectedOfferIndex => _selectedOfferIndex;

        /// <summary>The product of the picked entry; none for the promotion entry.</summary>
        public string? SelectedProductId => _selectedOfferIndex == 0 ? null : _productIds.GetValueOrDefault(_shortIds[_selectedOfferIndex]);

        public void SelectPrevious() => _selectedOfferIndex = Math.Max(_selectedOfferIndex - 1, 0);

        /// <summary>
        /// Stops at the last entry instead of wrapping: with 4 entries, index 3 stays 3.
        /// </summary>
        public void SelectNext() => _selectedOfferIndex = Math.Min(_selectedOfferIndex + 1, _shortIds.Count - 1);

        public void CreateAndActivate() => _controller.Cheat_CreateAndActivateOffer(SelectedProductId);

        /// <summary>The offer system's state as the row's first part shows it.</summary>
        public string StatusText()
        {
            OfferState state = _controller.Cheat_CurrentOffer();
            DateTime now = Zor.Game.LocalClock.Now;
            switch (state.Status)
            {
                case OfferStatus.Active:
                {
                    string name = _controller.GetActiveOfferLot()?.ShortId ?? "FakeProduct";
                    (long h, long m, int s) = TimeParts((state.FinishTime ?? now) - now);
                    // A missing finish time was replaced by now, which shows as 0:0:0.
                    return string.Format(CultureInfo.InvariantCulture, "{0}\n (Active) \nTime : {1}:{2}:{3}", name, h, m, s);
                }

                case OfferStatus.WaitingForActivation:
                {
                    string name = _controller.GetLotInfo(state.ProductId)?.ShortId ?? "FakeProduct";
                    (long h, long m, int s) = TimeParts((state.ActivationTime ?? now) - now);
                    // Levels still to go: activation level 12 at farm level 9 gives 3; the number
                    // falls to 0 or below once the level is reached.
                    int levels = state.ActivationLevel - _controller.CurrentFarmLevel;
                    return string.Format(CultureInfo.InvariantCulture, "{0} \n(WaitForActivation) \nTime : {1}:{2}:{3}    Levels: {4}", name, h, m, s, levels);
                }

                default:
                    return "Offer system \nwas not activated!";
            }
        }

        /// <summary>Hours and minutes of the span's minutes rounded to the nearest (halves to even), and the span's own seconds.</summary>
        public static (long Hours, long Minutes, int Seconds) TimeParts(TimeSpan span)
        {
            // A span of 59 min 40 s is 59.67 minutes, rounds to 60 and gives 1, 0 and 40. Hours do
            // not roll over into days, so 25 hours stay 25.
            long minutes = (long)Math.Round(span.TotalMinutes, MidpointRounding.ToEven);
            long hours = minutes / 60;
            return (hours, minutes - (60 * hours), span.Seconds);
        }

        private void DrawFull(FloatRect rect)
        {
            CheatRows.Cover(rect);
            // Made on the first draw and then kept; DrawPicker uses the style too, so it has to
            // exist before that call.
            if (_textLabelStyle == null)
            {
                _textLabelStyle = CheatRows.MakeTextLabelStyle();
                _textLabelStyle.FontSize = CheaterView.DefaultButtonSize / 4;
            }

            GuiStyle button = CheatRows.ButtonStyle;
            FloatRect[] parts = rect.CutBorder(2f).SplitVertically(5, 5f);
            Gui.Label(parts[0], StatusText(), _textLabelStyle);
            DrawResetButtons(parts[1], button);
            DrawPicker(parts[2], button);
            // Drawing the button and testing it are one call, so the action runs in the same pass
            // as the press.
            if (Gui.Button(parts[3], "Create &\n activate", button))
            {
                CreateAndActivate();
            }

            if (Gui.Button(parts[4], "Deactivate current offer", button))
            {
                _controller.OnOfferFinished();
            }
        }

        private void DrawResetButtons(FloatRect part, GuiStyle button)
        {
            // A waiting offer is held back by both time and level, so it gets two buttons; an
            // active one has just its time to reset, and in another status the part stays blank.
            switch (_controller.Cheat_CurrentOffer().Status)
            {
                case OfferStatus.WaitingForActivation:
                    FloatRect[] halves = part.SplitHorizontally(2, 10f);
                    if (Gui.Button(halves[0], "Reset\ntime", button))
                    {
                        _controller.Cheat_ClearTimeCooldown();
                    }

                    if (Gui.Button(halves[1], "Reset\nlevel", button))
                    {
                        _controller.Cheat_ClearLevelCooldown();
                    }

                    break;
                case OfferStatus.Active:
                    if (Gui.Button(part, "Reset time", button))
                    {
                        _controller.Cheat_ClearTimeCooldown();
                    }

                    break;
            }
        }

        private void DrawPicker(FloatRect part, GuiStyle button)
        {
            FloatRect[] cut = part.CutFromTop(part.Height * 0.3f, 5f);
            Gui.Label(cut[0], "Select offer", CheatRows.SelectedButtonStyle);
            FloatRect[] row = cut[1].SplitHorizontally(new[] { 1, 4, 1 }, 5f);
            if (Gui.Button(row[0], "<", button))
            {
                SelectPrevious();
            }

            // Both select methods clamp the index, so this lookup stays inside the list.
            Gui.Label(row[1].CutBorder(2f), _shortIds[_selectedOfferIndex], _textLabelStyle);
            if (Gui.Button(row[2], ">", button))
            {
                SelectNext();
            }
        }
    }
}
