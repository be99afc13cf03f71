namespace Quorlane.Brackmoor.Weapons;

/// <summary>A full-screen overlay that fades by itself and then returns to its emitter.</summary>
public abstract class GrenadeEffectController : View
{
    GrenadeEffectEmitter _emitter = null!;
    WeaponId _weaponId;

    public RawImage RawImage { get; private set; } = null!;
    public GrenadeEffectParameters Parameters { get; private set; } = null!;

    /// <summary>From 0 at the start of the effect to 1 at its end.</summary>
    protected float Progress { get; set; }

    protected static Transform Eye => PlayerMainCamera.Instance.Transform;

    public virtual void Init(GrenadeEffectEmitter emitter, WeaponId weaponId, GrenadeEffectParameters parameters)
    {
        (_emitter, _weaponId, Parameters) = (emitter, weaponId, parameters);
        RawImage = AddPicture(SceneObject);
        SceneObject.SetActive(false);
    }

    /// <summary>Activates the overlay if it has something to show.</summary>
    public abstract void Play(Vector3 position, PlayerController? player);

    public virtual void Done()
    {
        SceneObject.SetActive(false);
        _emitter.ReturnToPool(_weaponId, this);
    }

    protected static RawImage AddPicture(SceneObject cover) => cover.AddComponent<RawImage>(picture => picture.RaycastTarget = false);

    protected static void Fade(RawImage picture, float alpha) => picture.Color = picture.Color.WithAlpha(Maths.Clamp01(alpha));

    protected void Age(float share)
    {
        Progress += share;
        if (Progress > 1) Done();
    }
}
