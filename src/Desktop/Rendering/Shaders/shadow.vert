#version 330
in vec3 vertexPosition;
layout(location = 9) in mat4 instanceModel;
uniform mat4 viewProjection;
void main()
{
    gl_Position = viewProjection * instanceModel * vec4(vertexPosition, 1.0);
}
