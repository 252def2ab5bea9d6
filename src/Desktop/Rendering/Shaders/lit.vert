#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform mat4 lightViewProjection;
uniform float shadowNormalOffset;
uniform vec2 uvOffset;
uniform vec2 uvScale;
out vec2 fragTexCoord;
out vec3 fragNormal;
out vec3 fragShadowCoord;
void main()
{
    fragTexCoord = vertexTexCoord * uvScale + uvOffset;
    // A part scaled flat has no inverse, so its normal matrix holds no numbers; it lies like the ground.
    vec3 normal = vec3(matNormal * vec4(vertexNormal, 0.0));
    bool usable = !any(isnan(normal)) && !any(isinf(normal)) && dot(normal, normal) > 1e-12;
    fragNormal = usable ? normalize(normal) : vec3(0.0, 1.0, 0.0);
    // Looked up a little out along the normal, so a lit face does not shadow itself without a large depth bias.
    vec3 world = vec3(matModel * vec4(vertexPosition, 1.0)) + fragNormal * shadowNormalOffset;
    fragShadowCoord = vec3(lightViewProjection * vec4(world, 1.0)) * 0.5 + 0.5;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
