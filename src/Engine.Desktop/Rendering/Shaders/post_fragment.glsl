#version 330

// One pass of a separable blur along texelStep, then a saturation change.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec2 texelStep;     // one texel along the blur direction; zero for no blur
uniform float radius;       // in texels
uniform float saturation;   // 1 leaves colours alone, 0 is grey

out vec4 finalColor;

void main()
{
    vec4 color = texture(texture0, fragTexCoord);
    if (radius >= 0.5)
    {
        const int taps = 9;
        float sigma = radius * 0.5;
        vec4 sum = color;
        float weights = 1.0;
        for (int i = 1; i <= taps; i++)
        {
            float offset = radius * float(i) / float(taps);
            float w = exp(-0.5 * offset * offset / (sigma * sigma));
            sum += (texture(texture0, fragTexCoord + texelStep * offset) + texture(texture0, fragTexCoord - texelStep * offset)) * w;
            weights += 2.0 * w;
        }
        color = sum / weights;
    }
    float grey = dot(color.rgb, vec3(0.299, 0.587, 0.114));
    finalColor = vec4(mix(vec3(grey), color.rgb, saturation), 1.0) * fragColor;
}
