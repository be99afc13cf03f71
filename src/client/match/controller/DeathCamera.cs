using System.Collections;

namespace Quorlane.Brackmoor.Game;

/// <summary>What the local player sees on dying: the fallen body, and then who did it.</summary>
public sealed class DeathCamera(KillCamera killCamera, MatchScreen screen)
{
    static readonly Log Log = Log.Create(nameof(GameController));

    public IEnumerator PlayDieWithFocusEffect(RoomPlayer killer)
    {
        screen.ScreenshotView.Hide();
        if (FindOwnCorpse() is not { } corpse) yield break;

        // One's own grenade or bomb, or a killer who has fallen in the same exchange or left: there is only the body to look at.
        var killerBody = killer.IsLocal ? null : killer.FindBody();
        yield return killCamera.PlayerDieEffect.PlayEffect(corpse, killerBody?.Transform ?? corpse.Hip);
        if (killer.IsLocal) yield break;

        if (killer.FindBody() is { } body)
            yield return killCamera.PlayerFocusEffect.PlayEffect(body.Transform, screen.ScreenshotView.RawImage);
        else Log.Debug("Can't show effect, killer player not found");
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
