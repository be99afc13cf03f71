/*
 * Drives the bomb carrier's animator from two remembered flags, so that each trigger fires on a
 * change and not on every update. UpdateView compares the flags with BombManager, and Hide clears
 * them.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Tells the player that they carry the bomb, and when they stand where it can be planted.</summary>
public sealed class BombOwnerIndicator : HudComponentView
{
    public const string Default = "Default", BombStart = "BombStart", BombSite = "BombSite";

    bool _isBombOwner, _isInBombSite;

    Animator Animator => field ??= this.GetRequireComponent<Animator>();

    public override void SetPlayerController(PlayerController? playerController)
    {
        if (playerController == null) Hide();
    }

    public override void Hide()
    {
        base.Hide();
        // Forgetting both makes the next pickup play BombStart again, and BombSite if it happens
        // inside a site.
        _isBombOwner = _isInBombSite = false;
    }

    public override void UpdateView(PlayerController playerController)
    {
        if (!BombManager.IsInitialized) return;

        var bomb = BombManager.Instance;
        if (!bomb.IsBomber(playerController.VantorView))
        {
            Hide();
            return;
        }

        if (!_isBombOwner)
        {
            _isBombOwner = true;
            Show();
            Animator.SetTrigger(BombStart);
        }

        // Equal means no border was crossed; otherwise the flag flips and picks the trigger.
        if (bomb.IsInBombSite(playerController.Transform) == _isInBombSite) return;

        _isInBombSite = !_isInBombSite;
        Animator.SetTrigger(_isInBombSite ? BombSite : Default);
    }
}
