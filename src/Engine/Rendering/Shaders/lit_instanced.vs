#version 330
// Many copies of one mesh: each instance brings its own model matrix as an attribute and its
// colour from a uniform array (materials alike but for colour share the draw).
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
uniform vec4 instanceColors[128];
out vec3 fragPos;
out vec2 fragTexCoord;
out vec4 fragColor;
out vec3 fragShade;
void main() {
    vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
    fragPos = world.xyz;
    // The normal matrix up to scale: the cofactors (the columns' cross products) are the inverse
    // transpose times the determinant, far cheaper per vertex than inverting; the sign keeps mirrored copies right.
    mat3 m = mat3(instanceTransform);
    mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
    vec3 n = normalize(cofactors * vertexNormal) * sign(dot(m[0], cofactors[0]));
    fragShade = mix(ambient + lightColor * max(dot(n, -lightDir), 0.0), vec3(1.0), unlit);
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor * instanceColors[gl_InstanceID];
    gl_Position = mvp * world;
}
