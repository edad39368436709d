#version 330

in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform sampler2D _GlowTex;
uniform vec4 _Color;
uniform float _Intensity;
uniform float _Threshold;
out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, fragTexCoord);
    // Only what is brighter than the threshold glows, so a bright sky does not wash out the picture.
    vec3 bright = max(texture(_GlowTex, fragTexCoord).rgb - vec3(_Threshold), vec3(0.0)) / max(1.0 - _Threshold, 0.001);
    vec3 glow = bright * _Color.rgb * _Intensity;
    finalColor = vec4(base.rgb + glow, base.a);
}
