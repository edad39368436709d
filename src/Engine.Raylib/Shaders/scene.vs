#version 330

// Scene meshes: world position and normal for lighting and fog, texture coordinates
// scaled and offset by the material, and where the mesh's own point lies for the kinds that
// work in the mesh's coordinates (dissolves) or project a picture onto it (the mirror).
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 texTransform;
uniform vec4 lightmapST;

#ifdef LIT
uniform int lightCount;
uniform vec3 lightDirections[4];
uniform vec3 lightColors[4];
uniform vec3 ambient;
out vec3 fragLight;
#endif

#ifdef MIRROR
uniform mat4 _ProjMatrix;
out vec4 fragProjected;
#endif

out vec2 fragTexCoord;
out vec2 fragLightmapCoord;
out vec3 fragNormal;
out vec3 fragWorld;
out vec3 fragLocal;
out vec4 fragColor;

void main()
{
    fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
    fragLightmapCoord = vertexTexCoord * lightmapST.xy + lightmapST.zw;
    fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
    fragLocal = vertexPosition;
    fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
    fragColor = vertexColor;
#ifdef LIT
    // Directional light only: per corner it is exact on the flat faces a city is made of, and
    // the software rasteriser no longer shades every pixel of them.
    fragLight = ambient;
    for (int i = 0; i < lightCount; i++)
        fragLight += lightColors[i] * max(dot(fragNormal, -lightDirections[i]), 0.0);
#endif
#ifdef MIRROR
    // The mirror's matrix leaves the object's scale out, so the mesh point takes it here.
    vec3 scale = vec3(length(matModel[0].xyz), length(matModel[1].xyz), length(matModel[2].xyz));
    fragProjected = _ProjMatrix * vec4(vertexPosition * scale, 1.0);
#endif
    gl_Position = mvp * vec4(vertexPosition, 1.0);
#ifdef SKY
    // On the far plane: the sky passes the depth test only where nothing was drawn.
    gl_Position.z = gl_Position.w;
#endif
}
