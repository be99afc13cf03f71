using System.Collections;

namespace Korvena.Playtests;

public sealed class MonkeyPlaytests : Playtest
{
    const int Visits = 5, ActionsPerVisit = 22;

    static readonly string[] Tabs = ["Play", "Profile", "Inventory", "Friends", "Clan", "Settings"];
    static readonly Key[] Keys = [Key.Escape, Key.Enter, Key.Tab, Key.Space, Key.Backspace, Key.Left, Key.Delete];
    static readonly string[] Scribbles = ["anna", "<size=900>я</color>", "../..", "'; --", "-1e99", new('Ж', 300)];

    [Fact]
    public void Random_clicks_and_keys_raise_no_error_and_trap_no_screen() => Together([Launch("anna"), Launch("boris")], client =>
    {
        var seed = (int)client.Name[0];
        client.Register();
        client.Play(() => Wander(seed));
    });

    static IEnumerator Wander(int seed)
    {
        var chance = new Random(seed);
        foreach (var tab in Enumerable.Repeat(Tabs, Visits).SelectMany(round => round))
        {
            yield return FindTheWayBack(chance);
            yield return Hands.ClickAt(Eyes.Reachable($"Sidebar/{tab}")!.ScreenRect.Center);
            for (var action = 0; action < ActionsPerVisit; action++) yield return Act(chance);
        }

        yield return FindTheWayBack(chance);
    }

    static IEnumerator Act(Random chance)
    {
        // A match is not a menu, and the sidebar is visited in turn.
        var controls = Controls().Where(rect => rect.GetComponentInParent<Sidebar>() is null && rect.Name != "StartButton").ToArray();
        if (controls.Length == 0 || chance.Next(8) == 0)
        {
            yield return Hands.Tap(Keys[chance.Next(Keys.Length)]);
            yield break;
        }

        yield return Hands.ClickAt(controls[chance.Next(controls.Length)].ScreenRect.Center);
        if (Input.IsTyping) yield return Hands.Type(Scribbles[chance.Next(Scribbles.Length)]);
    }

    /// <summary>Does what a lost player does: Escape, a close button, any answer to a dialog.</summary>
    static IEnumerator FindTheWayBack(Random chance)
    {
        for (var deadline = Time.RealNow + Hands.Patience; Dialogs.IsAnyShown || Eyes.Reachable("Sidebar/Play") is null;)
        {
            Assert.True(Time.RealNow < deadline, $"No way back from: {Eyes.Describe()}");
            yield return Hands.Tap(Key.Escape);
            var exits = Controls().Where(rect =>
                rect.GetComponent<CloseButton>() is not null || rect.GetComponentInParent<Dialog>() is not null).ToArray();
            if (exits is [] && chance.Next(10) == 0) exits = [.. Controls()];
            if (exits is not []) yield return Hands.ClickAt(exits[chance.Next(exits.Length)].ScreenRect.Center);
        }
    }

    static IEnumerable<RectTransform> Controls() =>
        SceneObject.FindComponents<Component>().Where(part => part is Selectable or IPointerClickListener)
            .Select(part => part.Transform).OfType<RectTransform>().Distinct().Where(Eyes.IsReachable);
}
