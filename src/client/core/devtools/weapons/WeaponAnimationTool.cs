/*
 * Edits the weapon's clip array by replacing it whole, and poses the character and weapon at
 * currentPlayback of the selected clip. The public references must be filled in before the methods
 * are used. Play sets a single moment, so moving through a clip means changing currentPlayback and
 * calling it again.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>Edits a weapon's list of clips, and holds the character and the weapon at one moment of a clip.</summary>
public sealed class WeaponAnimationTool : Component
{
    const int BodyLayer = 0;
    const int WeaponLayer = 1;

    [Authored] internal string _defaultFullBodyAnimation = "Walking";

    public WeaponAnimationParameters WeaponAnimationParameters = null!;
    public Animator characterAnimator = null!;
    public PlayerController playerController = null!;
    public WeaponAnimationController weaponAnimationController = null!;
    public WeaponAnimationClip? currentAnimationClip;

    /// <summary>From 0 to 1 through the clip.</summary>
    public float currentPlayback;

    WeaponAnimationClip[] Clips
    {
        get => WeaponAnimationParameters.AnimationClipList;
        set => WeaponAnimationParameters.AnimationClipList = value;
    }

    public void AddNewClip(WeaponAnimationClip clip) => Clips = [.. Clips, clip];

    public void RemoveClip(string targetStateName)
    {
        var index = Array.FindIndex(Clips, clip => clip.TargetStateName == targetStateName);
        if (index < 0) return;

        // Cleared so that Play does not go on showing a clip that has left the list.
        if (currentAnimationClip == Clips[index]) currentAnimationClip = null;
        // Joins what lies before and after the match: removing index 1 of [a, b, c] joins [a] and
        // [c].
        Clips = [.. Clips[..index], .. Clips[(index + 1)..]];
    }

    public void Play()
    {
        if (currentAnimationClip is null) return;

        // The body is put at a repeatable pose, half-way through its animation with no movement,
        // so that only the weapon layer varies with currentPlayback.
        characterAnimator.Play(_defaultFullBodyAnimation, BodyLayer, 0.5f);
        characterAnimator.SetFloat("Horizontal", 0);
        characterAnimator.SetFloat("Vertical", 0);
        characterAnimator.Evaluate();

        var state = currentAnimationClip.SourceStateHash;
        // The weapon and the character's weapon layer get the same state and position, which keeps
        // the hands matched to the weapon.
        weaponAnimationController.Play(state, currentPlayback, isVisible: true, Time.Delta, Time.Now, isDriven: true);
        characterAnimator.Play(state, WeaponLayer, currentPlayback);
        characterAnimator.Evaluate();
    }
}
