/*
 * Builds the bank's tiles one after another in coroutines and lays them out again after each
 * addition. SetLots stores the lots and starts either the minibank or the full bank; the show-more
 * tile later clears the minibank and brings in the titled full list. Every tile, title and button
 * goes through Instantiate and Append into _lotViews, whose order is also the order of the layout.
 * Init should come before SetLots, since tiles receive the icon and offer-time delegates when they
 * are made. Buying is left to the BuyLot callback.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Zor.Purchases;

namespace Zor.Game.UI;

/// <summary>
/// The bank: opens as the minibank (four lots, a show-more tile and an empty tile); the show-more
/// tile lets the tiles leave and brings in every lot in titled sections.
/// </summary>
public partial class BankWindow : Window
{
    /// <summary>
    /// Seconds between two tiles appearing or leaving; a minibank of four lots gets its show-more
    /// tile after 0.4 seconds.
    /// </summary>
    private const float TileDelay = 0.1f;
    private const float SwitchPause = 0.5f;
    /// <summary>
    /// Seconds between telling the old minibank tiles to hide and building the new ones.
    /// </summary>
    private const float RebuildPause = 0.55f;

    public string? _tempPackTemplate;
    public string? _offerTemplate;
    public string? _packTemplate;
    public string? _coinsTemplate;
    public string? _showMoreTemplate;
    public string? _emptyTemplate;
    public string? _titleTemplate;
    public Button? _closeButton;
    public RectTransform? _container;
    public Engine.Text? _coinsText;

    /// <summary>A tile's buy request: the lot and whether it came from the minibank.</summary>
    public Action<LotInfo, bool>? BuyLot;

    /// <summary>
    /// Holds tiles, titles and buttons alike. The layout follows this order, and the switch to the
    /// full bank removes from its end.
    /// </summary>
    private readonly List<ILotView> _lotViews = new();
    private Func<string?, Sprite?> _getIcon = _ => null;
    private List<Lot> _coinLots = new();
    private List<Lot> _packLots = new();
    /// <summary>
    /// The latest temporary pack tile, kept so that it can be removed by itself; _offerLotView does
    /// the same for the offer.
    /// </summary>
    private LotView? _tempLotView;
    private LotView? _offerLotView;
    /// <summary>
    /// Set by SetLots; decides whether removing a lot rebuilds the minibank or takes out a single
    /// tile.
    /// </summary>
    private bool _isMinibank;
    private Func<TimeSpan> _getOfferTimeLeft = () => TimeSpan.Zero;

    public int CoinsCount
    {
        set
        {
            if (_coinsText != null)
            {
                _coinsText.Value = value.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>The tiles on show, in creation order.</summary>
    public IReadOnlyList<ILotView> LotViews => _lotViews;

    public void Init(Func<string?, Sprite?> getIcon, Func<TimeSpan> getOfferTimeLeft)
    {
        _getIcon = getIcon;
        _getOfferTimeLeft = getOfferTimeLeft;
    }

    /// <summary>
    /// The lists are kept, not copied, and the coroutines read them later, so changes the caller
    /// makes to them can show up in the bank.
    /// </summary>
    public void SetLots(List<Lot> packLots, List<Lot> coinLots, bool isMinibank)
    {
        _packLots = packLots;
        _coinLots = coinLots;
        _isMinibank = isMinibank;
        StartRoutine(isMinibank ? BuildMinibank() : BuildFullBank());
    }

    public override void Hide()
    {
        base.Hide();
        // Runs over a copy, so a tile whose Hide changes _lotViews cannot break the loop.
        foreach (ILotView view in _lotViews.ToList())
        {
            view.Hide();
        }
    }

    public void HideTemporaryLot() => RemoveLot(ref _tempLotView);

    public void HideOfferLot() => RemoveLot(ref _offerLotView);

    protected override void Awake()
    {
        _closeButton?.OnClick.AddListener(Hide);
    }

    /// <summary>
    /// Takes the field by reference so that one method serves both remembered tiles and can clear
    /// the one it removed.
    /// </summary>
    private void RemoveLot(ref LotView? remembered)
    {
        // The minibank shows a picked selection, so it is picked and built anew instead of leaving
        // a gap.
        if (_isMinibank)
        {
            StartRoutine(RebuildMinibank());
            return;
        }

        if (remembered != null)
        {
            _lotViews.Remove(remembered);
            // The tile may already be gone, and only a live object is hidden and destroyed; the
            // list entry and the field are cleared in either case.
            if (!remembered.SceneObject.IsDestroyed)
            {
                remembered.SceneObject.SetActive(false);
                remembered.SceneObject.Destroy();
            }

            remembered = null;
            Relayout();
        }
    }

    private IEnumerator BuildMinibank()
    {
        // The pick can be null; the minibank then holds just the show-more tile and the empty
        // tile.
        List<Lot>? picked = MinibankLots.Pick(_packLots, _coinLots);
        foreach (Lot lot in picked ?? new List<Lot>())
        {
            MakeTile(lot, true);
            yield return Wait.Seconds(TileDelay);
        }

        ShowMoreLotsButton showMore = MakeButton(_showMoreTemplate);
        // The empty tile is made as a ShowMoreLotsButton too, so its template needs that component
        // even though no click handler is set.
        MakeButton(_emptyTemplate);
        showMore.OnClick = () =>
        {
            // Cleared on the first tap, so a second tap while the tiles are leaving cannot start
            // another switch.
            showMore.OnClick = null;
            StartRoutine(SwitchToFullBank());
        };
    }

    /// <summary>
    /// Lists packs and then coins without titles; the titled sections are made only by
    /// SwitchToFullBank.
    /// </summary>
    private IEnumerator BuildFullBank()
    {
        foreach (Lot lot in _packLots.Concat(_coinLots).ToList())
        {
            MakeTile(lot, true);
            yield return Wait.Seconds(TileDelay);
        }
    }

    private IEnumerator SwitchToFullBank()
    {
        // The count is taken before the loop because the list shrinks with each step; the second
        // condition ends the loop if the list is emptied elsewhere during a wait. Six tiles take
        // 0.6 seconds to leave, and with the pause the first title appears after 1.1 seconds.
        int count = _lotViews.Count;
        for (int i = 0; i < count && _lotViews.Count > 0; i++)
        {
            ILotView last = _lotViews[^1];
            last.Hide();
            _lotViews.RemoveAt(_lotViews.Count - 1);
            yield return Wait.Seconds(TileDelay);
        }

        yield return Wait.Seconds(SwitchPause);
        bool offerTitle = false;
        bool packTitle = false;
        bool coinsTitle = false;
        // Each title is made just before the first lot of its kind, and its flag stops a second
        // one. Sections therefore follow the order of the lots, and a kind without lots gets no
        // title.
        foreach (Lot lot in _packLots.Concat(_coinLots).ToList())
        {
            LotType type = lot.info.Type;
            if (type == LotType.Offer && !offerTitle)
            {
                offerTitle = MakeTitle(TitleLot.Mode.Offer);
            }
            else if (type is LotType.Pack or LotType.TempPack && !packTitle)
            {
                packTitle = MakeTitle(TitleLot.Mode.Pack);
            }
            else if (type == LotType.Coins && !coinsTitle)
            {
                coinsTitle = MakeTitle(TitleLot.Mode.Coins);
            }

            MakeTile(lot, false);
            yield return Wait.Seconds(TileDelay);
        }

        MakeButton(_emptyTemplate);
    }

    private IEnumerator RebuildMinibank()
    {
        foreach (ILotView view in _lotViews)
        {
            view.Hide();
        }

        // Emptied before the pause, so that the new tiles are laid out from the first place.
        _lotViews.Clear();
        yield return Wait.Seconds(RebuildPause);
        if (_packLots.Count > 0)
        {
            _packLots.RemoveAt(0);
        }

        yield return BuildMinibank();
    }

    /// <summary>
    /// The lot type picks the template, and types without their own case use the coins template.
    /// Temporary packs and, on request, offers are also remembered for later removal.
    /// </summary>
    private void MakeTile(Lot lot, bool rememberOffer)
    {
        string? template = lot.info.Type switch
        {
            LotType.Pack => _packTemplate,
            LotType.TempPack => _tempPackTemplate,
            LotType.Offer => _offerTemplate,
            _ => _coinsTemplate,
        };
        LotView view = Instantiate<LotView>(template);
        if (lot.info.Type == LotType.TempPack)
        {
            _tempLotView = view;
        }
        else if (lot.info.Type == LotType.Offer && rememberOffer)
        {
            _offerLotView = view;
        }

        view.Init(lot, _getIcon, _getOfferTimeLeft);
        // The tile only passes on its lot and the lot's own minibank flag; whoever set BuyLot
        // carries out the purchase.
        view.OnBuy = () => BuyLot?.Invoke(lot.info, lot.isMinibankLot);
        view.OnTimerFinished = HideOfferLot;
        Append(view);
    }

    private ShowMoreLotsButton MakeButton(string? template)
    {
        ShowMoreLotsButton button = Instantiate<ShowMoreLotsButton>(template);
        Append(button);
        return button;
    }

    /// <summary>
    /// Returns true so that the caller can make the title and set its flag in one assignment.
    /// </summary>
    private bool MakeTitle(TitleLot.Mode mode)
    {
        TitleLot title = Instantiate<TitleLot>(_titleTemplate);
        title.Init(mode);
        Append(title);
        return true;
    }

    /// <summary>
    /// Fails with a message naming the missing template, container or component, so a setup mistake
    /// shows up when the tile is made.
    /// </summary>
    private T Instantiate<T>(string? template)
        where T : Component
    {
        string name = template ?? throw new InvalidOperationException($"The bank has no template for {typeof(T).Name}");
        SceneObject parent = (_container ?? throw new InvalidOperationException("The bank has no content container")).SceneObject;
        SceneObject made = World.Current.Templates.Instantiate(name, parent);
        return made.GetComponent<T>() ?? throw new InvalidOperationException($"Template {name} has no {typeof(T).Name}");
    }

    private void Append(ILotView view)
    {
        _lotViews.Add(view);
        Relayout();
    }

    // Tiles stand two to a row from the top of the container; a title takes a row of its own.
    // A list taller than the container is shrunk to fit it.
    private void Relayout()
    {
        if (_container == null)
        {
            return;
        }

        var rects = new List<(RectTransform Rect, bool IsTitle)>();
        // Entries that are not components, or have no RectTransform, take no place in the layout.
        foreach (Component view in _lotViews.OfType<Component>())
        {
            if (view.SceneObject.GetComponent<RectTransform>() is RectTransform rect)
            {
                rects.Add((rect, view is TitleLot));
            }
        }

        float available = _container.Size.Y - 40f;
        // The first pass only measures, because the scale and the starting top both depend on the
        // full height.
        float total = Place(rects, 0f, false);
        // With 1290 available and 1720 needed, the scale is 0.75 and the top is 860, which is
        // drawn at 645, half of the available height. A list that fits keeps scale 1 and also
        // starts at half the available height.
        float scale = total > available ? available / total : 1f;
        Place(rects, total > available ? total / 2f : available / 2f, true);
        _container.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    // Lays the tiles out from the given top; answers the height they take.
    private static float Place(List<(RectTransform Rect, bool IsTitle)> rects, float top, bool apply)
    {
        const float rowHeight = 430f;
        const float titleHeight = 120f;
        const float columnOffset = 225f;
        float y = top;
        int column = 0;
        foreach ((RectTransform rect, bool isTitle) in rects)
        {
            // A title closes a half-filled row, and a third tile closes a full one; if no row is
            // open, nothing is subtracted.
            if (isTitle || column == 2)
            {
                y -= column == 0 ? 0f : rowHeight;
                column = 0;
            }

            if (isTitle)
            {
                if (apply)
                {
                    // Positions are set to the middle of the row, hence half the height below its
                    // top edge.
                    rect.AnchoredPosition = new Vector2(0f, y - (titleHeight / 2f));
                }

                y -= titleHeight;
                continue;
            }

            if (apply)
            {
                rect.AnchoredPosition = new Vector2(column == 0 ? -columnOffset : columnOffset, y - (rowHeight / 2f));
            }

            column++;
        }

        // The last row is still open here; it counts in full even with a single tile.
        if (column > 0)
        {
            y -= rowHeight;
        }

        return top - y;
    }
}
