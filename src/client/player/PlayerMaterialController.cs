/*
 * Swaps the character's materials when the player appears and swaps them back when protection
 * ends, the view becomes first person or the object returns to the pool. Enabled doubles as the
 * record of which look is on, so OnUpdate restores the default once and then does nothing.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Gives a player the look of spawn protection while it lasts.</summary>
public sealed class PlayerMaterialController : Controller
{
    [Authored] internal Material _referenceUntouchableMaterial = null!;

    PlayerController _playerController = null!;
    Material _defaultMaterial = null!, _untouchableMaterial = null!;

    bool IsUntouchable => Player.IsUntouchable(_playerController.NetworkController.ServerTime);

    public override void OnPreInitialize() => _playerController = this.GetRequireComponent<PlayerController>();

    public override void PrepareCharacterBipedMap(BipedMap bipedMap)
    {
        // Read while the rig still wears its own material; this is what every later restore puts
        // back.
        _defaultMaterial = _playerController.CharacterMeshLodGroup.SkinnedMeshRenderer!.Material;
        _untouchableMaterial = PlayerManager.Instance.GetUntouchableMaterial(_defaultMaterial, _referenceUntouchableMaterial);
    }

    public override void OnPostInitialize()
    {
        base.OnPostInitialize();
        SetProtectedLook(IsUntouchable);
    }

    public override void OnUpdate()
    {
        if (Enabled && (IsFpsViewMode() || !IsUntouchable)) SetProtectedLook(false);
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        // Done even if protection was still running, so the next life starts with the default
        // look.
        SetProtectedLook(false);
    }

    protected override void OnCreate() => Enabled = false;

    void SetProtectedLook(bool isProtected)
    {
        Enabled = isProtected;
        foreach (var renderer in _playerController.CharacterMeshLodGroup.SkinnedMeshRenderers)
            renderer.Material = isProtected ? _untouchableMaterial : _defaultMaterial;
    }
}
