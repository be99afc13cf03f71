/*
 * Runs the developers' tools against real players, weapons and corpses and checks what each one
 * visibly changes. Some tests use the shared match and local player, while the configurator and
 * the ragdoll tester build their own characters. Tools driven by inputs advance with Play, the
 * others with the plain step helpers.
 */
using Korvena.Content;

namespace Korvena.Tests;

/// <summary>The developers' tools that work on a whole player.</summary>
public sealed class PlayerToolTests : PlayerSceneTest
{
    [Fact]
    public void The_configurator_holds_a_weapon_whose_clips_can_be_scrubbed()
    {
        // The fields are filled in the callback of AddComponent, and the character is created only
        // afterwards, as it needs them.
        var configurator = new SceneObject("Configurator").AddComponent<WeaponConfigurator>(tool =>
            (tool._ctArms, tool._ctCharacters, tool.weapon, tool._fpsCamera) = ("Ct", CharacterContent.Ct, WeaponId.AKR, ArmsCamera));
        configurator.CreateCharacter();
        Step(5);
        var (tool, player) = (configurator.AnimationTool!, configurator.Player!);
        var magazine = player.WeaponryController.CurrentWeapon!.WeaponMap.GetWeaponPart(WeaponMap.WeaponPart.Magazine1)!.Transform;
        // The resting positions are read before the clip is applied, since they are what the
        // scrubbed pose is measured against.
        var (seated, hand) = (magazine.LocalPosition, player.BipedMap.LeftHand.Position);

        // Single fails the test unless exactly one clip comes from this state.
        var reload = tool.currentAnimationClip = tool.WeaponAnimationParameters.AnimationClipList.Single(clip =>
            clip.SourceStateName == "Reload_AKR");
        tool.currentPlayback = 0.4f;
        tool.Play();
        // Scrubbing must move both the magazine and the left hand by over 5 cm, so neither the
        // weapon nor the arms may stay behind.
        Assert.True(Vector3.Distance(seated, magazine.LocalPosition) > 0.05f
            && Vector3.Distance(hand, player.BipedMap.LeftHand.Position) > 0.05f);
        Assert.True(ArmsCamera.Transform.IsChildOf(player.BipedMap.Spine2));

        tool.RemoveClip(reload.TargetStateName);
        Assert.True(tool.currentAnimationClip is null && !tool.WeaponAnimationParameters.AnimationClipList.Contains(reload));
        tool.AddNewClip(reload);
        // The lookup goes by the source state's hash, which shows that the returned clip reached
        // the controller and not just the list.
        Assert.Same(reload, tool.weaponAnimationController.FindWeaponAnimationClip(reload.SourceStateHash));
    }

    /// <summary>
    /// The range gets its player before the weapon is drawn, so it has to follow the later change.
    /// Holding the trigger for 0.55 seconds gives six marks, the last at least 0.3 higher than the
    /// first.
    /// </summary>
    [Fact]
    public void The_recoil_range_follows_the_shooter_and_marks_a_burst_as_it_climbs()
    {
        Prepare(WeaponId.AKR);
        SpawnLocal(new(7, 0, 0));
        var range = new SceneObject("Range").AddComponent<RecoilConfigTool>();
        range.Init();
        range.SetPlayer(Local);
        Arm<GunController>(WeaponId.AKR);

        Play(new() { IsToFire = true }, 0.55f);

        var marks = range._aimTarget!.Children.Where(mark => mark.SceneObject.ActiveSelf).ToArray();
        Assert.Equal(6, marks.Length);
        Assert.True(marks[^1].Position.Y > marks[0].Position.Y + 0.3f && range._canvas!._recoilProgressImage.FillAmount > 0.1f);
        // The same 33 that an AKR bullet does to Spine2 in LocalHitTests.
        Assert.Equal("chest damage : 33", range._canvas._damage.Value);
    }

