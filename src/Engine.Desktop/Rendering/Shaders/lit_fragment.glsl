#version 330

// Compiled twice, with and without POINT_LIGHTS defined, so scenes without point
// lights do not pay for the loop on every pixel.
#define MAX_POINT_LIGHTS 4

in vec3 worldPosition;
in vec3 worldNormal;

uniform vec4 colDiffuse;
uniform int unlit;

uniform vec3 viewPosition;
uniform vec3 sunDirection;   // the way the light travels
uniform vec3 sunColor;       // colour times intensity; black when no sun shines
uniform vec3 ambient;

#ifdef POINT_LIGHTS
uniform int pointCount;
uniform vec3 pointPositions[MAX_POINT_LIGHTS];
uniform vec3 pointColors[MAX_POINT_LIGHTS];
uniform float pointRanges[MAX_POINT_LIGHTS];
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

void main()
{
    vec3 base = colDiffuse.rgb;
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
        light += sunColor * diffuse * diffuse * 0.95;
        vec3 halfway = normalize(toSun + v);
        vec3 highlight = sunColor * pow(max(dot(n, halfway), 0.0), 28.0) * 0.22;

#ifdef POINT_LIGHTS
        for (int i = 0; i < pointCount; i++)
        {
            vec3 offset = pointPositions[i] - worldPosition;
            float d = length(offset);
            float fade = clamp(1.0 - d / pointRanges[i], 0.0, 1.0);
            light += pointColors[i] * wrapped(n, offset / max(d, 1e-4)) * fade * fade;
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
    finalColor = vec4(color, colDiffuse.a);
}
