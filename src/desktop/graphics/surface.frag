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
in float vCoverage;
#ifdef LIT
in vec3 vGlow;
#endif

out vec4 result;

#ifdef GLOSSY
uniform vec4 gloss[3];
#define sunLight    gloss[0].rgb
#define sharpness   gloss[0].w
#define skyLight    gloss[1].rgb
#define glossiness  gloss[1].w
#define groundLight gloss[2].rgb
#define metallic    gloss[2].w

in vec3 vLight;
in vec3 vNormal;
in vec3 vToEye;

// SoftwareSurface does the same sum for pictures drawn without a window.
vec3 shine(vec3 albedo)
{
    vec3 n = normalize(vNormal);
    vec3 toEye = normalize(vToEye);
    float facing = abs(dot(n, toEye));
    vec3 mirrored = reflect(-toEye, n);
    float sun = max(dot(mirrored, toSun), 0.0);
    float highlight = sun / (sharpness - sharpness * sun + sun);
    vec3 surroundings = mix(groundLight * 0.5, skyLight * 1.5, clamp(mirrored.y * 1.5 + 0.5, 0.0, 1.0));
    float grazing = (1.0 - facing) * (1.0 - facing);
    vec3 reflectance = mix(vec3(0.07), albedo * 0.7 + 0.07, metallic) + grazing * grazing * 0.25;
    return albedo * vLight * (1.0 - 0.45 * metallic * glossiness)
        + (surroundings + sunLight * highlight * highlight * 5.0) * reflectance * glossiness;
}
#endif

void main()
{
    vec4 color = vColor;
#ifdef TEXTURED
    color *= texture(picture, vUv);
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
#ifdef LIT
    color.rgb += vGlow;
#endif
#ifdef FOGGED
    color.rgb = mix(color.rgb, fogColor, clamp(vFog, 0.0, fogLimit));
#endif
#ifdef BLENDED
    // Premultiplied, so that alpha and additive materials share one blend state.
    result = vec4(color.rgb * color.a, color.a * vCoverage);
#else
    result = vec4(color.rgb, 1.0);
#endif
}
