uniform vec4 target, ahead, right, up, toSun, sun, fog;
uniform vec4 sky; // w: cloud cover
in vec2 texel;
out vec4 pixel;

float billow(vec2 p)
{
    return sin(p.x + sin(p.y * 1.3) * 1.2) * sin(p.y + sin(p.x * 0.7) * 1.4);
}

void main()
{
    vec3 ray = normalize(ahead.xyz + right.xyz * (texel.x * 2.0 - 1.0) + up.xyz * (1.0 - texel.y * 2.0));
    float height = max(ray.y, 0.0);
    vec3 air = mix(fog.rgb, sky.rgb, smoothstep(0.02, 0.5, height));

    vec2 overhead = ray.xz / (height + 0.18) * 2.2 + target.w * 0.01;
    float thickness = billow(overhead) * 0.6 + billow(overhead * 2.7 + 3.0) * 0.3 + sky.w - 0.8;
    float cloud = smoothstep(-0.15, 0.3, thickness) * smoothstep(0.03, 0.2, height) * step(0.01, sky.w);
    air = mix(air, mix(fog.rgb, vec3(1.0), 0.45), cloud * 0.8);

    float sunward = max(dot(ray, toSun.xyz), 0.0);
    float glare = pow(sunward, 14.0) * 0.4 + smoothstep(0.998, 0.999, sunward);
    pixel = vec4(air + sun.rgb * glare * smoothstep(0.0, 0.15, height), 1.0);
}
