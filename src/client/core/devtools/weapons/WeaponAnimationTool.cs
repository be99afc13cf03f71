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

    public void AddNewClip(WeaponAnimationClip clip)
    {
        clip.sourceAnimationStateNameHashList = [.. clip.sourceAnimationStateNameList.Select(Animator.Hash)];
        clip.targetAnimationStateNameHash = Animator.Hash(clip.targetAnimationStateName);
        WeaponAnimationParameters.animationClipList.Add(clip);
    }

    public void RemoveClip(string targetStateName)
    {
        var clips = WeaponAnimationParameters.animationClipList;
        if (clips.Find(clip => clip.targetAnimationStateName == targetStateName) is not { } removed) return;

        clips.Remove(removed);
        if (currentAnimationClip == removed) currentAnimationClip = null;
    }

    public void Play()
    {
        if (currentAnimationClip is null) return;

        characterAnimator.Play(_defaultFullBodyAnimation, BodyLayer, 0.5f);
        characterAnimator.SetFloat("Horizontal", 0);
        characterAnimator.SetFloat("Vertical", 0);
        characterAnimator.Evaluate();

        var state = currentAnimationClip.sourceAnimationStateNameHashList[0];
        weaponAnimationController.AnimationParameters = WeaponAnimationParameters;
        weaponAnimationController.Play(state, currentPlayback, true, Time.Delta, Time.Now, true);
        characterAnimator.Play(state, WeaponLayer, currentPlayback);
        characterAnimator.Evaluate();
    }
}
