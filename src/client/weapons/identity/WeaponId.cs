namespace Quorlane.Brackmoor.Weapons;

/// <summary>Names a weapon or item. The numbers travel on the wire and their ranges carry meaning; the names key assets.</summary>
public enum WeaponId : byte
{
    G22 = 11,
    USP = 12,
    P350 = 13,
    Deagle = 15,
    Tec9 = 16,
    FiveSeven = 17,

    UMP45 = 32,
    MP7 = 34,
    P90 = 35,
    MP5 = 36,

    AKR = 44,
    AKR12 = 45,
    M4 = 46,
    M16 = 47,
    FAMAS = 48,
    FnFal = 49,
    AWM = 51,
    M40 = 52,
    M110 = 53,

    SM1014 = 62,
    FabM = 63,
    VAL = 64,

    Knife = 70,
    KnifeBayonet = 71,
    KnifeKarambit = 72,
    jKommando = 73,
    KnifeSting = 74,
    KnifeButterfly = 75,
    KnifeFang = 76,
    FlipKnife = 77,
    KunaiKnife = 78,
    ScorpionKnife = 79,

    GrenadeHE = 91,
    GrenadeSmoke = 92,
    GrenadeFlash = 93,
    GrenadeSnowball = 94,

    Bomb = 100,
    Defuser = 101,
    DefuseKit = 102,
    HackKit = 103,
    StealKit = 104,
    Container = 105,
    BombC4 = 106,
    Vest = 110,
    VestAndHelmet = 111,
    CandyCane = 201,
}
