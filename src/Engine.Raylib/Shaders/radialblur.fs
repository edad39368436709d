#version 330

// Samples along the line to the centre; pixels far from it blur more.
in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform vec2 texelSize;
uniform float _BlurStrength;
uniform float _BlurWidth;
uniform vec4 _BlurCenter;
uniform float _UniformBlur;
out vec4 finalColor;

void main()
{
    vec2 centre = vec2(0.5) + _BlurCenter.xy;
    vec2 toCentre = centre - fragTexCoord;
    float dist = length(toCentre);
    vec2 dir = dist > 0.0 ? toCentre / dist : vec2(0.0);
    vec4 color = texture(texture0, fragTexCoord);
    vec4 sum = color;
    for (int i = 1; i <= 10; i++)
    {
        float step = (float(i) / 10.0) * 0.1 * _BlurWidth;
        sum += texture(texture0, fragTexCoord + dir * step * dist);
    }
    sum /= 11.0;
    float t = clamp(dist * _BlurStrength + _UniformBlur, 0.0, 1.0);
    finalColor = mix(color, sum, t);
}
