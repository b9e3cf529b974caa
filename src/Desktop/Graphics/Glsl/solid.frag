in vec4 surface; // colour, fog
in vec3 normal;
in vec2 finish; // glow, gloss
in vec3 place;

uniform vec4 lens; // size of an interface unit at distance 1, time, dissolve level
uniform vec4 tint;
uniform vec4 fogColor;

out vec4 result;

// In the camera's space, so that a face is lit whichever way the fight turns. ToonPainter lights portraits the same way.
const vec3 light = normalize(vec3(-0.45, 0.65, -0.62));
const vec3 highlight = normalize(vec3(-0.3, 0.55, -0.78));
const vec3 shade = vec3(0.66, 0.64, 0.82);

float blotches(vec3 at)
{
    return 0.5 + dot(sin(at + 1.7 * sin(at.yzx * 1.3)), vec3(1.0 / 6.0));
}

void main()
{
    vec3 paint = surface.rgb;
    float opacity = 1.0;
#if defined(OUTLINE)
    paint = paint * paint * 0.24 + vec3(0.06, 0.045, 0.1);
#elif defined(SCENERY)
    paint *= mix(shade, vec3(1.0), max(smoothstep(0.05, 0.2, dot(normal, light)), finish.x));
#elif !defined(SKY)
    vec3 facing = normalize(normal);
    float edge = 1.0 - abs(facing.z);
    float lit = smoothstep(0.1, 0.18, dot(facing, light));
    float tone = dot(paint, vec3(0.3, 0.59, 0.11));
    #if defined(STONE)
    paint = vec3(0.42, 0.41, 0.42) + 0.22 * tone - 0.1 * step(0.62, blotches(place * 14.0));
    #elif defined(FROST)
    paint = mix(vec3(0.3, 0.62, 0.92), vec3(0.9, 0.98, 1.0), tone * 0.6 + edge * 0.6);
    #elif defined(SHOCK)
    paint = mix(paint * 0.45, vec3(1.0, 0.95, 0.4), max(edge, step(abs(blotches(place * 7.0 + floor(lens.y * 14.0)) - 0.5), 0.06)));
    #endif
    paint *= mix(shade, vec3(1.0), max(lit, finish.x));
    paint += vec3(0.2, 0.15, 0.07) * smoothstep(0.62, 0.7, edge) * lit * (1.0 - finish.x);
    paint += (1.15 - paint) * 0.45 * finish.y * smoothstep(0.955, 0.965, dot(facing, highlight));
    #if defined(SEETHROUGH)
    opacity = min(1.0, tint.a + 0.15 + edge * 0.5);
    paint = mix(paint, vec3(1.0), edge * 0.5) * tint.rgb;
    #elif defined(DISSOLVE)
    float left = blotches(place * 9.0) * 0.9 + 0.1 - lens.z;
    if (left < 0.0)
        discard;
    paint = mix(tint.rgb + 0.25, paint, smoothstep(0.06, 0.09, left));
    #endif
#endif
#ifndef SKY
    paint = mix(paint, fogColor.rgb, clamp(surface.a, 0.0, 1.0));
#endif
    result = vec4(paint * opacity, opacity);
}
