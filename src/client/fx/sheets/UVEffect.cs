/*
 * Collects the animators of its child quads and passes each call on to them, giving quad i its own
 * slice of the caller's arrays. Used alone, Play and then UpdateAnimation each frame drive the
 * quads' own meshes. After EnabledBatching their renderers stay off, and UVEffectEmitter draws
 * them by reading vertices, UVs and indexes into one mesh; UpdateAnimation then only logs errors.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>The sprite-sheet quads under one object, played together.</summary>
public sealed class UVEffect : Component
{
    const int Corners = UVTextureAnimator.VertexCount, Indexes = 3 * UVTextureAnimator.TrianglesCount;

    public UVTextureAnimator[] Animators { get; private set; } = [];

    /// <param name="playFlags">A false leaves out the quad at that index.</param>
    public void Play(bool[]? playFlags = null)
    {
        for (var i = 0; i < Animators.Length; i++)
        {
            // Quads beyond the end of playFlags are played, and so are all of them when it is
            // null, since the lifted comparison is then false.
            if (i < playFlags?.Length && !playFlags[i]) Animators[i].DontPlay();
            else Animators[i].Play();
        }
    }

    public bool IsPlaying() => Array.Exists(Animators, static animator => animator.IsPlaying);

    public void UpdateAnimation()
    {
        foreach (var animator in Animators)
            if (animator.IsPlaying) animator.UpdateFrame();
    }

    public void UpdateUV(Vector2[] uv, int from)
    {
        for (var i = 0; i < Animators.Length; i++) Animators[i].UpdateUV(uv, from + Corners * i);
    }

    public void UpdateVertices(Vector3[] vertices, int from)
    {
        for (var i = 0; i < Animators.Length; i++) Animators[i].UpdateVertices(vertices, from + Corners * i);
    }

    public void UpdateNormals(Vector3[] normals, int from)
    {
        for (var i = 0; i < Animators.Length; i++) Animators[i].UpdateNormals(normals, from + Corners * i);
    }

    public void UpdateTriangles(int[] triangles, int vertexFrom, int trianglesFrom)
    {
        // With vertexFrom 8 and trianglesFrom 12, quad 1 writes its six indexes from 12 + 6 = 18
        // on, and they point at vertices from 8 + 4 = 12 on.
        for (var i = 0; i < Animators.Length; i++)
            Animators[i].UpdateTriangles(triangles, vertexFrom + Corners * i, trianglesFrom + Indexes * i);
    }

    public void EnabledBatching()
    {
        foreach (var animator in Animators) animator.EnableBatching();
    }

    protected override void OnCreate() => Animators = GetComponentsInChildren<UVTextureAnimator>();
}
