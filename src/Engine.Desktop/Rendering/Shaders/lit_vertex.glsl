#version 330

// The game draws INSTANCED: each mesh's world matrix and colour come with its instance. Without it the
// matrices and colour are raylib's per-draw uniforms, for drawing one mesh per call.
layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec2 vertexTexCoord;
layout(location = 2) in vec3 vertexNormal;
#ifdef INSTANCED
layout(location = 10) in mat4 instanceModel;
layout(location = 14) in vec4 instanceColor;
uniform mat4 viewProjection;
#else
uniform mat4 matModel;
uniform mat4 mvp;
uniform vec4 colDiffuse;
#endif

uniform vec2 textureScale;
#ifdef SHADOW_MAP
uniform mat4 lightViewProjection;
out vec4 shadowPosition;
#endif

out vec3 worldPosition;
out vec3 worldNormal;
out vec2 texCoord;
flat out vec4 baseColor;

void main()
{
#ifdef INSTANCED
    mat4 model = instanceModel;
    baseColor = instanceColor;
#else
    mat4 model = matModel;
    baseColor = colDiffuse;
#endif
    vec4 world = model * vec4(vertexPosition, 1.0);
    worldPosition = world.xyz;
    // For a rotation times a scale, dividing by the squared scale gives the inverse transpose.
    mat3 m = mat3(model);
    vec3 scale2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
    worldNormal = m * (vertexNormal / max(scale2, vec3(1e-8)));
    texCoord = vertexTexCoord * textureScale;
#ifdef SHADOW_MAP
    shadowPosition = lightViewProjection * world;
#endif
#ifdef INSTANCED
    gl_Position = viewProjection * world;
#else
    gl_Position = mvp * vec4(vertexPosition, 1.0);
#endif
}
