// Compiled in front of every shader. Light is worked out directly in display colours, as an illustrator would.

layout(std140) uniform View
{
    mat4 screenFromWorld;
    mat4 shadowFromWorld;
    mat4 floorFromWorld;
    mat4 worldFromFloor;
    vec4 toSun;    // and in w the length of a shadow texel in the world
    vec4 toCamera;
    vec4 frame;    // height over width, 1 if graded, the size of a shadow texel
    vec4 fogColor;
    vec4 fogPlane; // gives the distance into the fog
    vec4 fog;      // density, altitude, fall-off with height
};

const vec3 SunLight = vec3(0.56, 0.45, 0.22);
const vec3 SkyLight = vec3(0.64, 0.71, 0.83);
const vec3 BounceLight = vec3(0.58, 0.57, 0.60);

// The shadow map is a map of the ground: a point lies where its shadow falls, and its depth is how low it is.
vec3 shadowClip(vec3 world)
{
    return vec3((shadowFromWorld * vec4(world, 1.0)).xy, 0.8 - world.y / 20.0);
}

vec3 shadowPlace(vec3 world)
{
    return shadowClip(world) * 0.5 + 0.5;
}

float fogAmount(vec3 world)
{
    float thickness = fog.x * exp(min((fog.y - world.y) * fog.z, 1.0));
    return 1.0 - exp(-0.04 * thickness * max(dot(fogPlane, vec4(world, 1.0)), 0.0));
}

// The whole post-process, folded into each shader as a factor: warm toward the sun's corner, cool toward the edges.
vec3 grade(vec2 screen)
{
    float edge = dot(screen, screen) * 0.5;
    return 1.0 + frame.y * ((screen.y - screen.x) * vec3(0.014, 0.006, -0.006) - edge * edge * vec3(0.17, 0.115, 0.03));
}

#ifdef VERTEX
vec2 quadCorner()
{
    return vec2(gl_VertexID & 1, gl_VertexID >> 1);
}
#endif
