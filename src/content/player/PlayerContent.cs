/*
 * Builds the player object and the settings its controllers read, and hands the asset table the
 * functions that make them. Register passes functions instead of finished objects, so nothing is
 * built until one of them runs. Player then makes the object tree, adds the controllers and fills
 * their fields from Aiming, Sway, Bob, Footsteps, NameSounds and SpawnProtection; Pushes makes an
 * asset of its own. Crouch time and full speed come from MovementContent.Table, so a change there
 * carries through to the timings and cadence here.
 */
using static Quorlane.Brackmoor.Player.BipedMap.Bip;

namespace Korvena.Content;

/// <summary>
/// The player object without its rigs, and the cameras that follow it. Its curves are registered under the ids from 110 up.
/// </summary>
public static class PlayerContent
{
    /// <summary>
    /// Player loads the config from this path while it is being built, so the asset has to be
    /// obtainable by then.
    /// </summary>
    public const string KineraConfigPath = "Player/PlayerKineraConfig";

    /// <summary>
    /// EyeHeight is used twice, for the Eyes object and for the standing offset in Aiming, and the
    /// two have to describe the same standing player. Crouching lowers the eyes by 1.66 - 1.11 =
    /// 0.55. PitchLimit is mirrored, giving -85 to 85 degrees.
    /// </summary>
    const float EyeHeight = 1.66f, CrouchedEyeHeight = 1.11f, PitchLimit = 85;
    const string Sounds = "event:/Player/";

    public static void Register()
    {
        Assets.Add(Constants.Player, Player);
        Assets.Add(Constants.RagdollParameters, Pushes);
        Assets.Add(Constants.MainCamera, CameraContent.MainCamera);
        Assets.Add(Constants.FpsCamera, CameraContent.FpsCamera);
    }

    // The order of the controllers is the order of every pass over them: the weapons come after all that listen to them.
    static SceneObject Player()
    {
        var player = new SceneObject("Player");
        var eyes = new SceneObject("Eyes", player.Transform);
        eyes.Transform.LocalPosition = Vector3.Up * EyeHeight;
        // Made ahead of the controllers because two of them need the same object: PlayerController
        // takes it as a holder and ArmsAnimationController takes its transform.
        var armsCamera = new SceneObject("FpsCameraHolder", eyes.Transform);

        player.AddComponent<SceneView>();
        player.AddComponent<PlayerController>(root =>
            (root._mainCameraHolder, root._fpsCameraHolder) = (new SceneObject("MainCameraHolder", eyes.Transform).Transform, armsCamera));
        player.AddComponent<AimController>(aim =>
        {
            (aim.FPSP_go, aim.spineDirector) = (eyes, new SceneObject("SpineDirector", eyes.Transform).Transform);
            (aim.minimumX, aim.maximumX, aim.aimingParameters) = (-PitchLimit, PitchLimit, Aiming());
        });
        // The movement part enters the order here, behind aiming and ahead of KineraController and
        // the arms; moving this call changes when movement gets its turn in a pass.
        MovementContent.AddTo(player);
        player.AddComponent<KineraController>(kinera => kinera.config = ResourcesUtility.Load<PlayerKineraConfig>(KineraConfigPath));
        player.AddComponent<ArmsAnimationController>(arms =>
        {
            (arms.fpsDirective, arms.fpsCamera) = (eyes.Transform, armsCamera.Transform);
            (arms.armsOffsetInfo, arms._armsAnimationParametres, arms._footstepTraceParameters) = (Sway(), Bob(), Footsteps());
        });
        player.AddComponent<PlayerSoundController>(NameSounds);
        player.AddComponent<PlayerHitController>(hits =>
            (hits._config, hits._testWeapon, hits.HitAffectCurve) =
                (PlayerUtility.LoadPlayerHitboxConfig(), WeaponId.AKR, Curve.Smooth((0, 1), (0.3f, 0.9f), (1, 0))));
        player.AddComponent<WeaponryController>();
        player.AddComponent<NetworkController>();
        player.AddComponent<CharacterPlayer>();
        player.AddComponent<PlayerMaterialController>(look => look._referenceUntouchableMaterial = SpawnProtection());
        // Six points from 0.1 to 1.75 high: two on the middle line and four in mirrored pairs, 0.4
        // and 0.3 to the side. A change of the body's outline has to be carried over here by hand.
        player.AddComponent<PlayerOcclusionController>(occludee =>
            occludee._hitPoints = [new(0, 1.75f), new(-0.4f, 1.35f), new(0.4f, 1.35f), new(-0.3f, 0.6f), new(0.3f, 0.6f), new(0, 0.1f)]);
        player.AddComponent<PlayerOcclusionControllerSupport>();
        return player;
    }

