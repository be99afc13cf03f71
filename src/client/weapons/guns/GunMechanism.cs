/*
 * Runs a gun as a state machine that reads no clock: the caller passes the time in. Advance
 * carries the gun from being taken out to Ready and through a reload back to Ready, while
 * WorkTrigger fires when the state and the cadence allow. Both work on the same State, Magazine,
 * Reserve and TimeFired, and report what happens to the IGunHandler. The times must come from one
 * clock, since a time earlier than TimeFired makes CanShoot throw.
 */
using StateType = Quorlane.Brackmoor.Weapons.GunController.StateType;

namespace Quorlane.Brackmoor.Weapons;

/// <summary>A gun's ammunition, cadence and reloading, on the clock it is told.</summary>
public sealed class GunMechanism(GunParameters gun, IGunHandler handler)
{
    /// <summary>
    /// ConfirmTake and ConfirmReload are called on each Advance in this first half second of a
    /// state, so a handler must accept repeats.
    /// </summary>
    const float AnimationConfirmDuration = 0.5f;

    // An interval of a whole number of ticks ends on a tick's very edge, where rounding would cost a tick a shot.
    const float ClockGrain = 0.001f;

    short _reserve = gun.Ammunition.Capacity;
    /// <summary>
    /// Counts from 1, because its product with RoundInsertDuration gives the end of the current
    /// cycle.
    /// </summary>
    int _reloadCycle;
    /// <summary>
    /// True until the current cycle's round has been counted, which keeps a cycle from loading two.
    /// </summary>
    bool _isRoundInHand;

    public StateSimple<StateType> State { get; } = new(StateType.TryToSwitch);
    public short Magazine { get; set; } = gun.Ammunition.MagazineCapacity;
    public bool InfinityAmmo { get; set; }
    public float TimeFired { get; set; }

    /// <summary>Set by a shot, until the trigger is released.</summary>
    public bool WasFiring { get; set; }

    public short Reserve
    {
        // With InfinityAmmo on, reads give the full capacity and writes are dropped, so the real
        // count is still there when it is turned off.
        get => InfinityAmmo ? gun.Ammunition.Capacity : _reserve;
        set => _reserve = InfinityAmmo ? _reserve : value;
    }

    public bool IsReady => State.curState == StateType.Ready;
    public bool IsMagazineFull => Magazine >= gun.Ammunition.MagazineCapacity;
    public bool CanReload => IsReady && Reserve > 0 && !IsMagazineFull;

    /// <summary>Whether the last shot's interval is still running.</summary>
    public bool IsCycling(float time) => time - TimeFired < gun.FireInterval;

    public void Take(float time) => State.SetState(StateType.TryToSwitch, time);

    /// <summary>
    /// CanReload is not checked here, nor when Advance later leaves PreReload, so the caller has to
    /// check it first.
    /// </summary>
    public void RequestReload(float time) => State.SetState(StateType.PreReload, time);

    public void Advance(float time)
    {
        if (State.curState == StateType.PreReload && time - TimeFired > gun.PreReloadTime) StartReload(time);

        // Read after the step above, so that a reload begun in this call is measured from its own
        // start and not from PreReload's.
        var elapsed = time - State.timeSwitched;
        switch (State.curState)
        {
            case StateType.TryToSwitch:
                State.SetState(StateType.Switching, time);
                return;
            case StateType.Switching when elapsed > gun.TakeDuration:
                State.SetState(StateType.Ready, time);
                break;
            case StateType.Switching when elapsed < AnimationConfirmDuration:
                handler.ConfirmTake();
                return;
            case StateType.Reloading when gun.ReloadType == ReloadType.Magazine:
                SwapMagazine(elapsed, time);
                return;
            case StateType.Reloading:
                InsertRounds(elapsed, time);
                return;
        }

        // Reached in the same call that makes the gun Ready after a switch, so a gun taken out
        // empty starts its reload at once.
        if (Magazine == 0 && CanReload) ReloadEmptyGun(time);
    }

