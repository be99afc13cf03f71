using System.Reflection;

namespace Korvena.Playtests;

/// <summary>Makes up what a hostile player sends. All of it is valid JSON of a known type, or the server would just hang up.</summary>
sealed class HostileMessages(int seed, int actorId, string[] profileIds)
{
    static readonly MethodInfo[] Handlers =
    [
        .. typeof(GameController).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(method => method.IsDefined(typeof(RemoteCallAttribute))).OrderBy(method => method.Name),
    ];

    static readonly string[] Texts =
    [
        "", "Bomb", "Harbour", "../Weapons/AKR", "<size=9999><color=#f00>", "</color></size>", "{0}{9}", "\n\n\n\0\u202e", "NaN,1,1",
        new string('Ж', 255) + "😀", new string('W', 1000),
    ];

    static readonly int[] Integers = [0, 1, 2, 3, -1, -2, 15, 1001, 1002, 2001, 2002, 2003, int.MaxValue, int.MinValue];
    static readonly float[] Numbers = [0, 1, -1, 0.001f, 20, 9e5f, float.MaxValue, float.NaN, float.NegativeInfinity];
    static readonly WeaponId[] Weapons = [.. Enum.GetValues<WeaponId>(), WeaponId.Bomb, WeaponId.Bomb, WeaponId.Bomb, (WeaponId)250];
    static readonly WeaponId[] Grenades = [WeaponId.GrenadeHE, WeaponId.GrenadeSmoke, WeaponId.GrenadeFlash, WeaponId.GrenadeSnowball];

    // What a player does in their own name is fair play, so this one keeps out of everybody's range.
    static readonly Vector3 Lair = new(5000, 100, 5000);

    readonly Random _random = new(seed);

    public static RealtimeRespawnMessage Spawn => new() { x = Lair.X, y = Lair.Y, z = Lair.Z, yaw = -9e5f, armor = int.MaxValue };

    int OwnView => actorId * Realtime.MaxViewIds + 1;

    public object Next() => _random.Next(20) switch
    {
        0 => new RealtimeChatMessage { text = Pick(Texts), teamOnly = Chance(2) },
        1 => Spawn,
        2 => new RealtimeFireMessage
        {
            weaponId = (int)Pick(Weapons),
            serverTimeMs = long.MinValue,
            originX = Lair.X,
            originY = Lair.Y,
            originZ = Lair.Z,
            directionY = 1,
        },
        3 or 4 => new RealtimeStateMessage
        {
            x = Lair.X,
            y = Lair.Y,
            z = Chance(5) ? 9e5f : Lair.Z,
            yaw = 9e5f,
            health = Chance(10) ? 0 : int.MaxValue,
            teamId = Pick(Integers),
            movementState = Pick(Integers),
            weaponId = Chance(2) ? (int)Pick(Weapons) : Pick(Integers),
        },
        _ => Event(Pick(Handlers)),
    };

    /// <summary>A change of the room's state; some can be read, most cannot.</summary>
    public PropertyTable RoomState(byte phase)
    {
        var update = new PropertyTable { ["C2"] = phase };
        foreach (var (key, plausible) in RoomValues())
        {
            if (Chance(2)) update[key] = Chance(8) ? Anything() : plausible;
        }
        return update;
    }

    (string, object)[] RoomValues() =>
    [
        ("Time", Pick(0, -9e9, 9e9)), ("SWC", Pick(0, -1, 9e9)), ("RoundStartTime", Pick(0, -9e9, 9e9)),
        ("Round", Pick(0, 1, 999_999)), ("CtScore", Pick(0, 999_999)), ("TrCoLosses", Pick(0, 999_999)),
 ("MvpPlayer", Pick(Integers)), ("bomberId", Pick(Integers)),
        ("WinTeam", new PropertyTable
        {
            ["team"] = Pick(Team.Tr, Team.Ct), ["mvpPlayer"] = Pick(1, 2, 77), ["mvpCode"] = (byte)_random.Next(5),
        }),
        ("FinalWinTeam", new PropertyTable { ["team"] = (Team)_random.Next(4), ["isDraw"] = Chance(3), ["isGiveUp"] = Chance(2) }),
        ("FinalPlayers", FinalPlayers()), ("WinPlayers", Pick<int[]>([1], [2, 2, 2], [9, 1], [77])),
        ("next_levels", new PropertyTable { [0] = "Depot", ["x"] = Pick("Depot", "Harbour") }), ("next_level", Pick("OldTown", "Depot")),
    ];

