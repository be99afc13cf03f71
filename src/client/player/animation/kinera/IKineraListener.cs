namespace Quorlane.Brackmoor.Player;

/// <summary>For components of the player object that work from the animator's result.</summary>
public interface IKineraListener
{
    void OnAnimatorUpdated();
    void OnAnimatorStateSet();
}
