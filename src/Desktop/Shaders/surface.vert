// Light and fog are worked out per vertex: faces are flat, and a software renderer pays dearly for each pixel.
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 colour;
layout(location = 3) in vec3 normal;
layout(location = 4) in vec4 boneIndices;
layout(location = 5) in vec4 boneWeights;

uniform mat4 viewProjection;
uniform vec4 eye;           // w: seconds
uniform vec4 toSun, sun, ambientAbove, ambientBelow;
uniform vec4 fog, fogRange; // fogRange: start, 1 / length
uniform vec4 tint;
uniform vec4 look;          // hit flash, dissolve, outline width, 1 when additive
uniform vec4 edgeGlow;
uniform vec4 placement[PLACEMENT_ROWS]; // three rows for the object, or for each bone

out vec4 shade;
#ifdef TEXTURED
out vec2 texel;
out vec3 haze;
#endif
#if defined(DISSOLVING) || defined(WATER) || defined(CUT_AWAY)
out vec3 spot;
#endif
#ifdef REFLECTS
out float grazing;
#endif

const float DECAL_LIFT = 1.5; // metres towards the eye, so that uneven ground does not cut a decal

mat3x4 rowsOf(float bone)
{
    int first = int(bone) * 3;
    return mat3x4(placement[first], placement[first + 1], placement[first + 2]);
}

void main()
{
#if defined(BLENDED_SKIN)
    mat3x4 rows = rowsOf(boneIndices.x) * boneWeights.x + rowsOf(boneIndices.y) * boneWeights.y
        + rowsOf(boneIndices.z) * boneWeights.z + rowsOf(boneIndices.w) * boneWeights.w;
#elif defined(RIGID_SKIN)
    mat3x4 rows = rowsOf(boneIndices.x);
#else
    mat3x4 rows = mat3x4(placement[0], placement[1], placement[2]);
#endif
    vec3 world = vec4(position, 1.0) * rows;
    vec3 facing = normalize(vec4(normal, 0.0) * rows);
    float range = distance(eye.xyz, world);
    vec3 toEye = (eye.xyz - world) / range;

    vec4 own = colour * tint;
    vec3 added = vec3(0.0);
#ifdef LIT
    float sunward = max(dot(facing, toSun.xyz), 0.0);
    vec3 light = mix(ambientBelow.rgb, ambientAbove.rgb, facing.y * 0.5 + 0.5)
        + sun.rgb * sunward * (1.5 - 0.5 * sunward); // Generous to ground under a low sun.
    own = vec4(own.rgb * mix(vec3(1.0), light, colour.a), tint.a);
#endif
#ifdef GLOWING
    float grazing = 1.0 - abs(dot(facing, toEye));
    added = edgeGlow.rgb * grazing * grazing + vec3(1.0, 0.92, 0.8) * look.x * (0.45 + 0.55 * grazing);
#endif
#ifdef FLAT
    own = tint;
#endif
#ifdef OUTLINE
    world += facing * look.z;
#endif
#ifdef DECAL
    world += toEye * min(DECAL_LIFT, range * 0.5);
#endif
#ifdef WATER
    float mirrored = pow(1.0 - abs(toEye.y), 4.0);
#ifdef REFLECTS
    grazing = mirrored; // the mirror's own picture shows the sky in place of the fog
#else
    own = vec4(mix(own.rgb, fog.rgb, mirrored * 0.7), own.a);
#endif
    spot = vec3(world.xz, 1.0 - smoothstep(15.0, 55.0, range));
#elif defined(DISSOLVING)
    spot = position;
#elif defined(CUT_AWAY)
    spot = world;
#endif

    float fogged = clamp((range - fogRange.x) * fogRange.y, 0.0, 1.0);
    fogged *= 0.55 + 0.45 * fogged;
    vec3 veil = mix(added, fog.rgb * (1.0 - look.w), fogged) * own.a;
    shade = vec4(own.rgb * own.a * (1.0 - fogged), own.a);
#ifdef TEXTURED
    texel = uv;
    haze = veil;
#else
    shade.rgb += veil;
#endif
    gl_Position = viewProjection * vec4(world, 1.0);
}
