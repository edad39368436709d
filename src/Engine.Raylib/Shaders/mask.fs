#version 330

// A picture let through where the mask is opaque, for round views like the scope.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform sampler2D mask;
out vec4 finalColor;

void main()
{
    vec4 color = texture(texture0, fragTexCoord) * fragColor;
    finalColor = vec4(color.rgb, color.a * texture(mask, fragTexCoord).a);
}
