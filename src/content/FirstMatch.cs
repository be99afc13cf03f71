namespace Korvena.Content;

/// <summary>Makes, while the player signs in and looks round the menu, what the first match would otherwise wait for.</summary>
public static class FirstMatch
{
    /// <summary>Long enough for the sign-in form to come up with the machine to itself.</summary>
    static readonly TimeSpan HeadStart = TimeSpan.FromSeconds(1.5);

    /// <summary>A failure here is met again, and reported, when the thing is wanted.</summary>
    public static Task Prepare() => Task.Factory.StartNew(() =>
    {
        Thread.Sleep(HeadStart);
        WeaponShapes.Prepare();
        WeaponPictures.Prepare();
        foreach (var design in MapCatalog.Designs) new MapPictures(design).Bake();
    }, TaskCreationOptions.LongRunning);
}
