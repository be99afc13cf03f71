/*
 * Drives a GunMechanism with a simulated clock and checks its firing rate, reloads and ammunition
 * counts. The test class is itself the gun's handler: Shoot records the firing time and the other
 * callbacks do nothing. Draw creates a gun and runs it until it is ready, after which a test
 * changes its ammunition or requests a reload and lets Run move time on.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class GunMechanismTests : IGunHandler
{
    const float Tick = 0.016f;

    readonly List<float> _shots = [];
    GunMechanism _gun = null!;
    float _time = 10;

    /// <summary>
    /// Run(0.65) makes 40 ticks, or 0.64 s, which holds seven shots 0.1 s apart. That interval is
    /// 6.25 ticks, so the even spacing shows that firing times are not rounded to ticks. Seven
    /// shots leave 23 rounds, and the reload takes 7 from the reserve of 90.
    /// </summary>
    [Fact]
    public void Held_fire_keeps_the_exact_rate_and_a_reload_tops_up_from_the_reserve()
    {
        Draw(WeaponId.AKR);
        Run(0.65f, fire: true);
        Assert.Equal(7, _shots.Count);
        Assert.All(_shots.Zip(_shots.Skip(1)), pair => Assert.Equal(0.1f, pair.Second - pair.First, 0.0001f));

        _gun.RequestReload(_time);
        Run(1, fire: true);
        Assert.Equal((7, 23), (_shots.Count, _gun.Magazine));
        Run(2);
        Assert.Equal((30, 83, true), (_gun.Magazine, _gun.Reserve, _gun.IsReady));
    }

    /// <summary>
    /// The rows cover a reserve too small to fill the magazine (5 + 20 = 25), infinite ammunition,
    /// where the reserve reads 90 afterwards, and a reload passed in just two ticks of 3 s, where
    /// 25 rounds leave 65 of 90.
    /// </summary>
    [Theory]
    [InlineData(5, 20, false, Tick, 25, 0)]
    [InlineData(5, 20, true, Tick, 30, 90)]
    [InlineData(5, 90, false, 3, 30, 65)]
    public void A_reload_moves_what_there_is_however_long_the_ticks(
        short magazine, short reserve, bool infinite, float tick, short loaded, short left)
    {
        Draw(WeaponId.AKR);
        (_gun.Magazine, _gun.Reserve, _gun.InfinityAmmo) = (magazine, reserve, infinite);
        _gun.RequestReload(_time);
        Run(6, tick: tick);
        Assert.Equal((loaded, left), (_gun.Magazine, _gun.Reserve));
    }

    [Fact]
    public void An_emptied_gun_reloads_itself_until_nothing_is_left()
    {
        Draw(WeaponId.AKR);
        (_gun.Magazine, _gun.Reserve) = (2, 3);
        // No reload is requested here. The 2 loaded and 3 spare rounds make five shots, and the
        // gun must still end up ready while empty.
        Run(8, fire: true);
        Assert.Equal((5, 0, 0, true), (_shots.Count, _gun.Magazine, _gun.Reserve, _gun.IsReady));
    }

    [Fact]
    public void A_shotgun_loads_shell_by_shell_and_fires_as_soon_as_one_is_in()
    {
        Draw(WeaponId.FabM);
        _gun.Magazine = 0;
        Run(0.6f, fire: true);
        Assert.Empty(_shots);
        Run(0.3f, fire: true);
        // One shell has left the reserve of 32 and been fired at once, without waiting for a full
        // magazine. With the trigger released, eight more go in, which leaves 23.
        Assert.Equal((1, 31), (_shots.Count, _gun.Reserve));
        Run(6);
        Assert.Equal((8, 23, true), (_gun.Magazine, _gun.Reserve, _gun.IsReady));
    }

    bool IGunHandler.IsCollimatorAiming() => false;
    /// <summary>
    /// Records the mechanism's own firing time and not _time, which moves in whole ticks and would
    /// hide the exact rate.
    /// </summary>
    void IGunHandler.Shoot(bool playSound) => _shots.Add(_gun.TimeFired);
    void IGunHandler.StopShotSound() { }
    void IGunHandler.ConfirmTake() { }
    void IGunHandler.StartReload() { }
    void IGunHandler.ConfirmReload() { }
    void IGunHandler.InsertRound() { }
    void IGunHandler.FinishReload() { }

    void Draw(WeaponId id)
    {
        var parameters = WeaponTable.Get<GunParameters>(id);
        _gun = new GunMechanism(parameters, this);
        _gun.Take(_time);
        // The trigger is held until just before the draw ends to prove that it cannot fire early.
        // The idle run that follows completes the draw.
        Run(parameters.TakeDuration - 0.05f, fire: true);
        Assert.Empty(_shots);
        Run(0.2f);
    }

    /// <summary>
    /// The number of ticks is rounded down, so the time covered can fall short of the request by up
    /// to one tick. The gun is advanced before the trigger is read, both at the same time value.
    /// </summary>
    void Run(float seconds, bool fire = false, float tick = Tick)
    {
        for (var i = 0; i < (int)(seconds / tick); i++)
        {
            _time += tick;
            _gun.Advance(_time);
            _gun.WorkTrigger(fire, _time, tick);
        }
    }
}
