#version 330
// Colour (and texture) under the light, the emission on top, then the distance fog (exp2).
// TEXTURED: the main texture is sampled once; its alpha marks where the emission shows
// (alpha 0 glows fully), so lit windows on a wall cost no second texture.
in vec3 fragPos;
in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragShade;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 emission;
uniform vec3 viewPos;
uniform vec3 fogColor;
uniform float fogDensity;
out vec4 finalColor;
void main() {
#ifdef TEXTURED
    vec4 texel = texture(texture0, fragTexCoord);
    vec4 base = vec4(texel.rgb, 1.0) * colDiffuse * fragColor;
    vec3 color = base.rgb * fragShade + emission * (1.0 - texel.a);
#else
    vec4 base = colDiffuse * fragColor;
    vec3 color = base.rgb * fragShade + emission;
#endif
    float d = fogDensity * length(viewPos - fragPos);
    finalColor = vec4(mix(fogColor, color, exp(-d * d)), base.a);
}
