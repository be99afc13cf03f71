/*
 * Waits in a routine for VeldrixAccountGate to report a session, then loads the main scene.
 */
using System.Collections;

namespace Quorlane.Brackmoor.App;

/// <summary>Drives the first scene: sign in, then on to the menu.</summary>
public sealed class WelcomeController : Component
{
    [Authored] internal SplashScreen _splashScreen = null!;
    [Authored] internal PrivacyPoliceDialog _privacyPoliceDialog = null!;
    [Authored] internal Button? _openPrivacyPolicy;

    /// <summary>
    /// Goes to the main scene without that wait; MainController checks for a session itself when it
    /// starts.
    /// </summary>
    public void Waiting() => LoadScene();

    protected override void OnStart() => StartRoutine(EnterAfterSignIn());

    static IEnumerator EnterAfterSignIn()
    {
        yield return VeldrixAccountGate.WaitForSignIn();
        LoadScene();
    }

    static void LoadScene() => Stage.Load(Scenes.Main);
}
