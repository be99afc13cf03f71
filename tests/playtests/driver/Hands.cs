using System.Collections;

namespace Korvena.Playtests;

/// <summary>Scripts that work the keyboard and the mouse. Run in the client, one step a frame.</summary>
public static class Hands
{
    public const float Patience = 40f;

    public static IEnumerator Until(Func<bool> condition, float seconds, string what)
    {
        for (var deadline = Time.RealNow + seconds; !condition();)
        {
            if (Time.RealNow > deadline) throw new TimeoutException($"Waited {seconds} s for: {what}\nOn screen: {Eyes.Describe()}");
            yield return null;
        }
    }

    public static IEnumerator Await(Task task)
    {
        yield return Until(() => task.IsCompleted, Patience, "a task ends");
        task.GetAwaiter().GetResult();
    }

    /// <summary>For how long a key is held, never for waiting on the game.</summary>
    public static IEnumerator Wait(float seconds)
    {
        for (var end = Time.Now + seconds; Time.Now < end;) yield return null;
    }

    /// <summary>A condition for <see cref="Until"/> that holds once the seconds have passed, running the action each frame till then.</summary>
    public static Func<bool> After(float seconds, Action? eachFrame = null)
    {
        var end = Time.Now + seconds;
        return () =>
        {
            eachFrame?.Invoke();
            return Time.Now > end;
        };
    }

    public static IEnumerator Tap(Key key)
    {
        Input.Feed.Tap(key);
        for (var frame = 0; frame < 3; frame++) yield return null;
    }

    public static IEnumerator Click(string control)
    {
        // A control that is still sliding in would be gone from under the pointer by the release.
        Vector2? last = null;
        yield return Until(() => last == (last = Eyes.Reachable(control)?.ScreenRect.Center) && last is not null,
            Patience, $"\"{control}\" can be clicked");
        yield return ClickAt(last!.Value);
    }

    public static IEnumerator ClickAt(Vector2 point)
    {
        Input.Feed.PointAt(point);
        yield return null;
        yield return Tap(Key.MouseLeft);
    }

    public static IEnumerator Drag(Vector2 from, Vector2 to)
    {
        Input.Feed.PointAt(from);
        Input.Feed.SetKey(Key.MouseLeft, held: true);
        for (var step = 0; step <= 4; step++)
        {
            yield return null;
            Input.Feed.PointAt(Vector2.Lerp(from, to, step / 4f));
        }

        yield return null;
        Input.Feed.SetKey(Key.MouseLeft, held: false);
        yield return null;
    }

    /// <summary>Replaces the field's text.</summary>
    public static IEnumerator Type(string control, string text)
    {
        yield return Click(control);
        Input.Feed.SetKey(Key.LeftControl, held: true);
        yield return Tap(Key.A);
        Input.Feed.SetKey(Key.LeftControl, held: false);
        yield return Tap(Key.Backspace);
        yield return Type(text);
    }

    public static IEnumerator Type(string text)
    {
        foreach (var character in text) Input.Feed.Type(character);
        yield return null;
    }
}
