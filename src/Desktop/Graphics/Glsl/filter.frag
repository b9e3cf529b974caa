in vec2 uv;

uniform sampler2D picture;

// COVER: the colour. LAYER: nothing, the picture being what lies over the rest. BLUR: the reach along u and v. Otherwise: greyness, swirl in radians, streak.
uniform vec4 amount;

out vec4 result;

void main()
{
#if defined(COVER)
    result = amount;
#elif defined(LAYER)
    result = texture(picture, uv);
#elif defined(BLUR)
    vec4 sum = vec4(0.0);
    for (float tap = -1.0; tap < 1.1; tap += 0.25)
        sum += vec4(texture(picture, uv + amount.xy * tap).rgb, 1.0) * exp(-2.0 * tap * tap);
    result = sum / sum.a;
#else
    vec2 offset = uv - 0.5;
    #if defined(STREAK)
    vec3 seen = vec3(0.0);
    for (float tap = 0.0; tap < 0.9; tap += 0.25)
        seen += texture(picture, uv - offset * amount.z * tap * length(offset) * 2.0).rgb * 0.25;
    #else
        #ifdef SWIRL
    const vec2 aspect = vec2(16.0 / 9.0, 1.0);
    float turn = amount.y * pow(max(0.0, 1.0 - length(offset * aspect)), 2.0);
    offset = mat2(cos(turn), sin(turn), -sin(turn), cos(turn)) * (offset * aspect) / aspect;
        #endif
    vec3 seen = texture(picture, offset + 0.5).rgb;
    #endif
    result = vec4(mix(seen, vec3(dot(seen, vec3(0.3, 0.59, 0.11))), amount.x), 1.0);
#endif
}
