#version 330

// Four taps on the diagonals, _Offset texels away.
in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform vec2 texelSize;
uniform float _Offset;
out vec4 finalColor;

void main()
{
    vec2 d = texelSize * _Offset;
    finalColor = 0.25 * (texture(texture0, fragTexCoord + vec2(-d.x, -d.y)) + texture(texture0, fragTexCoord + vec2(d.x, -d.y))
                       + texture(texture0, fragTexCoord + vec2(-d.x, d.y)) + texture(texture0, fragTexCoord + vec2(d.x, d.y)));
}