    [Fact]
    public void The_inspector_hands_a_player_to_the_controls_and_switches_its_view()
    {
        Prepare();
        SpawnLocal();
        var (inspector, canvas) = (TestCharacaterInspector.Instance, CanvasUtility.GetMainCanvas());
        // The controls are created by a routine over several frames, so the test steps until the
        // instance exists.
        canvas.StartRoutine(PlayerControls.CreateInstance(canvas.Transform));
        StepUntil(() => PlayerControls.Instance is not null);
        (inspector.MainCamera, inspector.FpsCamera) = (MainCamera, ArmsCamera);

        inspector.SetInspectedplayer(Local);
        inspector.SetTPS();
        // The key goes through the real input feed. Play is avoided here because its Pump would
        // also send inputs to the same player.
        Input.Feed.SetKey(Key.W, held: true);
        StepFor(1);
        Assert.True(Local.CharacterBiped.Hip.Position.Z > 3);

        inspector.SetFPS();
        StepFor(0.2f);
        // In first person the outside body is hidden and the arms camera draws from close by.
        Assert.True(!Local.CharacterBiped.SceneObject.ActiveInHierarchy && ArmsCamera.NearClip < 1);
    }

    /// <summary>
    /// Two copies of one character are needed: one lends the pose, the other becomes the corpse.
    /// The tester pushes along its own forward axis, so pointing it right must carry the head past
    /// x = 0.5 while it drops below 0.5.
    /// </summary>
    [Fact]
    public void The_ragdoll_tester_knocks_a_corpse_over_along_its_director()
    {
        var skins = PlayerUtility.LoadCharacters(CharacterContent.Ct);
        var (pose, corpse) = (skins.Values.First().Clone(), skins.Values.First().Clone().SceneObject.AddComponent<RagdollController>());
        corpse.PreInitialize(
            ResourcesUtility.Load<BipedMap>(Constants.Ragdoll),
            ResourcesUtility.Load<RagdollParameters>(Constants.RagdollParameters), new());
        var tester = new SceneObject("Tester").AddComponent<RagdollTester>(tool =>
            (tool.RagdollControl, tool.BipedMap, tool.HitDirector, tool.TargetImpulse) = (corpse, pose, tool.Transform, 100));
        tester.Transform.Forward = Vector3.Right;

        tester.Hit();
        StepFor(2);

        Assert.True(corpse.BipedMap.Head.Position is { X: > 0.5f, Y: < 0.5f });
    }

    [Fact]
    public void The_marker_probe_is_marked_while_it_is_in_view()
    {
        Prepare();
        SpawnLocal();
        var canvas = CanvasUtility.GetMainCanvas();
        canvas.StartRoutine(MarkerControls.CreateInstance(canvas.Transform));
        StepUntil(() => MarkerControls.Instance is not null);
        MarkerControls.Instance!.Initialize([new PlayerMarkerPresenter(), new WeaponMarkerPresenter()], MainCamera);
        // The probe stands eight metres ahead of the player, who spawns at the origin facing it.
        // Looking the opposite way must then empty the list of active triggers.
        var probe = Box(new(0, 1, 8), Vector3.One, default, Layers.Default).SceneObject;
        probe.AddComponent<MarkerTestOccludee>();
        probe.AddComponent<PlayerMarkerTrigger>();
        probe.AddComponent<MarkerTest>();

        Play(new(), 0.5f);
        Assert.Single(MarkerControls.Instance.ActiveTriggers);

        LookAt(new(0, 1, -8));
        Play(new(), 1);
        Assert.Empty(MarkerControls.Instance.ActiveTriggers);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_slow_down_key_works_in_debug_builds_only(bool isDebugBuild)
    {
        Prepare();
        SpawnLocal();
        // The player is already running when the key is tapped, so a lower speed can be told from
        // one not yet built up.
        Play(new() { Vertical = 1 }, 0.5f);
        (var was, Application.IsDebugBuild) = (Application.IsDebugBuild, isDebugBuild);

        Input.Feed.Tap(Key.O);
        Play(new() { Vertical = 1 }, 0.1f);
        // Restored before the assertion, so that a failure cannot leave the static flag changed
        // for other tests.
        Application.IsDebugBuild = was;

        Assert.Equal(isDebugBuild, Local.MovementController.Velocity.Z < 4.4f);
    }
}
