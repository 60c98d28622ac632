#version 330
// Colour and texture under the light, the emission on top, then the distance fog (exp2).
in vec3 fragPos;
in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragShade;
uniform sampler2D texture0;
uniform sampler2D texture1;
uniform vec4 colDiffuse;
uniform vec3 emission;
uniform vec3 viewPos;
uniform vec3 fogColor;
uniform float fogDensity;
out vec4 finalColor;
void main() {
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec3 color = base.rgb * fragShade + emission * texture(texture1, fragTexCoord).rgb;
    float d = fogDensity * length(viewPos - fragPos);
    finalColor = vec4(mix(fogColor, color, exp(-d * d)), base.a);
}
