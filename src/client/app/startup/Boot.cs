namespace Quorlane.Brackmoor.App;

/// <summary>What runs once, when the content is listed and before the first frame.</summary>
public static class Boot
{
    public const string FirstScene = "Welcome";

    public static void Run()
    {
        Log.InitializeDebugLogging();
        SettingsManager.InitIfNeed();
        AndroidImmersiveMode.Install();
        FpsCounter.Install();
        Stage.LoadNow(FirstScene);
    }
}
