layout(location = 0) in vec3 position;
layout(location = 1) in vec3 vertexNormal;
layout(location = 2) in vec4 vertexColor;
layout(location = 3) in vec4 traits; // bone, outline, glow, gloss

uniform vec4 bones[72]; // three rows for each, from mesh space to the camera's
uniform vec4 projection[4];
uniform vec4 lens; // size of an interface unit at distance 1, time, dissolve level
uniform vec4 color;
uniform vec4 sheen;
uniform vec4 fogRange; // start, 1 / length

out vec4 surface; // colour, fog
out vec3 normal;
out vec2 finish;
out vec3 place;

void main()
{
    int row = int(traits.x * 255.0 + 0.5) * 3;
    mat3x4 pose = mat3x4(bones[row], bones[row + 1], bones[row + 2]);
    mat4 project = mat4(projection[0], projection[1], projection[2], projection[3]);
    vec3 seen = vec4(position, 1.0) * pose;
    vec3 turned = vec4(vertexNormal, 0.0) * pose;
    float scale = max(length(turned), 1e-6);

    normal = turned / scale;
    finish = traits.zw;
    place = position;
    surface.rgb = (vertexColor.rgb * (1.0 - sheen.a) + sheen.rgb) * color.rgb;
    surface.a = (seen.z - fogRange.x) * fogRange.y;

#ifdef OUTLINE
    // The line grows with the figure, but stays between about one and three interface units.
    float unit = lens.x * (project * vec4(seen, 1.0)).w;
    seen += normal * traits.y * clamp(0.016 * scale, min(1.5 * unit, 0.05 * scale), 2.8 * unit);
#endif
    gl_Position = project * vec4(seen, 1.0);
#ifdef OUTLINE
    if (traits.y == 0.0)
        gl_Position = vec4(0.0, 0.0, 2.0, 1.0);
#endif
}
