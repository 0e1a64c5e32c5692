#version 330
#extension GL_ARB_texture_gather : enable

// Built with and without POINT_LIGHTS and SHADOW_MAP defined, so a frame pays on every
// pixel only for the lights and shadows it has.
#define MAX_POINT_LIGHTS 4

in vec3 worldPosition;
in vec3 worldNormal;
in vec2 texCoord;
flat in vec4 baseColor;
#ifdef SHADOW_MAP
in vec4 shadowPosition;
uniform sampler2D shadowMap;
uniform vec2 shadowTexel;    // one texel of the map, in texture coordinates
uniform float shadowBias;    // a texel and a half of depth, so lit faces do not shadow themselves
#endif

uniform int unlit;
uniform int textured;
uniform sampler2D albedo;

uniform vec3 viewPosition;
uniform vec3 sunDirection;   // the way the light travels
uniform vec3 sunColor;       // colour times intensity; black when no sun shines
uniform vec3 ambient;

#ifdef POINT_LIGHTS
uniform int pointCount;
uniform vec3 pointPositions[MAX_POINT_LIGHTS];
uniform vec3 pointColors[MAX_POINT_LIGHTS];
uniform float pointRanges[MAX_POINT_LIGHTS];
uniform vec3 pointDirections[MAX_POINT_LIGHTS];
uniform vec2 pointCones[MAX_POINT_LIGHTS];   // cosines of the outer and inner edge; a point light's never cut
#endif

uniform int fogEnabled;
uniform vec3 fogColor;
uniform vec2 fogRange;

out vec4 finalColor;

// Wrapped diffuse: light reaches a little past the terminator, so shading stays soft.
float wrapped(vec3 n, vec3 toLight)
{
    const float wrap = 0.45;
    return max((dot(n, toLight) + wrap) / (1.0 + wrap), 0.0);
}

#ifdef SHADOW_MAP
// Share of the sun reaching this point: the four texels around it compared and blended, for soft edges.
float sunlit(vec3 n, vec3 toSun)
{
    vec3 p = shadowPosition.xyz / shadowPosition.w * 0.5 + 0.5;
    if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
    float bias = shadowBias * (1.0 + 2.0 * (1.0 - max(dot(n, toSun), 0.0)));
    vec2 texels = p.xy / shadowTexel - 0.5;
    vec2 f = fract(texels);
    // One fetch for all four: w and z are the lower row (left, right), x and y the upper.
    vec4 depths = textureGather(shadowMap, (floor(texels) + 1.0) * shadowTexel);
    vec4 lit = step(vec4(p.z - bias), depths);
    return mix(mix(lit.w, lit.z, f.x), mix(lit.x, lit.y, f.x), f.y);
}
#endif

void main()
{
    vec4 surface = baseColor;
    if (textured != 0) surface *= texture(albedo, texCoord);
    vec3 base = surface.rgb;
    vec3 color = base;
    vec3 toView = viewPosition - worldPosition;
    float distance = length(toView);

    if (unlit == 0)
    {
        vec3 n = normalize(worldNormal);
        vec3 v = toView / max(distance, 1e-4);

        // Sky light from above, a dimmer bounce from below.
        float up = n.y * 0.5 + 0.5;
        vec3 light = ambient * mix(0.7, 1.15, up);

        vec3 toSun = -normalize(sunDirection);
        float diffuse = wrapped(n, toSun);
#ifdef SHADOW_MAP
        float sun = sunlit(n, toSun);
#else
        float sun = 1.0;
#endif
        light += sunColor * diffuse * diffuse * 0.95 * sun;
        vec3 halfway = normalize(toSun + v);
        vec3 highlight = sunColor * pow(max(dot(n, halfway), 0.0), 28.0) * 0.22 * sun;

#ifdef POINT_LIGHTS
        for (int i = 0; i < pointCount; i++)
        {
            vec3 offset = pointPositions[i] - worldPosition;
            float d = length(offset);
            vec3 toLight = offset / max(d, 1e-4);
            float fade = clamp(1.0 - d / pointRanges[i], 0.0, 1.0);
            float cone = smoothstep(pointCones[i].x, pointCones[i].y, dot(-toLight, pointDirections[i]));
            light += pointColors[i] * wrapped(n, toLight) * fade * fade * cone;
        }
#endif

        // A faint rim keeps shapes apart from the background.
        float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.18;
        color = base * light + highlight + rim * (ambient + sunColor * 0.5);
    }

    if (fogEnabled != 0)
    {
        float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 1e-4), 0.0, 1.0);
        color = mix(color, fogColor, fog * fog * (3.0 - 2.0 * fog));
    }
    finalColor = vec4(color, surface.a);
}
