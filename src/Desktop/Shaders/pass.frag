// The full-screen passes. ScreenPasses says what `first` and `second` hold for each.
uniform sampler2D picture, depth, extra, mask;
uniform vec4 target, first, second;
uniform vec4 lens; // near, far
in vec2 texel;
out vec4 pixel;

float distanceAt(vec2 p)
{
    return lens.x * lens.y / (lens.y - texture(depth, p).r * (lens.y - lens.x));
}

vec4 blurred(float radius)
{
    const int TAPS = 12;
    const float GOLDEN_ANGLE = 2.39996;
    vec4 sum = vec4(0.0);
    for (int i = 0; i < TAPS; i++)
    {
        float turn = float(i) * GOLDEN_ANGLE;
        sum += texture(picture, texel + vec2(cos(turn), sin(turn)) * sqrt(float(i) / TAPS) * radius * target.xy);
    }
    return sum / TAPS;
}

void main()
{
#if defined(RIPPLE)
    vec2 away = (texel - vec2(second.x, 1.0 - second.y)) * vec2(target.y / target.x, 1.0);
    float range = max(length(away), 1e-4);
    float inRing = clamp(first.w - abs(second.z - range), 0.0, 1.0);
    pixel = texture(picture, texel + away / range * sin(range * first.x + target.w * first.y) * first.z * 0.01 * inRing);
#elif defined(BLUR)
    pixel = blurred(first.x);
#elif defined(DISTORTION)
    pixel = texture(picture, texel + sin(texel.yx * 38.0 + target.w * vec2(5.0, 4.0)) * first.x * 0.006);
#elif defined(FOCUS_MASK)
    // How blurred each pixel should be: past the sharp zone by depth, or outside a band of the screen by height.
    float amount;
    if (second.z > 0.0)
        amount = (abs(1.0 - texel.y - second.x) - second.y * 0.5) * 4.0;
    else
        amount = ((distanceAt(texel) - lens.x) / (lens.y - lens.x) - first.w - first.z) * first.y;
    pixel = vec4(vec3(clamp(amount, 0.0, 1.0)), 1.0);
#elif defined(SHRINK)
    // Four taps between pixels average sixteen of them, which blurs as it shrinks.
    pixel = (texture(picture, texel + target.xy * vec2(-1.0, -1.0)) + texture(picture, texel + target.xy * vec2(1.0, -1.0))
        + texture(picture, texel + target.xy * vec2(-1.0, 1.0)) + texture(picture, texel + target.xy * vec2(1.0, 1.0))) * 0.25;
#elif defined(FOCUS_BLEND)
    // The shrunken copy is drawn large through a small disc of taps, so that its pixels do not show.
    const int TAPS = 8;
    const float GOLDEN_ANGLE = 2.39996;
    vec4 soft = texture(extra, texel);
    for (int i = 1; i <= TAPS; i++)
    {
        float turn = float(i) * GOLDEN_ANGLE;
        soft += texture(extra, texel + vec2(cos(turn), sin(turn)) * sqrt(float(i) / TAPS) * 1.5 * second.xy);
    }
    pixel = mix(texture(picture, texel), soft / float(TAPS + 1), texture(mask, texel).r);
#elif defined(VEIL)
    vec4 veil = texture(extra, fract(texel + vec2(second.x, -second.y) * target.w)) * vec4(first.rgb, 1.0) * first.a;
    pixel = texture(picture, texel) * (1.0 - veil.a) + veil;
#elif defined(RAMP_FOG)
    vec4 mist = texture(extra, vec2(distanceAt(texel) / lens.y, 0.5)) * first.x;
    pixel = texture(picture, texel) * (1.0 - mist.a) + mist;
#elif defined(SMOOTH_EDGES)
    // Four half-pixel taps give the slope of brightness; two more blend along the edge that it marks.
    const vec4 BRIGHTNESS = vec4(0.3, 0.59, 0.11, 0.5);
    vec2 corner = target.xy * 0.5;
    float falling = dot(texture(picture, texel + corner) - texture(picture, texel - corner), BRIGHTNESS);
    corner.y = -corner.y;
    float rising = dot(texture(picture, texel + corner) - texture(picture, texel - corner), BRIGHTNESS);
    vec2 along = vec2(rising - falling, rising + falling);
    along = clamp(along / (min(abs(along.x), abs(along.y)) * 2.0 + 0.05), -1.3, 1.3) * target.xy;
    pixel = (texture(picture, texel + along) + texture(picture, texel - along)) * 0.5;
#else
    pixel = texture(picture, texel);
#endif
}
