layout(location = 0) in vec3 position;
layout(location = 1) in vec2 vertexUv;
layout(location = 2) in vec4 vertexColor;

uniform vec4 viewProjection[4];

out vec2 uv;
out vec4 color;

void main()
{
    uv = vertexUv;
    color = vertexColor;
    gl_Position = mat4(viewProjection[0], viewProjection[1], viewProjection[2], viewProjection[3]) * vec4(position, 1.0);
}