    PropertyTable FinalPlayers()
    {
        var (players, team) = (new PropertyTable(), (byte)_random.Next(3));
        for (var actor = Pick(0, 2, 10); actor > 0; actor--)
        {
            players[actor] = new PropertyTable
            {
                [(byte)255] = Pick("", "{0}", new string('W', 24)),
                ["team"] = team,
                ["score"] = Pick(Integers),
                ["mvp"] = Pick(Integers),
                ["badgeId"] = Pick(Integers),
                ["current_rank"] = Pick(Integers),
                ["ping"] = Pick(Integers),
            };
        }
        return players;
    }

    object? Anything() =>
        Pick<object?>(null, true, Pick(Integers), Pick(Numbers), double.NaN, "<b>", new PropertyTable(), Team.Ct);

    RealtimeGameEventMessage Event(MethodInfo handler)
    {
        var parameters = handler.GetParameters().Where(parameter => parameter.ParameterType != typeof(MessageInfo));
        var (tags, values) = VeldrixRpcBridge.Encode([.. parameters.Select(parameter => Argument(handler.Name, parameter))]);
        if (tags.Length > 0 && Chance(6)) tags[_random.Next(tags.Length)] = $"{Pick("Bsvqpbfyie?".ToCharArray())}";
        if (tags.Length > 0 && Chance(10)) values[_random.Next(tags.Length)] = Pick(Texts);
        return new RealtimeGameEventMessage
        {
            method = handler.Name,
            targetViewId = Chance(10) ? Pick(Integers) : Realtime.SceneViewIdOf(handler.DeclaringType!.Name),
            argTypes = tags,
            args = values,
        };
    }

    object Argument(string method, ParameterInfo parameter) => parameter.ParameterType.Name switch
    {
        nameof(Int32) => parameter.Name!.EndsWith("iewId") && Chance(2) ? OwnView : Chance(2) ? _random.Next(3) : Pick(Integers),
        nameof(Single) => Pick(Numbers),
        nameof(Boolean) => Chance(2),
        nameof(String) => Pick(Texts),
        nameof(Vector3) => Point(),
        nameof(Quaternion) => new Quaternion(Point(), Pick(Numbers)),
        nameof(WeaponId) => Pick(Weapons),
        nameof(RoomPlayer) => new RoomPlayer(1, "") { CustomProperties = { [RoomPlayer.UserIdKey] = Pick([.. profileIds, "nobody"]) } },
        _ => Chance(4) ? Noise() : WeaponWire.ToPayload(Record(method)),
    };

    MessageBase Record(string method) => method switch
    {
        nameof(GrenadeManager.ThrowGrenadeViaServer) => new GrenadeThrowData
        {
            WeaponId = Pick(Chance(4) ? Weapons : Grenades),
            Position = Chance(3) ? Point() : Lair,
            Direction = Point(),
            ThrowType = (GrenadeThrowType)_random.Next(3),
            MovementVelocity = Pick(Numbers),
        },
        nameof(GrenadeManager.DetonateViaServer) =>
            new GrenadeDetonateData { Ids = [_random.Next(4)], Positions = [Chance(2) ? Point() : Lair] },
        nameof(WeaponDropManager.TakeViaServer) =>
            new WeaponTakeData { DropId = Pick(Integers), ViewId = Chance(2) ? OwnView : Pick(Integers) },
        nameof(WeaponDropManager.GenerateViaServer) => new WeaponGenerateData
        {
            Ids = [Pick(Weapons)],
            Positions = [Point()],
            Rotations = [Point()],
            Velocities = [Point()],
            Capacities = [1],
            MagazineCapacities = [1],
        },
        _ => new WeaponDropData
        {
            WeaponId = Pick(Weapons),
            SkinId = (InventoryId)Pick(Integers),
            OwnerId = (short)Pick(Integers),
            Position = Point(),
            Rotation = Point(),
            Velocity = Point(),
            AngularVelocity = Point(),
            ViewId = Chance(2) ? OwnView : Pick(Integers),
            Capacity = (short)Pick(Integers),
        },
    };

    Vector3 Point() => Chance(4)
        ? new(Pick(Numbers), Pick(Numbers), Pick(Numbers))
        : new(_random.Next(-30, 30), _random.Next(3), _random.Next(-30, 30));

    byte[] Noise() => [.. Enumerable.Range(0, _random.Next(100)).Select(_ => (byte)_random.Next(256))];

    bool Chance(int oneIn) => _random.Next(oneIn) == 0;

    T Pick<T>(params T[] choices) => choices[_random.Next(choices.Length)];
}
