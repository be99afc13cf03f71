namespace Quorlane.Brackmoor.Game;

/// <summary>Serves the match's network instantiation, taking players from the player pools.</summary>
public sealed class GameBlueformPool : VantorBlueformPool
{
    static readonly Log Log = Log.Create(typeof(GameBlueformPool));

    readonly HashSet<string> _playerIds = [];

    public GameBlueformPool()
    {
        foreach (var id in PlayerManager.Instance.GetIds())
        {
            Realtime.TemplateCache[id] = PlayerManager.Instance.PlayerBlueform.SceneObject;
            _playerIds.Add(id);
            Log.Debug($"Player {id} registered in VantorCache");
        }
    }

    public override SceneObject? Instantiate(string templateId, Vector3 position, Quaternion rotation) =>
        _playerIds.Contains(templateId)
            ? PlayerManager.Instance.GetFromPool(templateId, position, rotation)
            : base.Instantiate(templateId, position, rotation);

    public override void Destroy(SceneObject sceneObject)
    {
        if (!_playerIds.Contains(sceneObject.Name))
        {
            // The base pool writes the same line for what it takes back; one line an object is enough.
            base.Destroy(sceneObject);
            return;
        }

        Log.Debug($"Return to pool {sceneObject.Name}");
        PlayerManager.Instance.ReturnToPool(sceneObject);
    }
}