    // Both height curves ease out, so one that starts half-way can only overshoot, which is clamped.
    static AimingParameters Aiming() => new()
    {
        FPSOffsetStand = Vector3.Up * EyeHeight,
        FPSOffsetCrouch = Vector3.Up * CrouchedEyeHeight,
        FPSOffsetCurveStandToCrouch = new(Sampled(t => t * (2 - t)), 1, MovementContent.Table.CrouchSeconds) { id = 110 },
        FPSOffsetCurveCrouchToStand = new(Sampled(t => (1 - t) * (1 - t)), 1, MovementContent.Table.CrouchSeconds) { id = 111 },
        fpsAdditiveOffsetOnLand = new(Curve.Smooth((0, 0), (0.25f, -1), (1, 0)), 0.07f, 0.35f) { id = 112 },
        curve00 = new(Curve.Constant(0), 1, 1) { id = 113 },
        curve11 = new(Curve.Constant(1), 1, 1) { id = 114 },
        weaponPHTCurve = Curve.Smooth((0, 0), (1, 1)),
        weaponPHTDuration = 0.25f,
        weaponMTDuration = MovementContent.Table.CrouchSeconds,
        verticalClamp = 65,
        horizontalClamp = 80,
    };

    // These move the camera, so the arms seem to go the other way.
    static ArmsOffsetInfo Sway() => new()
    {
        LookingUp = new() { pos = new(0, 0.012f, 0), rot = new(-1.2f, 0, 0) },
        LookingDown = new() { pos = new(0, -0.008f, 0), rot = new(0.9f, 0, 0) },
        TurningLeft = new() { pos = new(-0.012f, 0, 0), rot = new(0, -1.6f, 0) },
        TurningRight = new() { pos = new(0.012f, 0, 0), rot = new(0, 1.6f, 0) },
        Running = new() { pos = new(0, 0, 0.014f) },
        offsetCoeffCurve = Sampled(t => t * (2 - t)),
        relativeSpeed = 240,
        jumpAnimCurve = Curve.Smooth((0, 0), (0.2f, 0.8f), (0.7f, -0.3f), (1, 0)),
        jumpDuration = 0.7f,
        landAnimCurve = Curve.Smooth((0, 0), (0.2f, 1.3f), (0.65f, -0.2f), (1, 0)),
        landDuration = 0.4f,
        FallDurationMultCurve = Curve.Linear((0, 0.3f), (0.4f, 1), (1, 1.5f)),
    };

    // A figure of eight: to each side once in a cycle, down at each of its two steps.
    static ArmsAnimationParametres Bob() => new()
    {
        XAxisAnimtion = Sampled(t => 0.55f * MathF.Cos(t * MathF.Tau)),
        YAxisAnimtion = Sampled(t => 0.3f * MathF.Cos(2 * t * MathF.Tau)),
        ZAxisAnimtion = Sampled(t => 0.15f * MathF.Sin(2 * t * MathF.Tau)),
        ArmsShakingMultiplier = Curve.Smooth((0, 0), (0.35f, 1)),
    };

