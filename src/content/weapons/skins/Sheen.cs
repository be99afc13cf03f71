namespace Korvena.Content;

/// <summary>How much a weapon shines at each level of shader detail.</summary>
static class Sheen
{
    public const float Full = 0.5f;

    public static (string Suffix, float Gloss)[] Levels { get; } =
        [(Constants.Pbr, Full), (Constants.BumpedSpecular, 0.3f), (Constants.BumpedDiffuse, 0), (Constants.Diffuse, 0)];

    public static Material Material(Texture texture, float gloss) => new() { MainTexture = texture, Gloss = gloss, Metallic = 0.35f };
}
