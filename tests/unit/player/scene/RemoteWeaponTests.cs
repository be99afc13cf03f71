/*
 * Checks what another player sees of someone's weapon handling: the local player acts on played
 * input while its state stream drives Twin, and the assertions then read the twin's weapon,
 * animator and sounds. Begin comes first in each test, as it spawns both players and starts that
 * stream. State crosses only on every fourth frame, so input is followed by a stretch of empty
 * input before the twin is judged.
 */
namespace Korvena.Tests;

public sealed class RemoteWeaponTests : StreamTest
{
    /// <summary>
    /// Looked up anew on each use, so it follows the twin's weapon switches; a test that needs the
    /// earlier weapon must keep it in a local first.
    /// </summary>
    WeaponController TwinsWeapon => Twin.WeaponryController.CurrentWeapon!;

    [Fact]
    public void A_remote_gun_replays_each_shot_once_and_its_reload_without_hurting_anybody()
    {
        Begin(WeaponId.AKR);
        Solid(new(0, 5, 12), new(30, 10, 1));
        var gun = Arm<GunController>(WeaponId.AKR);
        var copy = (GunController)TwinsWeapon;

        Play(new() { IsToFire = true }, 0.65f);
        Play(new(), 0.6f);
        // Seven shots leave 23 rounds of a magazine of 30, and equal shot ids show that the twin
        // neither missed nor repeated one.
        Assert.Equal((7, 7, 23), (gun.ShotId, copy.ShotId, copy.MagazineCapacity));
        // The whole burst makes one sound, and a parameter other than 0 shows that its end was
        // signalled as well.
        Assert.False(Assert.Single(HeardOf("Weapons/AKR/shot_tps")).GetParameter(GunSoundController.StopBurstParameter) == 0);

        Play(new() { IsToReload = true });
        var (magazine, travel) = (copy.WeaponMap.GetWeaponPart(WeaponMap.WeaponPart.Magazine1)!.Transform, 0f);
        // Taken before the reload moves the magazine, as both distances below are measured from
        // here.
        var seated = magazine.LocalPosition;
        Play(new(), 3, () => travel = MathF.Max(travel, Vector3.Distance(seated, magazine.LocalPosition)));

        Assert.Equal((30, 83), (copy.MagazineCapacity, copy.Capacity));
        Assert.True(travel > 0.1f && Vector3.Distance(seated, magazine.LocalPosition) < 0.001f);
        foreach (var sound in (string[])["magazine_out_fps", "magazine_out_tps", "magazine_in_fps", "magazine_in_tps"])
            Assert.Single(HeardOf("Weapons/Rifle/" + sound));
        Assert.Equal((100, 100), (Me.GetHealth(), Enemy.GetHealth()));
    }

    [Fact]
    public void Seen_through_its_own_eyes_a_remote_player_kicks_and_scopes()
    {
        Begin(WeaponId.AWM);
        LookThrough(Twin);
        Arm<GunController>(WeaponId.AWM);
        Assert.True(ArmsCamera.NearClip < 1 && TwinsWeapon.SceneObject.Layer == Layers.Fps);

        Play(new() { IsToAim = true });
        Play(new(), 0.7f);
        Assert.Equal(CameraScopeZoomer.ZoomedFov, MainCamera.FieldOfView, 0.1f);

        // The peak is kept because the view may have sunk back by the end of the half second.
        var kick = 0f;
        Play(new() { IsToFire = true });
        Play(new(), 0.5f, () => kick = MathF.Max(kick, MainCamera.Transform.Forward.Y));
        Assert.True(kick > 0.003f && MainCamera.FieldOfView > 50);
    }

    [Fact]
    public void A_remote_knife_swings_with_its_sound()
    {
        Begin();
        HashSet<int> states = [];
        Play(new() { IsToFire = true });
        // States are gathered over the whole swing, since either of two animations may play and
        // neither is current at the end.
        Play(new(), 1.5f, () => states.Add(Twin.KineraController.Animator.GetCurrentState(1).NameHash));

        Assert.True(states.Overlaps([Animator.Hash("Hit1_Knife"), Animator.Hash("Hit2_Knife")]));
        Assert.Single(HeardOf("Weapons/Knife/swing_tps"));
        Assert.True(Twin.KineraController.IsIdlingWeapon("Knife"));
    }

    [Fact]
    public void A_remote_grenade_is_wound_up_thrown_and_gone_from_its_slot()
    {
        Begin(WeaponId.GrenadeHE);
        var grenade = Arm<GrenadeController>(WeaponId.GrenadeHE);
        Play(new() { IsToFire = true }, 1);
        Assert.True(IsShown(TwinsWeapon)
            && Twin.KineraController.Animator.GetCurrentState(1).IsName("PullPin_" + grenade.AnimationWeaponName));

        // Empty input lets go of the fire button, which turns the wound-up grenade into a throw.
        Play(new(), 0.25f);
        Assert.True(Twin.KineraController.Animator.GetCurrentState(1).IsName("Shoot_" + grenade.AnimationWeaponName));
        Assert.False(IsShown(grenade));

        Play(new(), 2);
        Assert.Equal(WeaponId.Knife, Assert.Single(Twin.WeaponryController.GetWeapons()).WeaponId);
        Assert.True(IsShown(TwinsWeapon));
    }

    [Fact]
    public void A_stowed_bomb_hangs_on_the_back_and_stays_out_of_a_spectators_view()
    {
        Begin(WeaponId.Bomb);
        Arm<BombController>(WeaponId.Bomb);
        // Kept before the switch, after which TwinsWeapon gives the knife.
        var bomb = TwinsWeapon;
        Play(new() { SwitchToWeapon = KnifeSlot }, 1);
        Assert.True(IsShown(bomb) && bomb.Transform.Parent == Twin.CharacterBiped.Spine2);

        Twin.SetFPSView();
        Assert.False(IsShown(bomb));
        Twin.SetTPSView();
        Assert.True(IsShown(bomb) && bomb.Transform.Parent == Twin.CharacterBiped.Spine2);
    }
}