    static FootstepTraceParameters Footsteps()
    {
        // Cadence grows in a straight line from 0.8 at speed 1 to 1.45 at the table's full speed,
        // which has to stay above 1 to keep the keys in order. The same curve goes to all three
        // cycle-speed fields.
        var cadence = Curve.Linear((1, 0.8f), (MovementContent.Table.Speed, 1.45f));
        return new()
        {
            DeadzoneDuration = 0.15f,
            TracingStartMinSpeed = 1.5f,
            FootstepCycleCorrectorSpeed = 0.5f,
            FootstepCycleSpeedCurve = cadence,
            FootstepCycleSpeedCurveFPS = cadence,
            FootstepCycleSpeedCurveTPS = cadence,
        };
    }

    static void NameSounds(PlayerSoundController sounds)
    {
        sounds._fpsCtFootstepSound = new(Sounds + "footstep_ct", Sounds + "jump", Sounds + "land");
        sounds._fpsTrFootstepSound = new(Sounds + "footstep_tr", Sounds + "jump", Sounds + "land");
        sounds._tpsFootstepSound = new(Sounds + "footstep_tps", Sounds + "jump_tps", Sounds + "land_tps");
        sounds._fpsBulletHitSound = new(Sounds + "hit_body", Sounds + "hit_head");
        sounds._tpsBulletHitSound = new(Sounds + "hit_body_tps", Sounds + "hit_head_tps");
        // Knife hits have body events of their own but reuse the bullets' head events, so a change
        // to hit_head or hit_head_tps is heard for both.
        sounds._fpsKnifeHitSound = new(Sounds + "knife_body", Sounds + "hit_head");
        sounds._tpsKnifeHitSound = new(Sounds + "knife_body_tps", Sounds + "hit_head_tps");
        sounds._tpsDeathSound = Sounds + "death";
    }

    static Material SpawnProtection() =>
        new() { Blend = Blend.Alpha, Color = new Color(1, 1, 1, 0.55f), Rim = new Color(0.7f, 0.85f, 1, 1) };

    // A light limb that took a whole push would whip about, so each shares it with the body.
    static RagdollParameters Pushes() => new()
    {
        inertialVelocityDistribution = Curve.Linear((0, 0.8f), (1, 0.25f)),
        boneAffectGroup =
        [
            new(Head, 1, [new(Spine2, 2), new(Spine1, 0.5f)]),
            new(Spine2, 3, [new(Spine1, 1), new(Head, 0.5f)]),
            new(Spine1, 2, [new(Spine2, 1), new(Hip, 1)]),
            new(Hip, 2, [new(Spine1, 1), new(LeftThigh, 0.5f), new(RightThigh, 0.5f)]),
            .. Shared(Spine2, 2, LeftUpperarm, LeftForearm, RightUpperarm, RightForearm),
            .. Shared(Spine2, 6, LeftHand, RightHand),
            .. Shared(Hip, 1, LeftThigh, RightThigh, LeftCalf, RightCalf),
            .. Shared(Hip, 4, LeftFoot, RightFoot),
        ],
    };

    /// <summary>
    /// Makes one group per limb, with the limb at 1 and the trunk bone at trunkShare. Shared(Hip,
    /// 4, LeftFoot, RightFoot) gives two groups, each with a foot at 1 and Hip at 4, so a larger
    /// trunkShare leaves the limb a smaller part of the push.
    /// </summary>
    static IEnumerable<RagdollParameters.BoneAffectGroup> Shared(BipedMap.Bip trunk, float trunkShare, params BipedMap.Bip[] limbs) =>
        limbs.Select(limb => new RagdollParameters.BoneAffectGroup(limb, 1, [new(trunk, trunkShare)]));

    /// <summary>
    /// Takes 33 samples at i / 32, so both ends are hit exactly, and joins them with straight
    /// lines. At i = 16, t * (2 - t) gives 0.5 * 1.5 = 0.75 and (1 - t) * (1 - t) gives 0.25. Bob's
    /// double-speed waves peak at multiples of 4, which are sample points; a much quicker wave
    /// would lose its peaks.
    /// </summary>
    static Curve Sampled(Func<float, float> shape) => Curve.Linear([.. Enumerable.Range(0, 33).Select(i => (i / 32f, shape(i / 32f)))]);
}
