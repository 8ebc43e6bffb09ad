layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 colour;
uniform vec4 target; // 1 / width, 1 / height, 0 when additive, seconds
uniform vec4 shapeX, shapeY;
out vec2 texel;
out vec4 shade;
#ifdef MASKED
out vec2 inShape;
#endif

void main()
{
    texel = uv;
    shade = vec4(colour.rgb, target.z) * colour.a;
#ifdef MASKED
    inShape = vec2(dot(shapeX.xyz, vec3(position, 1.0)), dot(shapeY.xyz, vec3(position, 1.0)));
#endif
    gl_Position = vec4(position * target.xy * vec2(2.0, -2.0) + vec2(-1.0, 1.0), 0.0, 1.0);
}
