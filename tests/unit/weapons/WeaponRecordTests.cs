/*
 * Pins down the numbers and bytes that weapon records use on the wire. One test maps raw ids to
 * slot and class, another compares records with their expected hex, and the last sends a nested
 * shot through WeaponWire and back. AssertLayout checks writing and reading against the same text,
 * so a change to field order or width fails here.
 */
namespace Korvena.Tests;

public sealed class WeaponRecordTests
{
    /// <summary>
    /// Twelve zero bytes: three floats of four bytes each.
    /// </summary>
    const string ZeroVector = "000000000000000000000000";

    /// <summary>
    /// Ids are raw bytes, so renumbering the enum would be noticed. The classes are not plain
    /// ranges: 63 is a shotgun between the rifles 59 and 64.
    /// </summary>
    [Theory]
    [InlineData(19, 2, GunType.Pistol)]
    [InlineData(20, 1, GunType.Smg)]
    [InlineData(59, 1, GunType.Rifels)]
    [InlineData(63, 1, GunType.Shotgun)]
    [InlineData(64, 1, GunType.Rifels)]
    [InlineData(70, 3, GunType.None)]
    [InlineData(90, 8, GunType.None)]
    [InlineData(91, 5, GunType.None)]
    [InlineData(93, 7, GunType.None)]
    [InlineData(94, 8, GunType.None)]
    [InlineData(201, 4, GunType.None)]
    public void An_id_tells_its_slot_and_class(byte id, byte slot, GunType type) =>
        Assert.Equal((slot, type), (((WeaponId)id).GetSlotIndex(), ((WeaponId)id).GetGunType()));

    [Fact]
    public void Records_keep_their_byte_layout()
    {
        AssertLayout("01000000" + "0000003F", new DefuseKitSnapshot { State = DefuseKitState.Defusing, Progress = 0.5f });
        AssertLayout("", new GrenadeSnapshot());
        AssertLayout(
            "01" + "28" + "0000803F" + "00", new KnifeSnapshot { AnimationEvents = [new() { No = 40, Time = 1, Parameters = new() }] });
        // Ammunition takes two bytes here, low byte first: 30 is 1E00 and 90 is 5A00.
        AssertLayout("0000" + "1E00" + "5A00" + "04" + "00000000" + "02" + "0000803F" + "00",
            new GunSnapshot { MagazineAmmo = 30, RestAmmo = 90, CurrentStateNo = 4, AimingState = 2, AimingStateEnterTime = 1 });
        // The id is written seven bits at a time, low bits first, with the high bit set while more
        // follow. So 300 = 2 * 128 + 44 becomes AC 02, after a two-byte count.
        AssertLayout("0100" + "AC02" + "0100" + ZeroVector, new GrenadeDetonateData { Ids = [300], Positions = [Vector3.Zero] });
        AssertLayout(
            ZeroVector + ZeroVector + "2C000000" + "05" + "00000000" + "0000", new HitData { WeaponId = WeaponId.AKR, OwnerId = 5 });
        // An owner of -1 is written as an unsigned 32-bit number, which needs five bytes. The
        // ammunition counts take one byte here, unlike in GunSnapshot.
        AssertLayout("2C000000" + "00000000" + "FFFFFFFF0F" + ZeroVector + ZeroVector + ZeroVector + ZeroVector + "E907" + "1E" + "5A",
            new WeaponDropData { WeaponId = WeaponId.AKR, OwnerId = -1, ViewId = 1001, MagazineCapacity = 30, Capacity = 90 });
        // One leading count serves six parallel arrays, so they must have equal lengths.
        // Capacities come before magazine capacities.
        AssertLayout("0100" + "0B" + ZeroVector + ZeroVector + ZeroVector + "0200" + "0100", new WeaponGenerateData
        {
            Ids = [WeaponId.G22],
            Positions = [default],
            Rotations = [default],
            Velocities = [default],
            Capacities = [2],
            MagazineCapacities = [1],
        });
    }

    [Fact]
    public void A_shot_survives_the_wire_with_its_impacts_and_recoil()
    {
        var ray = new SingleShotData
        {
            EndPoint = new Vector3(1, 2, 3),
            SurfaceHits = [new() { Normal = Vector3.UnitY, SurfaceType = SurfaceType.Wood }],
            RecoilData = new() { PrevActualPoint = new Vector2(4, 5), ApproachDeltaDist = 6 },
        };
        var payload = WeaponWire.ToPayload(new GunSnapshot { Shots = [new() { ShootTime = 7, Shots = [ray] }] });

        var shot = Assert.Single(WeaponWire.FromPayload<GunSnapshot>(payload).Shots);
        var read = Assert.Single(shot.Shots);
        Assert.Equal((7, ray.EndPoint, SurfaceType.Wood), (shot.ShootTime, read.EndPoint, read.SurfaceHits[0].SurfaceType));
        Assert.Equal((new Vector2(4, 5), 6), (read.RecoilData.PrevActualPoint, read.RecoilData.ApproachDeltaDist));
        // With the last three bytes cut off, reading must throw and not return a half-filled
        // record. ThrowsAny also accepts types derived from IOException, such as
        // EndOfStreamException.
        Assert.ThrowsAny<IOException>(() => WeaponWire.FromPayload<GunSnapshot>(payload[..^3]));
    }

    static void AssertLayout<T>(string hex, T record) where T : MessageBase, new()
    {
        Assert.Equal(hex, Convert.ToHexString(WeaponWire.ToPayload(record)));
        // Reads the hex and writes it again, which checks the reader without needing equality on
        // records. The hex must be in upper case, as ToHexString produces.
        Assert.Equal(hex, Convert.ToHexString(WeaponWire.ToPayload(WeaponWire.FromPayload<T>(Convert.FromHexString(hex)))));
    }
}
