in vec2 uv;
in vec4 color;

uniform sampler2D picture;

out vec4 result;

void main()
{
    result = texture(picture, uv) * color;
#ifdef GREY
    result.rgb = vec3(dot(result.rgb, vec3(0.3, 0.59, 0.11)));
#endif
}
