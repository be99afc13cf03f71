/*
 * Builds a tuning scene in a fixed order: the managers are initialised, a Ct player is taken from
 * the pool, given the chosen weapon and seen through the first-person camera, and a
 * WeaponAnimationTool is added that refers to them. Player and AnimationTool stay null until
 * CreateCharacter has run.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>Sets up one character with one weapon, outside any match, to tune how the weapon is held and animated.</summary>
public sealed class WeaponConfigurator : Component
{
    static readonly Vector3 StandingPoint = new(0, 0, 2);

    [Authored] internal string _ctArms = "";
    [Authored] internal PlayerCharacters _ctCharacters = null!;
    [Authored] internal WeaponId weapon;
    [Authored] internal Camera _fpsCamera = null!;

    public PlayerController? Player { get; private set; }
    public WeaponAnimationTool? AnimationTool { get; private set; }

    public void Init()
    {
        WeaponManager.Instance.Init();
        // The same arms and characters are passed in both sets of arguments, as the only player
        // created here is a Ct one.
        PlayerManager.Instance.Init(_ctArms, _ctCharacters, 0, _ctArms, _ctCharacters, 0, []);
    }

    public void CreateCharacter()
    {
        // The managers must be ready before the pool and the weapon are asked for below.
        Init();
        EngineLog.Info($"Initialized : {weapon}");

        var players = PlayerManager.Instance;
        Player = players.GetFromPool(players.GetFreeId(Team.Ct), StandingPoint, Quaternion.Identity)
            .GetRequireComponent<PlayerController>();
        ResourcesUtility.Load<SceneObject>(Constants.FpsTuningCanvas).Clone();
        Player.SetTPSView();
        Player.SetCharacterVisible(true);

        // The weapon comes before the tool, which takes its clip parameters and animation
        // controller from it.
        var held = Arm(Player);
        LookThroughArms(Player);
        AnimationTool = SceneObject.AddComponent<WeaponAnimationTool>(tool =>
        {
            tool.characterAnimator = Player.GetRequireComponentInChildren<Animator>();
            tool.playerController = Player;
            tool.WeaponAnimationParameters = held.AnimationParameters;
            tool.weaponAnimationController = held.AnimationController;
        });
    }

    WeaponController Arm(PlayerController player)
    {
        var held = WeaponManager.Instance.GetLocal(weapon);
        player.WeaponryController.SetWeapon(held, WeaponSetMode.SetAndTake);
        held.AnimationController.SetActive(true);
        return held;
    }

    /// <summary>
    /// Leaves the player in first person, whatever view was set before. The camera becomes a child
    /// of the arms' placeholder with no offset of its own, so it follows the placeholder as the
    /// arms move.
    /// </summary>
    void LookThroughArms(PlayerController player)
    {
        player.SetFPSView();
        _fpsCamera.Transform.SetParent(player.GetRequireComponent<ArmsAnimationController>().FpsCamPlaceholder);
        _fpsCamera.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }
}
