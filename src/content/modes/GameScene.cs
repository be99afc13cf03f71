using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The scene that a match starts in. The map, the mode and the match's screen are loaded into it.</summary>
static class GameScene
{
    public static void Build()
    {
        // It clears the screen until the mode's controller brings its own cameras.
        new SceneObject("Main Camera") { Tag = Camera.MainTag }
            .AddComponent<Camera>(camera =>
                (camera.Clear, camera.BackgroundColor, camera.CullingMask) = (CameraClear.Color, Theme.Background, 0));

        var manager = new SceneObject(nameof(GameManager)).AddComponent<GameManager>();
        manager._unloadAtlas = [ItemContent.IconAtlas];
        Canvas("Canvas", 0,
            SessionScreens.ConnectionIssue(),
            SessionScreens.Reconnect().Ref(out manager._reconnectDialog),
            LoadingScreens.Tutorial().Hidden().Ref(out manager._tutorialView),
            LoadingScreens.Loading().Ref(out manager._loadingView));
    }
}
