#version 330
#extension GL_ARB_texture_gather : enable
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec3 fragShadowCoord;
flat in vec4 fragColor;
flat in vec4 fragPatternColor;
uniform sampler2D texture0;
uniform sampler2D shadowMap;
uniform vec3 lightDirection;
uniform vec2 shadowTexel;
uniform float shadowBias;
out vec4 finalColor;

// A warm late-morning sun, and a fill that is sky blue from above and warm earth from below, so faces the
// sun does not reach keep their colour instead of going black.
const vec3 SunColor = vec3(0.58, 0.52, 0.40);
const vec3 SkyFill = vec3(0.50, 0.55, 0.64);
const vec3 GroundFill = vec3(0.42, 0.38, 0.34);

// 1 where the shadow map's depth is behind the fragment (lit), bilinearly weighted over a 2x2 texel quad.
float LitQuad(vec2 at, vec2 weight, float depth)
{
#ifdef GL_ARB_texture_gather
    vec4 lit = step(vec4(depth), textureGather(shadowMap, at));
#else
    vec4 lit = step(vec4(depth), vec4(
        texture(shadowMap, at + vec2(-0.5, 0.5) * shadowTexel).r, texture(shadowMap, at + vec2(0.5, 0.5) * shadowTexel).r,
        texture(shadowMap, at + vec2(0.5, -0.5) * shadowTexel).r, texture(shadowMap, at + vec2(-0.5, -0.5) * shadowTexel).r));
#endif
    return mix(mix(lit.w, lit.z, weight.x), mix(lit.x, lit.y, weight.x), weight.y);
}

// Sunlight reaching the fragment: four bilinear quads a texel apart, a soft edge some three texels wide.
float Sunlight()
{
    vec3 at = fragShadowCoord;
    if (shadowTexel.x == 0.0 || at.z >= 1.0 || any(lessThan(at.xy, vec2(0.0))) || any(greaterThan(at.xy, vec2(1.0)))) return 1.0;
    float depth = at.z - shadowBias;
    vec2 weight = fract(at.xy / shadowTexel - 0.5);
    vec2 t = shadowTexel;
    return 0.25 * (LitQuad(at.xy + vec2(-t.x, -t.y), weight, depth) + LitQuad(at.xy + vec2(t.x, -t.y), weight, depth)
        + LitQuad(at.xy + vec2(-t.x, t.y), weight, depth) + LitQuad(at.xy + vec2(t.x, t.y), weight, depth));
}

void main()
{
    // The texture is a pattern mask: its red channel blends the colour towards the pattern colour.
    float mask = fragPatternColor.a > 0.0 ? texture(texture0, fragTexCoord).r * fragPatternColor.a : 0.0;
    vec3 albedo = mix(fragColor.rgb, fragPatternColor.rgb, mask);
    vec3 normal = normalize(fragNormal);
    float sun = max(dot(normal, -lightDirection), 0.0);
    if (sun > 0.0) sun *= Sunlight();
    vec3 fill = mix(GroundFill, SkyFill, normal.y * 0.5 + 0.5);
    finalColor = vec4(albedo * (fill + SunColor * sun), fragColor.a);
}
