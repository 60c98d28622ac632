#version 330
// The picture smeared away from a sharp centre: twelve samples along the line to it.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 center;
uniform float strength;
out vec4 finalColor;
void main() {
    vec2 dir = fragTexCoord - center;
    vec4 sum = vec4(0.0);
    for (int i = 0; i < 12; i++) sum += texture(texture0, center + dir * (1.0 - strength * float(i) / 11.0));
    finalColor = sum / 12.0 * fragColor;
}
