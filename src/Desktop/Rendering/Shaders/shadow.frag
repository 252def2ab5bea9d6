#version 330
out vec4 finalColor;
void main()
{
    // Only the depth is kept; the shadow map has no colour attachment.
    finalColor = vec4(1.0);
}
