// Everything that can be is worked out here: on a software renderer the pixels are what cost.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec2 lightmapUv;
layout(location = 4) in vec4 color;

// Filled by SurfaceShader, each with one call.
uniform vec4 scene[3];
#define eye        scene[0].xyz
#define fogRate    scene[0].w
#define toSun      scene[1].xyz
#define fogAtEye   scene[1].w

uniform vec4 object[17];
#define toClip     mat4(object[0], object[1], object[2], object[3])
#define toWorld    mat4(object[4], object[5], object[6], object[7])
#define tint       object[8]
#define tiling     object[9]
#define sunLight   object[10].rgb
#define isSky      object[10].w
#define skyLight   object[11].rgb
#define depthBias  object[11].w
#define groundLight object[12].rgb
// object[12].w is the coverage, which only the pixel stage reads.
#define emission   object[13].rgb
#define rim        object[14].rgb
#define lamp       object[15]
#define lampLight  object[16].rgb

out vec4 vColor;
out vec2 vUv;
out vec2 vLightmapUv;
out vec3 vGlow;
out vec3 vLight;
out vec3 vNormal;
out vec3 vToEye;
out float vFog;

void main()
{
    vec4 clip = toClip * vec4(position, 1.0);
    gl_Position = vec4(clip.xy, mix(clip.z - depthBias, clip.w * 0.9999999, isSky), clip.w);
    vColor = color * tint;
    vUv = uv * tiling.xy + tiling.zw;
    vLightmapUv = lightmapUv;
    vFog = clip.w * fogRate + fogAtEye;

#ifdef LIT
    mat3 axes = mat3(toWorld);
    vec3 scaleSquared = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));
    vec3 n = normalize(axes * (normal / scaleSquared));
    vec3 world = (toWorld * vec4(position, 1.0)).xyz;
    vec3 toLamp = lamp.xyz - world;
    float lampDistance = length(toLamp) + 1e-4;
    float lampReach = max(1.0 - lampDistance * lamp.w, 0.0);
    vec3 light = mix(groundLight, skyLight, n.y * 0.5 + 0.5) + sunLight * max(dot(n, toSun), 0.0)
        + lampLight * lampReach * lampReach * max(dot(n, toLamp) / lampDistance, 0.0);
#ifdef GLOWING
    float grazing = 1.0 - abs(dot(n, normalize(eye - world)));
    vGlow = emission + rim * grazing * grazing;
#endif
#ifdef GLOSSY
    vLight = light;
    vNormal = n;
    vToEye = eye - world;
#else
    vColor.rgb *= light;
#endif
#endif
}
