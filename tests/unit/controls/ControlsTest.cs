/*
 * Registers the content, then starts the settings and regions, and only then loads a stage that
 * holds nothing but a canvas. Tests put their controls on that canvas and drive coroutines through
 * Run.
 */
using System.Collections;
using Korvena.Content;

namespace Korvena.Tests;

/// <summary>The game's content, fresh settings and a canvas for the pieces under test.</summary>
public abstract class ControlsTest : EngineTest
{
    protected ControlsTest()
    {
        GameContent.Register();
        SettingsManager.Init();
        Regions.Init();
        Stage.Define("Test", () => Kit.Canvas("Canvas"));
        Stage.LoadNow("Test");
    }

    protected static Transform Canvas => CanvasUtility.GetMainCanvas().Transform;
    protected static ControlsSettings Saved => ControlsSettingsManager.Instance.Model;

    protected void Run(IEnumerator steps)
    {
        // Steps the engine until the routine is done, so a test can check its results on the next
        // line.
        var routine = Canvas.StartRoutine(steps);
        StepUntil(() => routine.IsDone);
    }

    protected static Vector2 CentreOf(Component control) => ((RectTransform)control.Transform).ScreenRect.Center;
}
