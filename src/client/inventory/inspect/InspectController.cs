/*
 * Puts an item on one of the scene's shared models and runs the window around it. Set closes the
 * previous showing, picks the model through the definition's indexer, dresses it with material,
 * counter, stickers and charm, and then opens the window, which hands the model to
 * InventoryInspector. Stick and Charm build on Set and then change the item's decoration. Since
 * models are reused between items, each Set has to replace or remove what the last one left.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>The window that shows one item as a model to turn. Stickers and charms are put on here.</summary>
public sealed class InspectController : TabController<InspectController>
{
    public const string Tag = nameof(InspectController);

    const string StatTrackPrefix = "<color=#efad3b>STATTRACK*</color> ";
    const float GlowAlpha = 0.502f;

    [Authored] internal InspectObject[] _weapons = [];
    [Authored] internal Image _glowColorImage = null!;
    [Authored] internal Text _nameText = null!;
    [Authored] internal Text _valueText = null!;
    [Authored] internal Image _collectionIconImage = null!;
    [Authored] internal RawImage _collectionBackgroundImage = null!;
    [Authored] internal Text _collectionNameText = null!;
    [Authored] internal CloseButton _closeButton = null!;
    [Authored] internal InspectRotation _inspectRotation = null!;
    [Authored] internal InventoryInspector _inspector = null!;
    [Authored] internal Camera _camera = null!;
    [Authored] internal AimingArea _aimingArea = null!;
    [Authored] internal RectTransform _interactiveArea = null!;
    [Authored] internal RectTransform _background = null!;
    [Authored] internal StickerControl _stickerControl = null!;

    InventoryItemDefinition? _definition;
    CharmController? _lastController;
    SceneObject? _charmJoint;

    /// <summary>What is shown; none while the window is closed.</summary>
    public InventoryItemDefinition? Definition => _definition;

    /// <summary>
    /// Follows from _definition alone, so it is null while the window is closed and for definitions
    /// without an indexer. The index must lie within _weapons.
    /// </summary>
    public InspectObject? Model => _definition?._inspectIndexer is { } indexer ? _weapons[indexer._index] : null;

    public override void Init()
    {
        base.Init();
        _camera.Depth = MathF.Max(_camera.Depth, 1);
        _closeButton.CloseHandler = Close;
        _inspector.Initialize(_interactiveArea, _aimingArea, _camera, _background);
    }

    /// <summary>Shows it bare, without what an earlier item left on the same model.</summary>
    public void Set(InventoryItemDefinition definition) => Set(definition.Item());

    public void Set(Item item)
    {
        // Must come before _definition is assigned, because OnClose releases the earlier model
        // through the old definition and then clears the field.
        Close();
        _definition = item.RequiredDefinition;
        var model = Model ?? throw new ArgumentException($"{item.Name} has no model", nameof(item));
        ShowCaption(_definition, item.StatTrack.IsStatTrack);

        // Comes before the other dressing steps, because the first LoadMaterial creates the child
        // that Body, the counter and the charm need.
        model.LoadMaterial(Assets.Load<Material>(ItemPaths.Material(_definition.type, _definition.Name)));
        // The mesh of a charm is chosen by the item's name and replaces the one on the model's
        // body.
        if (_definition.type == ItemKind.Charm) model.Body.Mesh = Assets.Load<Mesh>(ItemPaths.Mesh(ItemKind.Charm, item.Name));
        if (item.StatTrack.IsStatTrack) model.CreateStatTrack(item.StatTrack.Kills);
        else model.DestroyStatTrack();

        _stickerControl.SetModel(model.Transform);
        _stickerControl.InitStickers(item);
        CreateCharm(item.Charm, item);
        // Opening comes last, because OnOpen passes the model on at once and relies on Model not
        // being null.
        Open();
    }

    /// <summary>
    /// Set has to run first, since it gives the sticker control the model on which stick mode
    /// works.
    /// </summary>
    public void Stick(Item item, string sticker)
    {
        Set(item);
        _stickerControl.Init(item);
        _stickerControl.StickMode(sticker);
    }

    /// <summary>Hangs the charm on the item, which uses up the owned charm.</summary>
    public void Charm(Item item, string charm)
    {
        Set(item);
        // Set has just hung the item's present charm, if it has one; this call replaces it with
        // the new one before the change is recorded.
        CreateCharm(charm, item);
        Charms.Put(charm, item);
        // Removes one copy, the first tile of that name. If the grid has no such tile, nothing is
        // removed.
        if (InventoryTabController.Required.FindByName(charm) is { } used) InventoryManager.Instance.RemoveInventoryItem(used);
    }

    /// <summary>
    /// Needs a current model, so it may run only after Set has assigned _definition.
    /// </summary>
    public void CreateCharm(string charm, Item item)
    {
        // The old charm goes before the assets are looked up, so an item without a charm, or one
        // with an asset missing, ends up with none.
        _lastController.OrNull()?.SceneObject.Destroy();
        _charmJoint.OrNull()?.Destroy();
        (_lastController, _charmJoint) = (null, null);
        // All four assets must be present, or no part is created. The joint is chosen by weapon
        // id, so each weapon can hang its charm in its own place.
        if (Assets.Load<Mesh>(ItemPaths.Mesh(ItemKind.Charm, charm)) is not { } mesh
            || Assets.Load<Material>(ItemPaths.Material(ItemKind.Charm, charm)) is not { } material
            || Assets.Load<SceneObject>(CosmeticPaths.CharmJoint(item.RequiredDefinition.id.ToString())) is not { } joint
            || Assets.Load<CharmController>(CosmeticPaths.CharmTemplate) is not { } template) return;

        var body = Model!.Body.Transform;
        (_charmJoint, _lastController) = (joint.Clone(body), template.Clone(body));
        _lastController.Dress(mesh, material);
        _lastController.Follow(_charmJoint.Transform);
        _lastController.SceneObject.SetLayerRecursively(Layers.InventoryInspect);
    }

    protected override void OnOpen()
    {
        _inspector.Open();
        _inspector.Inspect(Model!.Transform);
    }

    protected override void OnClose()
    {
        _inspector.Release();
        // Model is derived from _definition, so the model must be hidden before the next line
        // clears that field.
        Model.OrNull()?.Close();
        (_inspectRotation.RotateTransform, _definition) = (null, null);
        _stickerControl.Hide();
    }

    void ShowCaption(InventoryItemDefinition definition, bool isStatTrack)
    {
        _glowColorImage.Color = InventoryManager.Instance.GetWeaponColor(definition).WithAlpha(GlowAlpha);
        _nameText.Value = (isStatTrack ? StatTrackPrefix : "") + definition.SkinName;
        _valueText.Value = definition.value.ToString().ToUpperInvariant();
        _collectionIconImage.Sprite = definition.Collection.Image;
        _collectionBackgroundImage.Texture = definition.Collection.Background;
        _collectionNameText.Value = definition.Collection.DisplayName;
    }
}
