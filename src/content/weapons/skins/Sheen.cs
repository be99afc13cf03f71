namespace Korvena.Content;

/// <summary>How much a weapon shines at each level of shader detail.</summary>
static class Sheen
{
    public const float Full = 0.5f;

    /// <summary>
    /// The vertex colour of a flat face. It leaves room for worn edges to be brighter, and the material makes up for it.
    /// </summary>
    public const float Unworn = 0.7f;

    public static (string Suffix, float Gloss)[] Levels { get; } =
        [(Constants.Pbr, Full), (Constants.BumpedSpecular, 0.3f), (Constants.BumpedDiffuse, 0), (Constants.Diffuse, 0)];

    public static Material Material(Texture texture, float gloss) =>
        new() { MainTexture = texture, Color = new Color(1.3f, 1.3f, 1.3f), Gloss = gloss, Metallic = 0.35f };
}
