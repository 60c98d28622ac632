#version 330
// The world's surfaces: flat faces keep one normal, so the sun's share is worked out per vertex.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec2 vertexTexCoord;
in vec4 vertexColor;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec3 lightDir;
uniform vec3 lightColor;
uniform vec3 ambient;
uniform float unlit;
out vec3 fragPos;
out vec2 fragTexCoord;
out vec4 fragColor;
out vec3 fragShade;
void main() {
    fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
    vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    fragShade = mix(ambient + lightColor * max(dot(n, -lightDir), 0.0), vec3(1.0), unlit);
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
