/*
 * Measures how much a ragdoll still moves after a hit and writes a table instead of asserting: 40
 * rows, one a fall, of ten half-second windows.
 */
using Korvena.Content;
namespace Korvena.Tests;
public sealed class TmpFall : PlayerSceneTest
{
    [Fact]
    public void Survey()
    {
        Prepare(); SpawnLocal(); Local.SetTPSView(); Play(new(), 1.5f);
        var skins = PlayerUtility.LoadCharacters(CharacterContent.Ct);
        var corpse = skins.Values.First().Clone().SceneObject.AddComponent<RagdollController>();
        corpse.PreInitialize(ResourcesUtility.Load<BipedMap>(Constants.Ragdoll), ResourcesUtility.Load<RagdollParameters>(Constants.RagdollParameters), new());
        // The fixed seed repeats the same directions and impulses on each run.
        var o = ""; var r = new Random(1);
        BipedMap.Bip[] bs = [BipedMap.Bip.Spine2, BipedMap.Bip.Spine1, BipedMap.Bip.Head, BipedMap.Bip.LeftCalf];
        for (var i = 0; i < 40; i++)
        {
            corpse.Simulate(Local.CharacterBiped, default, new() { Direction = Quaternion.Euler(0, r.Next(360), 0) * Vector3.Forward, Hits = [new() { Bone = bs[i%4], Impulse = r.Next(30,130) }] }, true);
            StepFor(1.5f);
            // Each number is the largest shift of any pose point within the window, times 1000.
            for (var t = 0; t < 10; t++) { var p = PoseOf(corpse.BipedMap); StepFor(0.5f); o += $"{p.Zip(PoseOf(corpse.BipedMap), Vector3.Distance).Max()*1000,5:0}"; }
            o += "\n"; corpse.OnReturnToPool();
        }
        // The folder must exist, as WriteAllText creates only the file.
        File.WriteAllText("/tmp/pq/fall.txt", o);
    }
}
