/*
 * Keeps a pool of screen overlays for each grenade that has a screen effect, and shows one when
 * such a grenade goes off. Init must run first, because it builds the two covers and fills the
 * pools. Emit takes an overlay, plays it and files it under Playing or Free; a playing overlay
 * comes back through ReturnToPool when its Done runs. While Play runs the overlay is in neither
 * collection.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>Covers the screen with the overlay of a grenade that has gone off.</summary>
public sealed class GrenadeEffectEmitter : LazySingleton<GrenadeEffectEmitter>
{
    /// <param name="Playing">Oldest first.</param>
    sealed record Overlays(
        GrenadeEffectParameters Parameters, Queue<GrenadeEffectController> Free, List<GrenadeEffectController> Playing);

    readonly Dictionary<WeaponId, Overlays> _overlays = [];

    // Smoke and blasts lie beneath the heads-up display; a flash blinds the player to that too.
    RectTransform _firstRectTransform = null!, _lastRectTransform = null!;

    public void Init(GrenadeParameters[] grenades)
    {
        var canvas = CanvasUtility.GetMainCanvas().Transform;
        _firstRectTransform = CreateCover("GrenadeEffectsFirst", canvas);
        _lastRectTransform = CreateCover("GrenadeEffectsLast", canvas);

        foreach (var grenade in grenades)
        {
            var parameters = WeaponUtility.LoadEffectParameters<GrenadeEffectParameters>(grenade.Id);
            if (!parameters.HasScreenEffect) continue;

            // The entry must be stored before the loop, because CreateInstance looks its
            // parameters up in the dictionary.
            var overlays = _overlays[grenade.Id] = new Overlays(parameters, [], []);
            for (var i = 0; i < parameters.EffectPoolSize; i++) overlays.Free.Enqueue(CreateInstance(grenade.Id));
        }
    }

    public void Emit(WeaponId weaponId, Vector3 position, PlayerController? player)
    {
        var camera = PlayerMainCamera.Instance;
        if (!_overlays.TryGetValue(weaponId, out var overlays) || !camera.IsAttached) return;

        var parameters = overlays.Parameters;
        if (parameters.EnableOnlyInRadius && Vector3.Distance(camera.Transform.Position, position) > parameters.Radius) return;

        // Views may have joined the canvas since the last grenade.
        _firstRectTransform.SetAsFirstSibling();
        _lastRectTransform.SetAsLastSibling();

        var overlay = Take(weaponId, overlays);
        overlay.Play(position, player);
        if (overlay.SceneObject.ActiveSelf) overlays.Playing.Add(overlay);
        else overlays.Free.Enqueue(overlay);

        // Depends on the grenade and its distance alone, so the camera shakes even when the
        // overlay found nothing to show.
        if (parameters.DamageEffect is not null) camera.PlayGrenadeShake();
    }

    public void ReturnToPool(WeaponId weaponId, GrenadeEffectController overlay)
    {
        // An overlay that finishes inside its own Play is not in Playing yet, so Remove fails and
        // Emit queues it instead. Without this test it would enter Free twice and could serve two
        // grenades at once.
        if (_overlays[weaponId].Playing.Remove(overlay)) _overlays[weaponId].Free.Enqueue(overlay);
    }

    public void ReturnToPoolAll()
    {
        // Done takes the overlay out of Playing, so the loop has to walk a copy.
        foreach (var overlay in _overlays.Values.SelectMany(overlays => overlays.Playing).ToArray()) overlay.Done();
    }

    /// <summary>An empty object that covers the whole of its parent.</summary>
    internal static RectTransform CreateCover(string name, Transform parent)
    {
        var cover = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero };
        _ = new SceneObject(name, cover, parent);
        return cover;
    }

    /// <summary>
    /// Prefers a free overlay, then a new one if the pool may grow or nothing is playing, and last
    /// the oldest playing one. With a fixed pool of 2, a third grenade restarts the overlay of the
    /// first. That overlay has not gone through Done, so Play must reset all its state.
    /// </summary>
    GrenadeEffectController Take(WeaponId weaponId, Overlays overlays)
    {
        if (overlays.Free.TryDequeue(out var free)) return free;
        if (overlays.Parameters.IsRubberPool || overlays.Playing is not [var oldest, ..]) return CreateInstance(weaponId);

        overlays.Playing.RemoveAt(0);
        return oldest;
    }

    GrenadeEffectController CreateInstance(WeaponId weaponId)
    {
        var parameters = _overlays[weaponId].Parameters;
        // The first match wins: a grenade with both a flash and a blast effect gets the flash
        // overlay only.
        GrenadeEffectController overlay = parameters switch
        {
            { FlashbangEffect: not null } => Create<FlashbangEffectController>(_lastRectTransform),
            { SmokeEffect: not null } => Create<SmokeEffectController>(_firstRectTransform),
            { DamageEffect: not null } => Create<DamageEffectController>(_firstRectTransform),
            _ => throw new InvalidOperationException("Unsupported"),
        };
        overlay.Init(this, weaponId, parameters);
        return overlay;
    }

    static T Create<T>(Transform container) where T : GrenadeEffectController =>
        CreateCover(typeof(T).Name, container).SceneObject.AddComponent<T>();
}
