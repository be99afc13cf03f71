using System.Collections;

namespace Quorlane.Brackmoor.Game;

/// <summary>What the local player sees on dying: the fallen body, and then who did it.</summary>
public sealed class DeathCamera(KillCamera killCamera, MatchScreen screen)
{
    static readonly Log Log = Log.Create(nameof(GameController));

    public IEnumerator PlayDieWithFocusEffect(RoomPlayer killer)
    {
        screen.ScreenshotView.Hide();
        if (killer.IsLocal || FindOwnCorpse() is not { } corpse) yield break;

        if (PlayerManager.Instance.GetController(killer.ActorId)?.Transform is not { } killerTransform)
        {
            Log.Error("Can't show effect, killer player not found");
            yield break;
        }

        yield return killCamera.PlayerDieEffect.PlayEffect(corpse, killerTransform);
        yield return killCamera.PlayerFocusEffect.PlayEffect(killerTransform, screen.ScreenshotView.RawImage);
    }

    public IEnumerator PlayDieEffect(Transform killerTransform)
    {
        screen.ScreenshotView.Hide();
        if (FindOwnCorpse() is { } corpse) yield return killCamera.PlayerDieEffect.PlayEffect(corpse, killerTransform);
    }

    static BipedMap? FindOwnCorpse()
    {
        var ragdoll = RagdollManager.Instance.GetPlayerRagdoll(Realtime.LocalPlayer.ActorId);
        if (ragdoll == null) Log.Error("Can't show effect, ragdoll not found");
        return ragdoll?.BipedMap;
    }
}
