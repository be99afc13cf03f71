using System.Collections;

namespace Quorlane.Brackmoor.Inventory;

/// <summary>An endless strip made of five tiles. It is playing exactly while the component is enabled.</summary>
public sealed class RouletteView : View
{
    public const int ItemsCount = 5;

    const int FirstIndex = 1 - ItemsCount;

    [Authored] internal RectTransform _layoutTransform = null!;
    [Authored] internal InventoryItemView _itemBlueform = null!;

    /// <summary>The share of a spin's distance that is still to go. It must end at 0, or the result is not in the middle.</summary>
    [Authored] internal Curve _speedCurve = null!;
    [Authored] internal float _startX;
    [Authored] internal float _endX;
    [Authored] internal float _borderEndX;
    [Authored] internal float _cycleMinTime = 5;
    [Authored] internal float _cycleMaxTime = 6;

    InventoryItemView[] _itemViews = [];
    Color _emptyColorPanel;
    InventoryItemDefinition[] _items = [];
    bool _idle;

    /// <summary>The entry on the leftmost tile; negative while the first entries are still coming in.</summary>
    int _index;
    float _itemWidth, _allTheWay, _wayProgress, _wayTime;
    float _cycleTime = 3;

    public bool IsPlaying => Enabled;

    /// <summary>The tile under the pointer.</summary>
    public InventoryItemView MiddleTile => _itemViews[ItemsCount / 2];

    float StripX
    {
        get => _layoutTransform.LocalPosition.X;
        set => _layoutTransform.LocalPosition = new Vector3(value, 0, 0);
    }

    public bool HasNext() => _idle || _wayTime <= _cycleTime;

    public void Stop()
    {
        foreach (var tile in _itemViews) (tile.Preview, tile.Color, tile.Name) = (null, _emptyColorPanel, "");
        (StripX, Enabled) = (0, false);
    }

    public void PlayIdle(InventoryItemDefinition[] items)
    {
        ArgumentNullException.ThrowIfNull(items);
        (_items, _idle, _index, Enabled) = (items, true, FirstIndex, true);
        _cycleTime = Rng.Range(_cycleMinTime, _cycleMaxTime);
        _allTheWay = _itemWidth * (items.Length - 1);
        ResetTiles();
    }

    /// <summary>Ends when the strip has stopped.</summary>
    public IEnumerator PlayResult(InventoryItemDefinition[] items, InventoryItemDefinition result)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(result);
        _items = GlueItems(items);
        _items[^(ItemsCount / 2 + 1)] = result;
        (_idle, _index, _wayProgress, _wayTime) = (false, FirstIndex, 0, 0);
        if (_layoutTransform.Position.X <= _borderEndX) StripX = _borderEndX;
        ResetTiles();

        while (IsPlaying) yield return null;
    }

    protected override void OnCreate()
    {
        _emptyColorPanel = _itemBlueform.Color;
        _itemViews = [_itemBlueform, .. Enumerable.Range(1, ItemsCount - 1).Select(_ => _itemBlueform.Clone(_layoutTransform))];
        _itemWidth = MathF.Abs(_startX) + MathF.Abs(_endX);
        Stop();
    }

    protected override void OnFrame()
    {
        if (!HasNext())
        {
            Enabled = false;
            return;
        }

        var x = StripX - NextMove();
        for (; x < _endX; x += _startX - _endX)
        {
            AudioManager.Instance.PlayCheek();
            if (++_index == _items.Length) _index = 0;
            ResetTiles();
        }

        StripX = x;
    }

    float NextMove()
    {
        if (_idle) return DistanceAfter(Time.Delta);

        var before = _wayProgress;
        _wayTime += Time.Delta;
        _wayProgress = MathF.Min(DistanceAfter(MathF.Min(_wayTime, _cycleTime)), _allTheWay);
        return _wayProgress - before;
    }

    float DistanceAfter(float seconds) => _allTheWay * (1 - _speedCurve.Evaluate(seconds / _cycleTime));

    /// <summary>Starts the new strip with what is on screen, so that nothing jumps.</summary>
    InventoryItemDefinition[] GlueItems(InventoryItemDefinition[] items) =>
        [.. Enumerable.Range(_index, ItemsCount).Where(entry => entry >= 0).Select(Entry).Concat(items).Take(items.Length)];

    InventoryItemDefinition Entry(int index) => _items[index % _items.Length];

    void ResetTiles()
    {
        for (var i = Math.Max(0, -_index); i < ItemsCount; i++) _itemViews[i].Init(Entry(_index + i).Item());
    }
}
