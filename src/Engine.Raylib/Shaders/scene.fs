#version 330

// One program per material kind: LIT adds directional and ambient light and the renderer's
// lightmap, DISSOLVE opens holes around a start point (DISSOLVE_POINT and DISSOLVE_X in the
// mesh's own coordinates), MIRROR lays the reflection picture over the surface, RADIAL fades an
// additive glow out towards a ball's edge, GRAFFITI shows a quad's picture only as far across as
// it has been painted, every kind takes the scene's fog. SEETHROUGH is the
// flat pass drawn over walls in one colour; SKY is the sky dome around the camera.
in vec2 fragTexCoord;
in vec2 fragLightmapCoord;
in vec3 fragNormal;
in vec3 fragWorld;
in vec3 fragLocal;
in vec4 fragColor;

uniform sampler2D texture0;
// 1 while texture0 is the plain white stand-in: the colour is then the albedo without a fetch.
uniform int plainTexture;
uniform vec4 colDiffuse;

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

#ifdef LIT
in vec3 fragLight;
uniform int useLightmap;
uniform sampler2D lightmap;
#endif

#ifdef DISSOLVE_POINT
uniform vec4 Start_Point;
uniform float _MaxDistance;
uniform float _Threshold;
#endif

#ifdef GRAFFITI
uniform float _Width;
#endif

#ifdef DISSOLVE_X
uniform float _MinBorderX;
uniform float _MaxBorderX;
uniform float _Threshold;
#endif

#ifdef MIRROR
in vec4 fragProjected;
uniform sampler2D _ReflectionTex;
uniform float _Reflectivity;
uniform vec4 _EmissionColor;
#endif

#ifdef RADIAL
uniform vec4 _Position;
uniform vec4 _Scale;
uniform float _Radius;
#endif

#ifdef SKY
uniform vec4 _TopColor;
uniform vec4 _HorizonColor;
uniform vec4 _BottomColor;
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
#ifdef SKY
    // The dome is centred on the camera: the direction to the fragment picks the colour.
    float up = normalize(fragWorld - viewPosition).y;
    vec3 sky = up >= 0.0 ? mix(_HorizonColor.rgb, _TopColor.rgb, pow(up, 0.6)) : mix(_HorizonColor.rgb, _BottomColor.rgb, min(1.0, -up * 4.0));
    finalColor = vec4(sky, 1.0);
    return;
#endif
    vec4 albedo = (plainTexture != 0 ? colDiffuse : texture(texture0, fragTexCoord) * colDiffuse) * fragColor;
    vec3 color = albedo.rgb;

#ifdef DISSOLVE_POINT
    if (distance(fragLocal, Start_Point.xyz) > (1.0 - _Threshold) * _MaxDistance + 0.0001) discard;
#endif
#ifdef GRAFFITI
    if (fragLocal.x + 0.5 > _Width) discard;
#endif
#ifdef DISSOLVE_X
    if (fragLocal.x > mix(_MaxBorderX, _MinBorderX, _Threshold) + 0.0001) discard;
#endif

#ifdef DISSOLVE
    float reach = _Threshold * 3.0 - distance(fragWorld, _StartPoint.xyz) + (hash(floor(fragWorld * 12.0)) - 0.5) * 0.4;
    if (reach > 0.0) discard;
    if (reach > -0.06) color = _BackColor.rgb;
#endif

#ifdef LIT
    color *= fragLight;
    if (useLightmap != 0) color *= texture(lightmap, fragLightmapCoord).rgb;
#endif

#ifdef MIRROR
    vec2 reflected = fragProjected.xy / max(abs(fragProjected.w), 0.00001);
    color = mix(color, texture(_ReflectionTex, reflected).rgb, _Reflectivity) + _EmissionColor.rgb;
#endif

#ifdef RADIAL
    // How far the view ray through this fragment passes from the centre: 0 in the middle of the
    // ball as seen, the radius at its outline, whichever way the camera looks.
    float radius = max(_Scale.x * _Radius, 0.0001);
    float off = length(cross(normalize(fragWorld - viewPosition), _Position.xyz - viewPosition));
    albedo.a *= clamp(1.0 - off / radius, 0.0, 1.0);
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
