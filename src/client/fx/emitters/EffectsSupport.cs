namespace Quorlane.Brackmoor.Effects;

public static class EffectsSupport
{
    /// <summary>Starts a match's emitters. The weapon manager must be up: weapons bring impact sounds of their own.</summary>
    public static void Init(Camera mainCamera)
    {
        SurfaceImpactsEmitter.Instance.Init();
        CharacterImpactsEmitter.Instance.Init();
        MuzzleFlashEmitter.Instance.Init();
        BulletTraceEmitter.Instance.Init(mainCamera);
    }
}
