#version 330

in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform float _Brightness;
uniform float _Saturation;
uniform float _Contrast;
out vec4 finalColor;

void main()
{
    vec4 tex = texture(texture0, fragTexCoord);
    vec3 color = tex.rgb * _Brightness;
    float luminance = dot(color, vec3(0.2125, 0.7154, 0.0721));
    color = mix(vec3(luminance), color, _Saturation);
    color = mix(vec3(0.5), color, _Contrast);
    finalColor = vec4(color, tex.a);
}
