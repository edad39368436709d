#version 330

// One program per material kind: LIT adds directional and ambient light, DISSOLVE opens
// holes around a start point, every kind takes the scene's fog. SEETHROUGH is the flat pass
// drawn over walls in one colour.
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec3 fragWorld;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

uniform int lightCount;
uniform vec3 lightDirections[4];
uniform vec3 lightColors[4];
uniform vec3 ambient;

uniform vec3 viewPosition;
uniform int fogMode;          // 0 none, 1 linear, 2 exponential, 3 exponential squared
uniform vec3 fogColor;
uniform vec3 fogParameters;   // start, end, density

#ifdef DISSOLVE
uniform vec4 _StartPoint;
uniform float _Threshold;
uniform vec4 _BackColor;
#endif

#ifdef SEETHROUGH
uniform vec4 seeThroughColor;
#endif

out vec4 finalColor;

float hash(vec3 p)
{
    p = fract(p * 0.3183099 + 0.1);
    p *= 17.0;
    return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
}

void main()
{
#ifdef SEETHROUGH
    // The flashing colour dips below zero for part of its swing: then nothing shows.
    if (seeThroughColor.a <= 0.0) discard;
    finalColor = vec4(seeThroughColor.rgb, min(seeThroughColor.a, 1.0));
    return;
#endif
    vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec3 color = albedo.rgb;

#ifdef DISSOLVE
    float reach = _Threshold * 3.0 - distance(fragWorld, _StartPoint.xyz) + (hash(floor(fragWorld * 12.0)) - 0.5) * 0.4;
    if (reach > 0.0) discard;
    if (reach > -0.06) color = _BackColor.rgb;
#endif

#ifdef LIT
    vec3 n = normalize(fragNormal);
    vec3 light = ambient;
    for (int i = 0; i < lightCount; i++)
        light += lightColors[i] * max(dot(n, -lightDirections[i]), 0.0);
    color *= light;
#endif

    if (fogMode != 0)
    {
        float d = distance(fragWorld, viewPosition);
        float visible;
        if (fogMode == 1) visible = (fogParameters.y - d) / max(fogParameters.y - fogParameters.x, 0.0001);
        else if (fogMode == 2) visible = exp(-fogParameters.z * d);
        else visible = exp(-(fogParameters.z * d) * (fogParameters.z * d));
        color = mix(fogColor, color, clamp(visible, 0.0, 1.0));
    }

#ifdef TRANSPARENT
    finalColor = vec4(color, albedo.a);
#else
    finalColor = vec4(color, 1.0);
#endif
}
