using Korvena.Content;

namespace Korvena.Playtests;

/// <summary>What a player sees after dying with nobody else to blame.</summary>
public sealed class DeathCameraPlaytests : WeaponPlaytest
{
    static BombManager Bomb => BombManager.Instance;

    [Fact]
    public void A_player_killed_by_their_own_grenade_or_bomb_looks_down_on_the_body() => Die(window: null);

    [Fact, Trait("Category", "Shots")]
    public void The_death_camera_is_drawn() => Die("1280x720");

    void Die(string? window)
    {
        GameClient[] all = [Linger("anna", window), Linger("boris", window)];
        Gather(GameModeIds.Defuse, Map, all);
        var anna = all[0];
        anna.StandAt(Street);
        while (anna.Ask(() => Body.IsAlive)) anna.Play(() => Arms.ThrowAtOwnFeet());
        LookAtTheBody(anna, "hud/death-camera-own-grenade");

        BeginFight(all);
        all[0].Until(() => Bomb.BomberId > 0);
        var bomber = all[0].Ask(() => Realtime.FindPlayer(Bomb.BomberId)!.NickName);
        var carrier = Array.Find(all, client => client.Name == bomber)!;

        BombPlaytests.Plant(carrier, fuse: 3, all);
        carrier.Until(() => Bomb.IsDetonated() && Body.Me.IsDead());
        LookAtTheBody(carrier, "hud/death-camera-own-bomb");
    }

    /// <summary>Long enough a wait to look at the body.</summary>
    GameClient Linger(string name, string? window) => Launch(name, window, () =>
    {
        MatchSteps.Brisk();
        ModeTable.Amend(mode => mode with { RespawnTime = 600, Durations = mode.Durations with { WarmUp = 1200, RoundEnding = 300 } });
    });

    /// <summary>The body lies a few seconds only, so the camera is judged as soon as it has settled.</summary>
    static void LookAtTheBody(GameClient client, string picture)
    {
        var atDeath = client.Ask(() => Camera.Main!.Transform.Position);
        client.Play(() => Hands.Wait(EffectDuration + 0.1f));
        Assert.True(client.Ask(() => Vector3.Distance(Camera.Main!.Transform.Position, atDeath)) > 1f, "the camera has left the body");
        Assert.True(client.Ask(() => CameraClearance()) > 1f, "the camera is clear of the body");
        client.Screenshot(picture);
    }

    static float EffectDuration => ResourcesUtility.Load<PlayerDieEffectParameters>(Constants.PlayerDieEffectParameters).EffectDuration;

    /// <summary>How far the main camera is from the nearest bone of the local player's body.</summary>
    static float CameraClearance()
    {
        var body = RagdollManager.Instance.GetPlayerRagdoll(Realtime.LocalPlayer.ActorId)!.BipedMap;
        var camera = Camera.Main!.Transform.Position;
        return Enum.GetValues<BipedMap.Bip>().Select(body.GetBone).OfType<Transform>()
            .Min(bone => Vector3.Distance(bone.Position, camera));
    }
}