    public void WorkTrigger(bool isPulled, float time, float deltaTime)
    {
        if (!isPulled && !WasFiring) return;

        // The call that sees the trigger released can still fire one silent shot if the interval
        // has run out. Fire sets WasFiring, so it has to be cleared after this.
        if (CanShoot(time)) Fire(playSound: isPulled, time, deltaTime);
        if (isPulled) return;

        WasFiring = false;
        handler.StopShotSound();
    }

    bool CanShoot(float time)
    {
        if (time < TimeFired) throw new InvalidOperationException("Invalid time! TimeFired can't be more than LocalTime");
        if (IsCycling(time)) return false;

        // A loaded round breaks off a round-by-round reload.
        return gun.ReloadType == ReloadType.Magazine
            ? IsReady
            : Magazine > 0 && State.curState is StateType.Ready or StateType.Reloading;
    }

    void Fire(bool playSound, float time, float deltaTime)
    {
        // Only a magazine gun gets here empty, as CanShoot already demands a round of the other
        // type.
        if (Magazine == 0)
        {
            handler.StopShotSound();
            return;
        }

        // Ends a round-by-round reload; the rounds already inserted stay in the magazine.
        if (!IsReady) State.SetState(StateType.Ready, time);
        Magazine--;

        // Stamping a shot with the moment it was due keeps the rate exact however the ticks fall.
        var due = TimeFired + gun.FireInterval;
        // At 600 rounds a minute, with the last shot at 1.00 and a tick of 0.03 ending at 1.12,
        // the shot was due at 1.10, which is later than 1.089, so 1.10 is stored and the next is
        // due at 1.20 instead of 1.22. A due time further back means a pause, and the current time
        // is stored. Math.Min keeps rounding from putting TimeFired ahead of the clock, which
        // would make CanShoot throw.
        TimeFired = WasFiring && due > time - deltaTime - ClockGrain ? Math.Min(due, time) : time;
        WasFiring = true;
        handler.Shoot(playSound);
    }

    void ReloadEmptyGun(float time)
    {
        // Aiming through a collimator skips PreReload and its wait; StartReload stops the shot
        // sound itself.
        if (handler.IsCollimatorAiming())
        {
            StartReload(time);
            return;
        }

        handler.StopShotSound();
        RequestReload(time);
    }

    void StartReload(float time)
    {
        _reloadCycle = 1;
        _isRoundInHand = true;
        handler.StopShotSound();
        handler.StartReload();
        State.SetState(StateType.Reloading, time);
    }

    void SwapMagazine(float elapsed, float time)
    {
        if (elapsed > gun.MagazineInsertTime)
        {
            // With 12 of 30 loaded and 10 in reserve, 10 move and leave 22 and 0. Later calls in
            // the same reload then move nothing, as either the reserve is empty or the magazine
            // full.
            var moved = (short)Math.Min(Reserve, gun.Ammunition.MagazineCapacity - Magazine);
            Magazine += moved;
            Reserve -= moved;
        }

        if (elapsed > gun.ReloadDuration) State.SetState(StateType.Ready, time);
        else if (elapsed < AnimationConfirmDuration) handler.ConfirmReload();
    }

    void InsertRounds(float elapsed, float time)
    {
        // With a start offset of 0.5, cycles of 0.6 and an insert offset of -0.2, the first cycle
        // ends at 1.1 and its round counts after 0.9. Past 1.1 the next cycle begins, ending at
        // 1.7.
        var pastCycleEnd = elapsed - gun.ReloadStartOffset - _reloadCycle * gun.RoundInsertDuration;
        if (pastCycleEnd > gun.RoundInsertOffset && _isRoundInHand)
        {
            Magazine++;
            Reserve--;
            _isRoundInHand = false;
            if (Reserve == 0 || IsMagazineFull)
            {
                State.SetState(StateType.Ready, time);
                handler.FinishReload();
                return;
            }
        }

        if (pastCycleEnd <= 0) return;

        _reloadCycle++;
        _isRoundInHand = true;
        handler.InsertRound();
    }
}
