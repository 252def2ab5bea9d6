#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 texelSize;
out vec4 finalColor;

// Edge smoothing after the fact, for contexts whose multisampling has no effect: where the luma of the
// four diagonal neighbours changes enough, the pixel is blended along the edge's direction. Pixels whose
// alpha was taken out (texts and icons drawn in the world) keep their drawn colour.
const float EdgeThreshold = 1.0 / 8.0;
const float EdgeThresholdMin = 1.0 / 24.0;
const float SpanMax = 8.0;
const float ReduceShare = 1.0 / 8.0;
const float ReduceMin = 1.0 / 128.0;

float Luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

void main()
{
    vec4 centre = texture(texture0, fragTexCoord);
    float m = Luma(centre.rgb);
    float nw = Luma(textureOffset(texture0, fragTexCoord, ivec2(-1, -1)).rgb);
    float ne = Luma(textureOffset(texture0, fragTexCoord, ivec2(1, -1)).rgb);
    float sw = Luma(textureOffset(texture0, fragTexCoord, ivec2(-1, 1)).rgb);
    float se = Luma(textureOffset(texture0, fragTexCoord, ivec2(1, 1)).rgb);
    float lowest = min(m, min(min(nw, ne), min(sw, se)));
    float highest = max(m, max(max(nw, ne), max(sw, se)));
    if (highest - lowest < max(EdgeThresholdMin, highest * EdgeThreshold))
    {
        finalColor = vec4(centre.rgb, 1.0);
        return;
    }
    vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
    float reduce = max((nw + ne + sw + se) * 0.25 * ReduceShare, ReduceMin);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + reduce), vec2(-SpanMax), vec2(SpanMax)) * texelSize;
    vec3 near = 0.5 * (texture(texture0, fragTexCoord - along / 6.0).rgb + texture(texture0, fragTexCoord + along / 6.0).rgb);
    vec3 wide = 0.5 * near + 0.25 * (texture(texture0, fragTexCoord - along * 0.5).rgb + texture(texture0, fragTexCoord + along * 0.5).rgb);
    float wideLuma = Luma(wide);
    vec3 smoothed = wideLuma < lowest || wideLuma > highest ? near : wide;
    finalColor = vec4(mix(centre.rgb, smoothed, centre.a), 1.0);
}
