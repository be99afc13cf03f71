using System.Diagnostics;

namespace Korvena.Content;

/// <summary>Makes, while the player signs in and looks round the menu, what the first match would otherwise wait for.</summary>
public static class FirstMatch
{
    /// <summary>Of a frame's main thread, what the templates and uploads may take.</summary>
    static readonly TimeSpan MainThreadAFrame = TimeSpan.FromMilliseconds(6);

    static readonly Lock FirstMapGate = new();

    /// <summary>Kept until a match takes a map, so that the first one need not read it again.</summary>
    static MapScenery? _firstMap;

    static bool _isFirstMapTaken;

    /// <summary>
    /// Begins once the first frame is on screen, so that the sign-in form comes up with the machine to itself. A failure here is
    /// met again, and reported, when the thing is wanted.
    /// </summary>
    public static void Prepare() => MainThread.AfterNextFrame(() =>
    {
        _ = WatchForMatches();
        _ = PrepareInTurn();
    });

    /// <summary>
    /// On workers, the map that the picker offers first and, once their shapes are made, the weapons' pictures, while the main
    /// thread builds the templates; then the window's copies of the first match's pictures, each set as soon as it exists, while
    /// the map's own pictures are still being rendered; then the maps of later matches.
    /// </summary>
    static async Task PrepareInTurn()
    {
        Stage.SceneLoaded += LetFirstMapGo;
        var first = MapCatalog.Designs[0];
        var scenery = Task.Factory.StartNew(() => KeepFirstMap(MapScenery.Of(first)), TaskCreationOptions.LongRunning);
        var pictures = scenery.ContinueWith(_ => new MapPictures(first).Bake(), CancellationToken.None,
            TaskContinuationOptions.LongRunning, TaskScheduler.Default);
        await Task.WhenAll(WeaponShapes.Prepare(), CharacterContent.Prepare());
        var weaponPictures = WeaponPictures.Prepare();
        await BuildTemplates();
        var templatePictures = Painting(TemplatePictures());
        await scenery;
        await Upload(await Painting(FirstMapPictures()));
        await Upload(await templatePictures);
        await weaponPictures;
        await Upload(await Painting(WeaponLooks()));
        await pictures;
        await BakeLaterMaps();
    }

    /// <summary>Unless a map has been loaded meanwhile, which took its own.</summary>
    static void KeepFirstMap(MapScenery scenery)
    {
        lock (FirstMapGate) _firstMap = _isFirstMapTaken ? null : scenery;
    }

    static Texture[] FirstMapPictures()
    {
        lock (FirstMapGate) return [.. _firstMap?.Pictures ?? []];
    }

    static Task BakeLaterMaps() => Task.Factory.StartNew(() =>
    {
        foreach (var design in MapCatalog.Designs.Skip(1)) MenuBakes.Run(new MapPictures(design).Bake);
    }, TaskCreationOptions.LongRunning);

    /// <summary>Tells the bakes of the menu, once a frame, whether a match is fighting or on its way to.</summary>
    static async Task WatchForMatches()
    {
        while (true)
        {
            MenuBakes.AreHeldBack = LobbyUtility.IsFightUnderWay;
            await Task.Yield();
        }
    }

    static void LetFirstMapGo(Scene scene)
    {
        if (!MapCatalog.Names.Contains(scene.Name)) return;
        Stage.SceneLoaded -= LetFirstMapGo;
        lock (FirstMapGate) (_firstMap, _isFirstMapTaken) = (null, true);
    }

    /// <summary>
    /// Hands the window, a few at a time between frames, pictures that it would otherwise take as the first match on that map
    /// loads: the map's, the templates', and the weapons' previews and finishes, which a match shows on first sight. A match
    /// that gets under way first takes the rest itself.
    /// </summary>
    static async Task Upload(Texture[] pictures)
    {
        // Counted from the frame's first picture, which mostly waits for the window to finish drawing the frame before.
        var frame = new Stopwatch();
        foreach (var picture in pictures)
        {
            if (MenuBakes.AreHeldBack) return;
            if (frame.Elapsed > MainThreadAFrame)
            {
                await Task.Yield();
                frame.Reset();
            }

            Graphics.Prepare(picture);
            frame.Start();
        }
    }

    /// <summary>
    /// Paints on workers those of the pictures that the window holds no copy of: one not yet painted would otherwise be painted
    /// on the main thread as the window takes it.
    /// </summary>
    static Task<Texture[]> Painting(IEnumerable<Texture> pictures)
    {
        if (Graphics.Device is not { } device || MenuBakes.AreHeldBack) return Task.FromResult<Texture[]>([]);
        Texture[] wanted = [.. pictures.Distinct().Where(picture => !device.Holds(picture))];
        return Task.Run(() =>
        {
            Parallel.ForEach(wanted, MenuBakes.Steps, picture => picture.Painted());
            return wanted;
        });
    }

    static IEnumerable<Texture> WeaponLooks() =>
        WeaponShapes.Ids.SelectMany(id => (Texture[])[WeaponUtility.LoadWeaponPreview(id).Texture, WeaponShapes.Finish(id)]);

    static IEnumerable<Texture> TemplatePictures() => MatchTemplates().Select(Assets.Load<SceneObject>).OfType<SceneObject>()
        .SelectMany(template => template.GetComponentsInChildren<Renderer>(includeInactive: true))
        .SelectMany(renderer => renderer.Materials).SelectMany(material => (Texture?[])[material.MainTexture, material.Lightmap])
        .OfType<Texture>();

    /// <summary>Templates are built on the main thread, so a few at a time, between frames that the menu keeps to pace.</summary>
    static async Task BuildTemplates()
    {
        var frame = Stopwatch.StartNew();
        foreach (var path in MatchTemplates())
        {
            if (frame.Elapsed > MainThreadAFrame)
            {
                await Task.Yield();
                frame.Restart();
            }

            Assets.Load<object>(path);
        }
    }

    /// <summary>What the managers of any match ask for as it loads: both teams, the arms, the cameras and every weapon.</summary>
    internal static IEnumerable<string> MatchTemplates() =>
    [
        Constants.Player, Constants.FpsCamera, Constants.MainCamera, .. ArmsContent.Paths,
        .. Outfits.All.Select(CharacterContent.PathOf),
        .. WeaponShapes.Ids.SelectMany(id => (IEnumerable<string>)[.. WeaponModels.TemplatePaths(id),
            WeaponUtility.GetPath(id, WeaponUtility.AnimationParameters), WeaponUtility.GetPath(id, WeaponUtility.SoundParameters)]),
    ];
}
