/*
 * Brings up the main menu in stages. OnStart begins StartInit, at once if there is a session and
 * otherwise after VeldrixAccountGate; it loads and selects the play tab, hides the splash and
 * leaves the other tabs to LoadOptionalTabs. OnConnectedToRavik comes in from outside, and the
 * shared _initialized flag decides whether it runs Init or reopens the current tab. Sidebar steps
 * for the optional tabs go through LogFailureOf, so one that throws does not stop the next from
 * loading.
 */
using System.Collections;

namespace Quorlane.Brackmoor.App;

/// <summary>Starts the main menu: the play tab first, behind the splash screen, then the other tabs in the background.</summary>
public sealed class MainController : Component
{
    /// <summary>
    /// VeldrixAccountGate leaves the canvas of this name enabled behind its form, so the scene
    /// object must be renamed together with it.
    /// </summary>
    public const string BackgroundCanvasName = "BackgroundCanvas";

    /// <summary>
    /// The error text in HideSplashIfInitializationStalls spells this number out, so change both
    /// together.
    /// </summary>
    const float SplashLimitSeconds = 20f;

    static readonly Log Log = Log.Create(typeof(MainController));

    [Authored] internal SplashScreen _splashScreen = null!;
    [Authored] internal Transform _contentTransform = null!;
    [Authored] internal Sidebar _sidebar = null!;

    PlayController _playController = null!;
    ProfileController _profileController = null!;
    FriendsController _friendsController = null!;
    InventoryController _inventoryController = null!;
    ClanController _clanController = null!;
    SettingsController _settingsController = null!;
    /// <summary>
    /// Set once the play tab is selected; from then on a connection reopens the current tab instead
    /// of running Init.
    /// </summary>
    bool _initialized;

    public static MainController? Instance { get; private set; }

    /// <summary>Start-up for a menu whose tabs are loaded already.</summary>
    public void Init()
    {
        SetupSleepTimeout();
        InitSidebar();
        _initialized = true;
        // A manager that throws is only logged, so OnConnectedToRavik still gets to hide the
        // splash.
        LogFailureOf(InitManagers);
    }

    public void InitSidebar()
    {
        _sidebar.SetPlayController(_playController);
        _sidebar.SetProfileController(_profileController);
        _sidebar.Select(_playController);
    }

    public static void SetupSleepTimeout() => Display.NeverSleeps = true;

    public void OnConnectedToRavik()
    {
        try
        {
            if (!_initialized) Init();
            else if (_sidebar.CurrentController is { } tab)
            {
                // Closing before opening makes the tab go through its opening again on the new
                // connection.
                tab.Close();
                tab.Open();
            }

            _splashScreen.Hide();
        }
        catch (Exception failure)
        {
            // The cause is kept as the inner exception; the splash stays as it was, because Hide
            // was not reached.
            throw new InvalidOperationException("MainInitError", failure);
        }
    }

    public void OnFailedHandler() => _splashScreen.Show();

    protected override void OnCreate()
    {
        EnsureMenuBackgroundVisible();
        _splashScreen.Show();
        // Must follow Show, which switches the progress line off.
        _splashScreen.SetProgress("Загрузка KORVENA...");
        Instance = this;
    }

    protected override void OnStart()
    {
        AudioManager.Instance.PlayMenuMusic();
        StartRoutine(VeldrixApiClient.HasSession ? StartInit() : StartAfterSignIn());
        StartRoutine(HideSplashIfInitializationStalls());
    }

    protected override void OnDestroy() => Instance = null;

    IEnumerator StartAfterSignIn()
    {
        yield return VeldrixAccountGate.WaitForSignIn();
        StartRoutine(StartInit());
    }

    IEnumerator StartInit()
    {
        _splashScreen.SetProgress(LocalizedTerms.LevelLoadingView.Loading);
        var factory = SceneBlueform.Instance;
        // The routine resumes here only after the callback has stored the tab, so the sidebar
        // lines below have a controller to work with.
        yield return LoadTab<PlayController>(factory, tab => _playController = tab);

        SetupSleepTimeout();
        _sidebar.SetPlayController(_playController);
        _sidebar.Select(_playController);
        _initialized = true;
        _splashScreen.Hide();
        StartRoutine(LoadOptionalTabs(factory));
    }

