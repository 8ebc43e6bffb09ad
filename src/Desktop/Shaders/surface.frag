// Writes premultiplied alpha. Additive surfaces write no alpha, so one blend function serves all.
uniform sampler2D picture;
uniform vec4 eye, look;
uniform vec4 subject; // w: the radius kept clear round the line of sight to it
uniform vec4 clearing; // x: how much wider the cut grows a metre towards the eye; 0 for scenery that is not cut wide

in vec4 shade;
#ifdef TEXTURED
in vec2 texel;
in vec3 haze;
#endif
#if defined(DISSOLVING) || defined(WATER) || defined(CUT_AWAY)
in vec3 spot;
#endif
#ifdef REFLECTS
uniform sampler2D extra; // what a mirror in the surface's plane sees
uniform vec4 screen;     // 1 / width, 1 / height, 1 for the window or -1 for a texture, which is drawn upside down
in float grazing;
#endif
out vec4 pixel;

const vec3 EMBER = vec3(1.0, 0.62, 0.2);

void main()
{
    pixel = shade;
#ifdef TEXTURED
    vec4 painted = texture(picture, texel);
    pixel = painted * shade + vec4(haze * painted.a, 0.0);
#endif
#ifdef WATER
    float crest = sin(spot.x * 1.7 + sin(spot.y * 1.3 + eye.w * 0.7) * 1.6 + eye.w * 0.5)
        * sin(spot.y * 2.9 + sin(spot.x * 0.9 - eye.w * 0.6) * 2.0 - eye.w * 0.8);
#ifdef REFLECTS
    // The waves wobble the mirrored picture; it shows the more, the flatter the eye looks across the water.
    vec2 onScreen = gl_FragCoord.xy * screen.xy;
    onScreen.y = screen.z > 0.0 ? 1.0 - onScreen.y : onScreen.y;
    // The mirror is drawn at a quarter of the size each way: four taps a little apart hide its steps.
    onScreen += vec2(crest * 0.004, crest * 0.006) * spot.z;
    vec2 apart = screen.xy * 3.0;
    vec3 mirrored = (texture(extra, onScreen + apart).rgb + texture(extra, onScreen - apart).rgb
        + texture(extra, onScreen + vec2(apart.x, -apart.y)).rgb + texture(extra, onScreen - vec2(apart.x, -apart.y)).rgb) * 0.25;
    float shown = mix(0.3, 0.75, grazing);
    pixel = vec4(mix(pixel.rgb, mirrored, shown), mix(pixel.a, 1.0, shown));
#endif
    pixel.rgb += (smoothstep(0.82, 0.95, crest) * 0.2 + crest * 0.018) * spot.z * pixel.a;
#elif defined(DISSOLVING)
    vec3 waves = sin(spot * 13.0 + sin(spot.yzx * 19.0) * 1.5);
    float remaining = 0.5 + (waves.x + waves.y + waves.z) / 6.1 - look.y;
    if (remaining < 0.0)
        discard;
    pixel.rgb = mix(EMBER * pixel.a, pixel.rgb, smoothstep(0.02, 0.09, remaining));
#elif defined(CUT_AWAY)
    vec3 back = eye.xyz - subject.xyz;
    float along = dot(spot - subject.xyz, normalize(back));
    float aside = length(spot - subject.xyz - normalize(back) * along);
    // Round the line of sight, what stands over the subject's head; and, for trees, a few metres on towards the eye in
    // a circle that widens, what stands high over it: a crown does, a trunk does not.
    float spread = subject.w + max(along, 0.0) * clearing.x;
    float over = spot.y - subject.y;
    float cut = max((1.0 - smoothstep(0.8, 1.0, aside / subject.w)) * smoothstep(0.3, 0.9, over) * smoothstep(0.8, 1.6, along),
        (1.0 - smoothstep(0.8, 1.0, aside / spread)) * smoothstep(2.0, 3.0, over) * smoothstep(2.0, 5.0, along)
        * step(0.001, clearing.x));
    // Drawn over what stands behind it, it fades out smoothly; where it is gone it leaves no depth.
    if (cut > 0.99)
        discard;
    pixel *= 1.0 - cut;
#endif
    pixel.a *= 1.0 - look.w;
}
