using System.Diagnostics;

namespace Korvena.Content;

/// <summary>Makes, while the player signs in and looks round the menu, what the first match would otherwise wait for.</summary>
public static class FirstMatch
{
    /// <summary>Of a frame's main thread, what the templates and uploads may take.</summary>
    static readonly TimeSpan MainThreadAFrame = TimeSpan.FromMilliseconds(6);

    /// <summary>Kept until a match takes a map, so that the first one need not read it again.</summary>
    static volatile MapScenery? _firstMap;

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
    /// thread builds the templates; then the window's copies of the first match's pictures; then the maps of later matches.
    /// </summary>
    static async Task PrepareInTurn()
    {
        Stage.SceneLoaded += LetFirstMapGo;
        var firstMap = Task.Factory.StartNew(BakeFirstMap, TaskCreationOptions.LongRunning);
        await Task.WhenAll(WeaponShapes.Prepare(), CharacterContent.Prepare());
        var weaponPictures = WeaponPictures.Prepare();
        await BuildTemplates();
        await Task.WhenAll(firstMap, weaponPictures);
        await UploadFirstMatch();
        await BakeLaterMaps();
    }

    static void BakeFirstMap()
    {
        var first = MapCatalog.Designs[0];
        new MapPictures(first).Bake();
        _firstMap = MapScenery.Of(first);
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
        _firstMap = null;
    }

    /// <summary>
    /// Hands the window, a few at a time between frames, the pictures that it would otherwise take as the first match on that
    /// map loads: the map's, the templates', and the weapons' previews and finishes, which a match shows on first sight. A match
    /// that gets under way first takes them itself.
    /// </summary>
    static async Task UploadFirstMatch()
    {
        var frame = Stopwatch.StartNew();
        foreach (var picture in (_firstMap?.Pictures ?? []).Concat(TemplatePictures()).Concat(WeaponLooks()).Distinct())
        {
            if (MenuBakes.AreHeldBack) return;
            if (frame.Elapsed > MainThreadAFrame)
            {
                await Task.Yield();
                frame.Restart();
            }

            Graphics.Prepare(picture);
        }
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
