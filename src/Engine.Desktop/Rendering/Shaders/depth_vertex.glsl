#version 330

layout(location = 0) in vec3 vertexPosition;
layout(location = 10) in mat4 instanceModel;

uniform mat4 viewProjection;

void main()
{
    gl_Position = viewProjection * instanceModel * vec4(vertexPosition, 1.0);
}
