#version 330

// Scene meshes: world position and normal for lighting and fog, texture coordinates
// scaled and offset by the material.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 texTransform;

out vec2 fragTexCoord;
out vec3 fragNormal;
out vec3 fragWorld;
out vec4 fragColor;

void main()
{
    fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
    fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
    fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
