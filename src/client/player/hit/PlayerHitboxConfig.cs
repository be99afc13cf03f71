/*
 * Stores hit shapes as plain data and converts them to and from colliders. Of reads a collider
 * into an entry, AddTo builds a new collider from one, and Shape copies an entry onto a capsule
 * that already exists, as is done for the coarse trigger.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Where a character can be hit: a coarse capsule, and a shape on each bone.</summary>
public sealed class PlayerHitboxConfig : Asset
{
    /// <summary>
    /// Box must stay first: Of leaves the type unset for a box and relies on the default value.
    /// </summary>
    public enum HitboxType { Box, Capsule, Mesh }

    public sealed class HitboxConfig
    {
        public BipedMap.Bip bone;
        public HitboxType hitboxType;
        public Vector3 center;
        public Vector3 size;

        /// <summary>The capsule's axis: 0 x, 1 y, 2 z.</summary>
        public int direction;
        public float radius;
        public float height;

        public static HitboxConfig Of(Collider collider, BipedMap.Bip bone = default) => collider switch
        {
            BoxCollider box => new() { bone = bone, center = box.Center, size = box.Size },
            CapsuleCollider capsule => new()
            {
                bone = bone,
                hitboxType = HitboxType.Capsule,
                center = capsule.Center,
                direction = capsule.Direction,
                radius = capsule.Radius,
                height = capsule.Height,
            },
            _ => new() { bone = bone },
        };

        /// <summary>
        /// Leaves the capsule's enabled and trigger flags alone, so the caller has to set them.
        /// </summary>
        public void Shape(CapsuleCollider capsule) =>
            (capsule.Center, capsule.Direction, capsule.Radius, capsule.Height) = (center, direction, radius, height);

        /// <summary>Adds a disabled collider of this shape.</summary>
        public Collider AddTo(SceneObject host) => hitboxType switch
        {
            HitboxType.Box => host.AddComponent<BoxCollider>(box => (box.Enabled, box.Center, box.Size) = (false, center, size)),
            HitboxType.Capsule => host.AddComponent<CapsuleCollider>(capsule =>
            {
                // Starts disabled, because a bone shape is switched on only for the length of a
                // cast.
                capsule.Enabled = false;
                Shape(capsule);
            }),
            _ => throw new NotSupportedException($"There is no collider for a {hitboxType} hit box"),
        };
    }

    [Authored] public List<HitboxConfig> hitboxes = [];
    [Authored] public HitboxConfig trigger = new();
    [Authored] public int layer;
}
