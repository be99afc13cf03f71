/*
 * Builds the player used by the movement and animator tests. Spawn adds the components, makes a
 * rig and takes both controllers through their start-up calls in a fixed order, as no full player
 * does it here. The body also listens to its own movement and notes each jump, landing, crouch and
 * rise in Heard.
 */
using Korvena.Content;
using static Korvena.Content.Graphs;

namespace Korvena.Tests;

/// <summary>A player cut down to its movement and its animator, with the game's own tuning.</summary>
sealed class MovingBody : Component, IMovementListener
{
    /// <summary>
    /// These stay null until Spawn fills them, so a body should come from Spawn and not from
    /// AddComponent.
    /// </summary>
    public MovementController Movement { get; private set; } = null!;
    public KineraController Kinera { get; private set; } = null!;
    public PlayerOcclusionController Occludee { get; private set; } = null!;
    public List<string> Heard { get; } = [];
    public float LastFall { get; private set; }

    public static MovingBody Spawn(Vector3 at = default)
    {
        var player = new SceneObject("Player");
        player.Transform.Position = at;
        var body = player.AddComponent<MovingBody>();
        body.Movement = MovementContent.AddTo(player);
        // The config is handed over while the component is being added, ahead of the start-up
        // calls below.
        body.Kinera = player.AddComponent<KineraController>(kinera => kinera.config = Config());
        body.Occludee = player.AddComponent<PlayerOcclusionController>(occludee => occludee.State = ObservationState.Visible);

        var rig = new SceneObject("Rig", player.Transform).AddComponent<BipedMap>();
        foreach (var part in new Quorlane.Brackmoor.Player.Controller[] { body.Kinera, body.Movement })
        {
            part.OnPreInitialize();
            part.PrepareCharacterBipedMap(rig);
            part.OnBipedMapSet(rig);
            part.OnViewModeSet(ViewMode.TPS);
            part.OnInitialize(Team.Ct);
        }

        // Start-up may raise events of its own; clearing them lets a test see only what it caused.
        body.Heard.Clear();
        return body;
    }

    public void OnMovementInit() { }
    public void OnMovementJump() => Heard.Add("jump");
    public void OnMovementCrouch() => Heard.Add("crouch");
    public void OnMovementStand() => Heard.Add("stand");

    public void OnMovementLand(float fallDuration)
    {
        Heard.Add("land");
        LastFall = fallDuration;
    }

    /// <summary>
    /// Each body gets a config and graph of its own. The state names end in the weapon name "M", by
    /// which KineraTests asks for them.
    /// </summary>
    static PlayerKineraConfig Config() => new()
    {
        animatorController = new AnimatorGraph(
            [
                .. Floats("Horizontal", "Vertical", "Magnitude", "DirAng", "JumpCoeff", "StandType", "TargetDirMagn"),
                .. Floats("RotAngle", "UpSpeed", "EstLandTime", "ViewType"),
                .. Ints("StateNo", "WeaponNO"), .. Bools("ToCrouchIdle"), .. Triggers("ToRotate", "TakeWeapon", "Reload"),
            ],
            [
                new AnimatorLayer([State("Walking", Clip.Loop(1))]),
                new AnimatorLayer([State("Empty", null), State("Take_M", Clip.Once(1)), State("Reload_M", Clip.Once(2))])
                {
                    // The name "ToReload" and its 0.25 seconds are repeated in transitionList and
                    // have to agree with it. KineraTests counts on both fade lengths.
                    AnyState = [To("Take_M", 0.2f, "TakeWeapon"), To("Reload_M", 0.25f, "Reload") with { Name = "ToReload" }],
                },
            ]),
        nonSyncParatetres = ["DirAng"],
        transitionList = [new() { name = "ToReload", duration = 0.25f }],
    };
}
