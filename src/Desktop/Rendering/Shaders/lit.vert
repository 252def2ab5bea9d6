#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
// One set per drawn part: its placement, colour, pattern colour, and pattern offset (xy) and scale (zw).
layout(location = 9) in mat4 instanceModel;
layout(location = 13) in vec4 instanceColor;
layout(location = 14) in vec4 instancePatternColor;
layout(location = 15) in vec4 instanceUv;
uniform mat4 viewProjection;
uniform mat4 lightViewProjection;
uniform float shadowNormalOffset;
out vec2 fragTexCoord;
out vec3 fragNormal;
out vec3 fragShadowCoord;
flat out vec4 fragColor;
flat out vec4 fragPatternColor;
void main()
{
    fragTexCoord = vertexTexCoord * instanceUv.zw + instanceUv.xy;
    fragColor = instanceColor;
    fragPatternColor = instancePatternColor;
    // Normals turn by the cofactors of the placement (its inverse transpose up to scale), which needs no
    // inverse: a part scaled flat keeps the normal of its flat face, and the others lie like the ground.
    vec3 c0 = instanceModel[0].xyz, c1 = instanceModel[1].xyz, c2 = instanceModel[2].xyz;
    vec3 normal = mat3(cross(c1, c2), cross(c2, c0), cross(c0, c1)) * vertexNormal;
    if (dot(c0, cross(c1, c2)) < 0.0) normal = -normal;
    fragNormal = dot(normal, normal) > 1e-12 ? normalize(normal) : vec3(0.0, 1.0, 0.0);
    vec4 world = instanceModel * vec4(vertexPosition, 1.0);
    // Looked up a little out along the normal, so a lit face does not shadow itself without a large depth bias.
    fragShadowCoord = vec3(lightViewProjection * vec4(world.xyz + fragNormal * shadowNormalOffset, 1.0)) * 0.5 + 0.5;
    gl_Position = viewProjection * world;
}
