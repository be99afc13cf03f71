namespace Korvena.Engine.Rooms;

/// <summary>Supplies and takes back the objects of network instantiation.</summary>
public interface IObjectPool
{
    SceneObject? Instantiate(string template, Vector3 position, Quaternion rotation);
    void Destroy(SceneObject sceneObject);
}
