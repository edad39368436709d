#version 330

in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform sampler2D _GlowTex;
uniform vec4 _Color;
uniform float _Intensity;
out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, fragTexCoord);
    vec3 glow = texture(_GlowTex, fragTexCoord).rgb * _Color.rgb * _Intensity;
    finalColor = vec4(base.rgb + glow, base.a);
}
