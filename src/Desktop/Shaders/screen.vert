// Covers the target. `texel` runs from its top left.
layout(location = 0) in vec2 position;
uniform vec4 target; // 1 / width, 1 / height, 1 or -1 for y, seconds
out vec2 texel;

void main()
{
    texel = position;
    gl_Position = vec4(position.x * 2.0 - 1.0, (1.0 - position.y * 2.0) * target.z, 1.0, 1.0);
}
