#version 330
// Many copies of one mesh: each instance brings its own model matrix as an attribute.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec2 vertexTexCoord;
in vec4 vertexColor;
in mat4 instanceTransform;
uniform mat4 mvp;
uniform vec3 lightDir;
uniform vec3 lightColor;
uniform vec3 ambient;
uniform float unlit;
out vec3 fragPos;
out vec2 fragTexCoord;
out vec4 fragColor;
out vec3 fragShade;
void main() {
    vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
    fragPos = world.xyz;
    vec3 n = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
    fragShade = mix(ambient + lightColor * max(dot(n, -lightDir), 0.0), vec3(1.0), unlit);
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    gl_Position = mvp * world;
}