    /// <summary>
    /// Loads one tab after another. Only the plain calls sit inside LogFailureOf, since C# forbids
    /// a yield return in a try block that has a catch.
    /// </summary>
    IEnumerator LoadOptionalTabs(SceneBlueform factory)
    {
        yield return LoadTab<ProfileController>(factory, tab => _profileController = tab);
        LogFailureOf(() => _sidebar.SetProfileController(_profileController));

        yield return LoadTab<FriendsController>(factory, tab => _friendsController = tab);
        LogFailureOf(() => _sidebar.SetFriendsController(_friendsController));

        // Done before the inventory tab is created; InitManagers tests the same flag, because Init
        // gets there without passing this line.
        if (!InventoryManager.IsInitialized) InventoryManager.Init();
        yield return LoadTab<InventoryController>(factory, tab => _inventoryController = tab);
        LogFailureOf(() => _sidebar.SetInventoryController(_inventoryController));

        yield return LoadTab<ClanController>(factory, tab => _clanController = tab);
        // The type's name would give "SettingsController", but the scene is called "Settings".
        yield return LoadTab<SettingsController>(factory, tab => _settingsController = tab, "Settings");
        // InitManagers uses the settings and inventory controllers, so it runs only after both are
        // loaded. The three calls share one step: if the first throws, the other two are skipped.
        LogFailureOf(() =>
        {
            _sidebar.SetClanController(_clanController);
            _sidebar.SetSettingsController(_settingsController);
            InitManagers();
        });
    }

    /// <param name="sceneName">Where it is not the controller's own name.</param>
    IEnumerator LoadTab<T>(SceneBlueform factory, Action<T> keep, string? sceneName = null) where T : Component
    {
        yield return factory.LoadBlueform<T>(sceneName ?? typeof(T).Name);
        // Created inactive, so a tab that loads in the background does not appear over the one in
        // use.
        keep(factory.Singleton<T>(_contentTransform, active: false));
    }

    void InitManagers()
    {
        _settingsController.SetActiveCloseButton(false);
        VideoSettingsManager.Instance.ResetScreenResolution();
        Regions.Init();
        AudioManager.Instance.PlayCheek();
        if (!InventoryManager.IsInitialized) InventoryManager.Init();
        if (!VideoAdsManager.IsInitialized) VideoAdsManager.Init();
        _inventoryController.LoadInventory();
    }

    IEnumerator HideSplashIfInitializationStalls()
    {
        yield return Wait.RealSeconds(SplashLimitSeconds);
        // By now the splash may have been destroyed with its scene, or hidden by a normal start;
        // neither is an error.
        if (!_splashScreen.IsAlive() || !_splashScreen.IsVisible) yield break;

        Log.Error("Main menu initialization exceeded 20 seconds; hiding the loading overlay so the available menu remains accessible.");
        _splashScreen.Hide();
    }

    static void LogFailureOf(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            Log.Error(failure);
        }
    }

    static void EnsureMenuBackgroundVisible()
    {
        // Inactive nodes are searched too, because a canvas that was switched off is just what has
        // to be found and restored.
        var canvas = Stage.ActiveScene.Roots
            .SelectMany(root => root.GetComponentsInChildren<Transform>(includeInactive: true))
            .FirstOrDefault(node => node.Name == BackgroundCanvasName);
        if (canvas is null) Log.Warning("Main menu BackgroundCanvas was not found in the active scene.");
        else RestoreBackground(canvas);
    }

    static void RestoreBackground(Transform canvas)
    {
        // An active canvas with a zero scale would still be invisible, so both are reset. A
        // missing child is skipped.
        canvas.LocalScale = Vector3.One;
        canvas.SceneObject.SetActive(true);
        canvas.Find("Background")?.SceneObject.SetActive(true);
        canvas.Find("Background/Logo (1)")?.SceneObject.SetActive(true);
    }
}
