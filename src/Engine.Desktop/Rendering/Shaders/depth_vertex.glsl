#version 330

// The game draws INSTANCED, each caster's world matrix coming with its instance; without it the matrix is
// raylib's per-draw one, for drawing one caster per call.
layout(location = 0) in vec3 vertexPosition;
#ifdef INSTANCED
layout(location = 10) in mat4 instanceModel;
uniform mat4 viewProjection;
#else
uniform mat4 mvp;
#endif

void main()
{
#ifdef INSTANCED
    gl_Position = viewProjection * instanceModel * vec4(vertexPosition, 1.0);
#else
    gl_Position = mvp * vec4(vertexPosition, 1.0);
#endif
}
