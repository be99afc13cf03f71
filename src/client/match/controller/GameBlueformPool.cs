namespace Quorlane.Brackmoor.Game;

/// <summary>Serves the match's network instantiation, taking players from the player pools.</summary>
public sealed class GameBlueformPool : VantorBlueformPool
{
    readonly HashSet<string> _playerIds = [.. PlayerManager.Instance.GetIds()];

    public GameBlueformPool()
    {
        foreach (var id in _playerIds) Realtime.TemplateCache[id] = PlayerManager.Instance.PlayerBlueform.SceneObject;
    }

    public override SceneObject? Instantiate(string templateId, Vector3 position, Quaternion rotation) =>
        _playerIds.Contains(templateId)
            ? PlayerManager.Instance.GetFromPool(templateId, position, rotation)
            : base.Instantiate(templateId, position, rotation);

    public override void Destroy(SceneObject sceneObject)
    {
        if (_playerIds.Contains(sceneObject.Name)) PlayerManager.Instance.ReturnToPool(sceneObject);
        else base.Destroy(sceneObject);
    }
}
