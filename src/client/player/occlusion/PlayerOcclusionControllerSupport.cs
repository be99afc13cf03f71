/*
 * Switches a player's occlusion testing on and off over its pooled life. Testing stays off from
 * OnInitialize until OnPostInitialize, then follows the view mode until the player returns to the
 * pool.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Has a player's visibility tested only while it is in the match and seen from outside.</summary>
public sealed class PlayerOcclusionControllerSupport : Controller
{
    PlayerOcclusionController _occlusionController = null!;

    public override void OnPreInitialize()
    {
        _occlusionController = this.GetRequireComponent<PlayerOcclusionController>();
        _occlusionController.PreInitialize();
    }

    public override void OnInitialize(Team team)
    {
        base.OnInitialize(team);
        _occlusionController.IsEnabled = false;
    }

    public override void OnPostInitialize()
    {
        base.OnPostInitialize();
        _occlusionController.Initialize(handleObject: !IsMine);
        Refresh();
    }

    public override void OnViewModeSet(ViewMode viewMode)
    {
        base.OnViewModeSet(viewMode);
        // A view mode set earlier needs no action, since OnPostInitialize calls Refresh itself.
        if (IsPostInitialized) Refresh();
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        _occlusionController.OnReturnToPool();
    }

    void Refresh()
    {
        _occlusionController.IsEnabled = ViewMode == ViewMode.TPS;
        // With testing off, nothing here would lift an earlier hidden result, so the player is
        // shown explicitly.
        if (!_occlusionController.IsEnabled) _occlusionController.SetVisible(true);
    }
}
