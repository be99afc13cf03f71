uniform sampler2D picture;
uniform sampler2D lightmap;

uniform vec4 scene[3];
#define toSun      scene[1].xyz
#define fogColor   scene[2].rgb
#define fogLimit   scene[2].w

in vec4 vColor;
in vec2 vUv;
in vec2 vLightmapUv;
in float vFog;
#ifdef GLOWING
in vec3 vGlow;
#endif

// The same array as the vertex stage's; only what is constant for a whole draw is read here.
uniform vec4 object[17];
#define coverage   object[12].w

out vec4 result;

#ifdef GLOSSY
// What is the same for every pixel of a draw is folded in beforehand; glossiness scales all of the reflection.
uniform vec4 gloss[3];
#define sunSheen     gloss[0].rgb
#define sharpness    gloss[0].w
#define skySheen     gloss[1].rgb
#define dullness     gloss[1].w
#define groundSheen  gloss[2].rgb
#define metalTint    gloss[2].w

// Already dimmed by what the reflection takes away.
in vec3 vLight;
in vec3 vNormal;
in vec3 vToEye;

// SoftwareSurface does the same sum for pictures drawn without a window.
vec3 shine(vec3 albedo)
{
    vec3 n = normalize(vNormal);
    vec3 toEye = normalize(vToEye);
    float facing = dot(n, toEye);
    vec3 mirrored = n * (2.0 * facing) - toEye;
    float sun = max(dot(mirrored, toSun), 0.0);
    float highlight = sun / (sharpness + dullness * sun);
    vec3 reflection = mix(groundSheen, skySheen, clamp(mirrored.y * 1.5 + 0.5, 0.0, 1.0))
        + sunSheen * (highlight * highlight);
    float grazing = (1.0 - abs(facing)) * (1.0 - abs(facing));
    return albedo * (vLight + reflection * metalTint) + reflection * (0.07 + grazing * grazing * 0.25);
}
#endif

void main()
{
    vec4 color = vColor;
#ifdef TEXTURED
    color *= texture(picture, vUv);
#endif
#ifdef BLENDED
    // With no alpha it comes out as nothing at all, premultiplied, and leaves the screen as it was: the rasteriser then skips
    // the rest of the sum and the blending.
    if (color.a <= 0.0) discard;
#endif
#ifdef CUTOUT
    if (color.a < 0.5) discard;
#endif
#ifdef LIGHTMAPPED
    color.rgb *= texture(lightmap, vLightmapUv).rgb;
#endif
#ifdef GLOSSY
    color.rgb = shine(color.rgb);
#endif
#ifdef GLOWING
    color.rgb += vGlow;
#endif
#ifdef FOGGED
    color.rgb = mix(color.rgb, fogColor, clamp(vFog, 0.0, fogLimit));
#endif
#ifdef BLENDED
    // Premultiplied, so that alpha and additive materials share one blend state.
    result = vec4(color.rgb * color.a, color.a * coverage);
#else
    result = vec4(color.rgb, 1.0);
#endif
}
