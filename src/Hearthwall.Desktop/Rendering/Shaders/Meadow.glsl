// The grass in the sun and in shadow, and the haze that lies under the cloud's billows.

#ifdef VERTEX
noperspective out vec4 noisePlaces;
noperspective out vec4 shadowAndCloudPlaces;
noperspective out float mist;

uniform vec4 uCloudArea;

void main()
{
    vec2 corner = quadCorner();
    vec3 world = (worldFromFloor * vec4(corner, 0.0, 1.0)).xyz;
    gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);

    // Two turned copies of the noise at unrelated scales never line up, so no repetition shows.
    noisePlaces = vec4(world.xz / 170.0, mat2(0.8, 0.6, -0.6, 0.8) * world.xz / 61.0);
    shadowAndCloudPlaces = vec4(shadowPlace(world).xy, (world.xz - uCloudArea.xy) / uCloudArea.zw);
    mist = corner.y > 0.5 ? fogAmount(world) : -fogAmount((worldFromFloor * vec4(corner.x, 1.0, 0.0, 1.0)).xyz);
}
#endif

#ifdef FRAGMENT
noperspective in vec4 noisePlaces;
noperspective in vec4 shadowAndCloudPlaces;
noperspective in float mist;
out vec4 result;

uniform sampler2D uNoise;
uniform sampler2DShadow uShadows;
uniform sampler2D uCloud;

const vec3 LushGrass = vec3(0.40, 0.66, 0.33);
const vec3 SunnyGrass = vec3(0.58, 0.75, 0.35);
const vec3 DryGrass = vec3(0.72, 0.77, 0.42);
const vec3 ShadeTint = vec3(0.0, 0.035, 0.045);
const vec3 Haze = vec3(0.82, 0.875, 0.96);

float sunshine(vec2 place)
{
    vec3 point = vec3(place, shadowPlace(vec3(0.0, 0.08, 0.0)).z);
    vec3 a = vec3(frame.zw * vec2(1.3, 0.4), 0.0);
    vec3 b = vec3(frame.zw * vec2(-0.5, 0.9), 0.0);
    return 0.25 * (texture(uShadows, point + a) + texture(uShadows, point - a)
        + texture(uShadows, point + b) + texture(uShadows, point - b));
}

void main()
{
    vec3 broad = texture(uNoise, noisePlaces.xy).rgb;
    vec3 fine = texture(uNoise, noisePlaces.zw).rgb;

    float growth = broad.r * 0.6 + broad.g * 0.22 + fine.g * 0.18;
    float patches = smoothstep(0.42, 0.44, growth) + smoothstep(0.54, 0.56, growth);
    vec3 grass = mix(LushGrass, SunnyGrass, clamp(patches * 0.17 + (growth - 0.5) * 1.5 + 0.36, 0.0, 1.0));
    grass = mix(grass, DryGrass, 0.45 * smoothstep(0.6, 0.72, broad.b * 0.55 + fine.r * 0.3 + fine.b * 0.15));
    grass *= 0.975 + 0.05 * fine.b;

    vec3 lit = mix(grass * SkyLight + ShadeTint, grass * (SkyLight + SunLight * toSun.y), sunshine(shadowAndCloudPlaces.xy));
    lit = mix(lit, fogColor.rgb, max(mist, 0.0));

    float cloudDepth = texture(uCloud, shadowAndCloudPlaces.zw).r;
    result = vec4(mix(lit, Haze, smoothstep(0.06 + 0.1 * fine.g, 0.25, cloudDepth)), 1.0);
}
#endif
