uniform sampler2D picture, extra;
uniform vec4 target, shapeX, shapeUv; // shapeX.w: 1 when the shape is a hole
uniform vec4 tint, look;              // the sheen's colour; its direction (x, y), width and speed
in vec2 texel;
in vec4 shade;
#ifdef MASKED
in vec2 inShape;
#endif
out vec4 pixel;

void main()
{
#ifdef TEXTURED
    pixel = texture(picture, texel) * shade;
#else
    pixel = shade;
#endif
#ifdef GREYED
    pixel.rgb = vec3(dot(pixel.rgb, vec3(0.299, 0.587, 0.114)));
#endif
#ifdef SHEEN
    float band = fract(dot(gl_FragCoord.xy * target.y, look.xy) - target.w * look.w);
    pixel.rgb += tint.rgb * tint.a * pixel.a * max(1.0 - abs(band - 0.5) / look.z, 0.0);
#endif
#ifdef MASKED
    float covered = texture(extra, shapeUv.xy + inShape * shapeUv.zw).a * float(inShape == clamp(inShape, 0.0, 1.0));
    pixel *= abs(shapeX.w - covered);
#endif
}
