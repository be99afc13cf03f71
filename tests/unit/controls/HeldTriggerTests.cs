namespace Korvena.Tests;

/// <summary>The pump with the mouse on a real player: a trigger held while the weapon in hand, or the life, changes under it.</summary>
public sealed class HeldTriggerTests : PlayerSceneTest
{
    readonly PlayerControls _controls;

    public HeldTriggerTests()
    {
        Regions.Init();
        Prepare(WeaponId.AKR, WeaponId.Bomb);
        PrepareRound(WeaponId.AKR, WeaponId.Bomb);
        var canvas = SceneObject.Find("Canvas")!.Transform;
        var creating = canvas.StartRoutine(PlayerControls.CreateInstance(canvas));
        StepUntil(() => creating.IsDone);
        _controls = PlayerControls.Instance!;
        Input.IsCursorCaptured = true;
    }

    WeaponryController Slots => Local.WeaponryController;

    [Fact]
    public void A_trigger_held_through_the_end_of_a_plant_leaves_the_rifle_that_comes_up_alone_until_pulled_again()
    {
        var rifle = Spawn();
        Slots.SetWeapon(WeaponManager.Instance.GetLocal(WeaponId.Bomb), WeaponSetMode.SetAndTake);
        StepFor(2);
        var rounds = rifle.MagazineCapacity;

        Hold(true);
        StepUntil(() => Slots.CurrentWeapon == rifle);
        StepFor(2);
        Assert.Equal(rounds, rifle.MagazineCapacity);

        Hold(false);
        Step();
        Hold(true);
        StepFor(0.5f);
        Assert.True(rifle.MagazineCapacity < rounds);
    }

    // The pool may hand the same rifle back for the next life, and then only the end of the life tells the two pulls apart.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_begun_before_a_life_fires_nothing_in_it(bool sameRifleBack)
    {
        var rifle = Spawn();
        var rounds = rifle.MagazineCapacity;
        Hold(true);
        StepFor(0.5f);
        Assert.True(rifle.MagazineCapacity < rounds);

        // Killed with the trigger down; pressed again while dead, and held on into the next life.
        Local.Die();
        _controls.PlayerController = null;
        Step();
        Hold(false);
        Step();
        Hold(true);
        Step(3);
        rifle = Spawn(sameRifleBack ? rifle : null);
        rounds = rifle.MagazineCapacity;
        StepFor(1);

        Assert.Equal(rounds, rifle.MagazineCapacity);
    }

    [Fact]
    public void A_click_that_goes_down_and_up_within_one_frame_fires_one_round()
    {
        var rifle = Spawn();
        var rounds = rifle.MagazineCapacity;
        Input.Feed.Tap(Key.MouseLeft);
        StepFor(1);
        Assert.Equal(rounds - 1, rifle.MagazineCapacity);
    }

    GunController Spawn(GunController? rifle = null)
    {
        SpawnLocal();
        _controls.PlayerController = Local;
        rifle ??= (GunController)WeaponManager.Instance.GetLocal(WeaponId.AKR);
        Slots.SetWeapon(rifle, WeaponSetMode.SetAndTake);
        StepFor(2);
        return rifle;
    }

    static void Hold(bool held) => Input.Feed.SetKey(Key.MouseLeft, held);
}
