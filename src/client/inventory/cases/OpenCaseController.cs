/*
 * Shows a case's contents and either opens the case or leads to buying it. With _caseItem set the
 * button opens; with only _caseItemDefinition set it goes to the purchase screen. OpenCase asks
 * the backend for the prize, removes the owned case and starts SpinTo, which plays the strip, adds
 * the prize, closes the screen and shows the prize for inspection. The button's enabled state
 * doubles as the busy flag, so it must stay off from the press until that sequence ends or fails.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Inventory;

/// <summary>The case screen. The backend draws the prize; the strip is only filler with that prize where it stops.</summary>
public class OpenCaseController : FullScreenTab<OpenCaseController>
{
    /// <summary>
    /// The local draw must be above this number, not equal to it.
    /// </summary>
    const int StatTrackAbove = 60;

    [Authored] internal int _setMaxItemsCount = 20;
    [Authored] internal int _rouletteRandomCount = 25;
    [Authored] internal Image _collectionEmblemImage = null!;
    [Authored] internal Text _titleText = null!;
    [Authored] internal Graphic[] _colorGraphics = [];
    [Authored] internal InventoryItemView _setIncludeItemView = null!;
    [Authored] internal RouletteView _rouletteView = null!;
    [Authored] internal Button _button = null!;
    [Authored] internal Text _buttonText = null!;
    [Authored] internal Image _buttonFace = null!;
    [Authored] internal Sprite _caseButtonSprite = null!;
    [Authored] internal Sprite _boxButtonSprite = null!;

    ViewPool<InventoryItemView> _setItemsPool = null!;
    CaseDefinition? _caseItem;
    /// <summary>
    /// In opening mode this is the owned copy, or null if the player has none; in buying mode it is
    /// the item on offer.
    /// </summary>
    Item? _caseItemDefinition;

    public Image CollectionEmblemImage => _collectionEmblemImage;

    /// <summary>From the press until the prize has been handed over.</summary>
    protected override bool IsBusy => !_button.Interactable;

    /// <summary>
    /// Gives both modes one source for the contents, title and emblem.
    /// </summary>
    CaseDefinition? ShownCase => _caseItem ?? _caseItemDefinition?.Defenition?._caseItem;

    /// <summary>
    /// Weight is the square of the distance from Legendary: one step away weighs 1, three steps
    /// weigh 9, and Legendary itself weighs 0. It shapes only the filler strip, not the prize.
    /// </summary>
    public static int CalculateWeight(InventoryItemDefinition definition)
    {
        var stepsFromLegendary = SkinValue.Legendary - definition.value;
        return stepsFromLegendary * stepsFromLegendary;
    }

    public void Open(CaseDefinition item)
    {
        ArgumentNullException.ThrowIfNull(item);
        (_caseItem, _caseItemDefinition) = (item, InventoryTabController.Required.FindByName(item._item.Name));
        Open();
    }

    /// <summary>Shows what a case holds and offers to buy one, in place of opening it.</summary>
    public void Open(Item itemDefinition)
    {
        ArgumentNullException.ThrowIfNull(itemDefinition);
        if (itemDefinition.Defenition?._caseItem is null)
            throw new ArgumentException($"{itemDefinition.Name} is not a case", nameof(itemDefinition));

        (_caseItem, _caseItemDefinition) = (null, itemDefinition);
        Open();
    }

    public Item? GetCaseDefinition() => _caseItemDefinition;

    public InventoryItemDefinition[] GetRandomItems()
    {
        var contents = GetDefinitions() ?? [];
        // Each definition appears as many times as it weighs, so an even draw over the tickets
        // follows the weights. With weights 9 and 1 there are 10 tickets, and the first definition
        // takes nine tenths of the draws.
        InventoryItemDefinition[] tickets = [.. contents.SelectMany(item => Enumerable.Repeat(item, CalculateWeight(item)))];

        // Contents that all weigh nothing still need a strip to stop on.
        if (tickets.Length == 0) tickets = contents;
        return [.. Enumerable.Range(0, _rouletteRandomCount).Select(_ => tickets[Rng.Range(0, tickets.Length)])];
    }

    protected virtual void InitEmblemSprite() => _collectionEmblemImage.Sprite = ShownCase?.CollectionEmblem;

    protected virtual InventoryItemDefinition[]? GetDefinitions() => ShownCase?._items;

    protected override void OnCreate()
    {
        base.OnCreate();
        _setItemsPool = new(_setIncludeItemView, _setMaxItemsCount);
        // Handlers are attached once to the pooled tiles, which are reused for each case shown.
        foreach (var tile in _setItemsPool.GetItems(_setMaxItemsCount)) tile.ClickHandler = OnInspectItemHandler;
        _button.Clicked += OnButtonHandler;
    }

    protected override void OnOpen()
    {
        var (container, contents) = (ShownCase!, GetDefinitions() ?? []);
        _rouletteView.Stop();
        _buttonText.Value = _caseItem is null ? LocalizedTerms.Inventory.PurchaseDialogBuy : LocalizedTerms.Inventory.SpinRoulette;
        // A successful opening leaves the button off, so this is what ends the busy state for the
        // next visit.
        _button.Interactable = true;
        // Zip stops at the shorter sequence, so a tile is filled only when there is a definition
        // for it.
        foreach (var (tile, definition) in _setItemsPool.GetItems(contents.Length).Zip(contents))
        {
            tile.Init(definition.Item());
            tile.Model = definition;
        }

        _buttonFace.Sprite = container.IsBox ? _boxButtonSprite : _caseButtonSprite;
        _titleText.Value = container._item.SkinName;
        InitEmblemSprite();
        var tint = container.IsBox ? InventoryManager.Instance.GetBoxColor() : InventoryManager.Instance.GetCaseColor();
        // Each graphic takes the tint but keeps its own transparency.
        foreach (var graphic in _colorGraphics) graphic.Color = tint.WithAlpha(graphic.Color.A);
    }

    protected override void OnClose() => (_caseItem, _caseItemDefinition) = (null, null);

    void OnInspectItemHandler(PointerEvent pointer, Item item)
    {
        if (!IsBusy) InspectController.Required.Set(item.RequiredDefinition);
    }

    async void OnButtonHandler()
    {
        if (_caseItem is not { } container)
        {
            // The purchase screen is opened first, because OnClose clears the field that is read
            // here.
            BuyCaseController.Required.Open(_caseItemDefinition!.RequiredDefinition);
            Close();
            return;
        }

        _button.Interactable = false;
        try
        {
            await OpenCase(container);
        }
        catch (Exception failure)
        {
            Dialogs.Message(LocalizedTerms.Inventory.OpenCaseError, failure.Message);
            // Only a failure enables the button here; after success the spin is still running and
            // the screen must stay busy.
            _button.Interactable = true;
        }
    }

    async Task OpenCase(CaseDefinition container)
    {
        // The session and ownership checks come before the request, so a refusal here leaves the
        // case unopened.
        if (!VeldrixApiClient.HasSession)
            throw new InvalidOperationException("Войдите в аккаунт KORVENA, чтобы открыть контейнер и сохранить награду.");
        var owned = _caseItemDefinition ?? throw new InvalidOperationException("У вас нет этого кейса. Его можно купить в магазине.");

        var opening = await VeldrixApiClient.CreateDefault().OpenOwnedCase(container._item.Name);
        // The screen can be destroyed while the backend answers.
        if (!this.IsAlive()) return;

        if (Array.Find(container._items, item => item.Name.Equals(opening.skinId, StringComparison.OrdinalIgnoreCase)) is not { } reward)
        {
            // The backend has already opened the case, so the list is reloaded and the owned copy
            // looked up again; the player may still have another. The exception then reaches
            // OnButtonHandler, which shows it and enables the button.
            await InventoryTabController.Required.LoadInventory();
            _caseItemDefinition = InventoryTabController.Required.FindByName(container._item.Name);
            throw new InvalidOperationException("Сервер сохранил награду, но её описание не найдено в локальном каталоге.");
        }

        var filler = GetRandomItems();
        // The local copy goes only once the request has succeeded and the prize is known in the
        // local catalogue.
        InventoryManager.Instance.RemoveInventoryItem(owned);
        _rouletteView.PlayIdle(filler);
        // The spin runs on after OpenCase returns. It gets the same filler as the idle strip, so
        // both show the same items.
        StartRoutine(SpinTo(reward, filler));
    }

    IEnumerator SpinTo(InventoryItemDefinition reward, InventoryItemDefinition[] filler)
    {
        yield return _rouletteView.PlayResult(filler, reward);

        // With whole draws from 0 to 99, the values 61 to 99 pass, which is 39 in 100, and the
        // definition must also allow StatTrack.
        var prize = reward.Item(new StatTrack { IsStatTrack = Rng.Range(0, 100) > StatTrackAbove && reward.CanBeInStattrack });
        // Granted only after the strip has stopped, so the prize does not appear in the inventory
        // ahead of the animation.
        InventoryManager.Instance.AddInventoryItem(prize, 1);
        Close();
        InspectController.Required.Set(prize);
    }
}
