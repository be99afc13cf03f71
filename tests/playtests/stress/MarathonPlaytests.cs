using Korvena.Content;

namespace Korvena.Playtests;

public sealed class MarathonPlaytests : Playtest
{
    [Fact]
    public void Ten_matches_in_a_row_leave_no_error_and_no_object_behind()
    {
        GameClient[] both = [Launch("anna", setUp: Hurried), Launch("boris", setUp: Hurried)];
        Together(both, client => client.Register());
        var objectsInMenu = new List<int>();

        for (var match = 0; match < 10; match++)
        {
            JoinMatch(match % 2 == 0 ? GameModeIds.DeathMatch : GameModeIds.SantaClause,
                MapCatalog.Names[match % MapCatalog.Names.Count], both);
            BeginFight(both);
            Together(both, client => client.Tap(Key.MouseLeft));
            both[0].RunOutClock();
            Together(both, client => client.UntilInMenu());
            objectsInMenu.Add(both[0].Ask(() =>
                SceneObject.FindComponents<Transform>(true).Count(node => node.SceneObject.Scene.Name != Scenes.Main)));
        }

        Assert.True(objectsInMenu[^1] <= objectsInMenu[1], string.Join(", ", objectsInMenu));
    }

    static void Hurried()
    {
        const float Blink = 0.1f;
        MatchSteps.Brisk();
        ModeTable.Amend(mode => mode with
        {
            Durations = mode.Durations with
            {
                Starting = Blink,
                Winners = Blink,
                Statistics = Blink,
                LevelUp = Blink,
                Reward = Blink,
                NextLevelVoting = Blink,
                WaitForNextGame = Blink,
            },
        });
    }
}
