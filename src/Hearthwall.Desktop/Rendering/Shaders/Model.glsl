// Models, resting or POSED, as their lit SURFACE, as their SHADOW or as an OUTLINE.

// Figures take no shadow: their faces stay readable under their hats, and their many small triangles cheap.
#if defined(SURFACE) && !defined(POSED)
#define SHADED
#endif

#ifdef VERTEX
layout(location = 0) in vec4 positionAndPiece;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 colorAndGlow;
layout(location = 3) in vec4 placeX;
layout(location = 4) in vec4 placeY;
layout(location = 5) in vec4 placeZ;
layout(location = 6) in vec4 look;

uniform samplerBuffer uPoses;

#ifdef SURFACE
out vec4 litAndSun;
#endif
#ifdef SHADED
out vec3 shadowPoint;
#endif

mat3x4 placement()
{
#ifdef POSED
    int first = int(placeX.x + positionAndPiece.w) * 3;
    return mat3x4(texelFetch(uPoses, first), texelFetch(uPoses, first + 1), texelFetch(uPoses, first + 2));
#else
    return mat3x4(placeX, placeY, placeZ);
#endif
}

void main()
{
    mat3x4 place = placement();
    vec3 world = vec4(positionAndPiece.xyz, 1.0) * place;

#ifdef SHADOW
    gl_Position = vec4(shadowClip(world), 1.0);
#else
    vec3 facing = vec4(normal, 0.0) * place;
    facing *= inversesqrt(dot(facing, facing) + 1e-12);
    gl_Position = screenFromWorld * vec4(world, 1.0);
#endif

#ifdef OUTLINE
    vec2 outward = (screenFromWorld * vec4(facing, 0.0)).xy / vec2(frame.x, 1.0);
    outward *= inversesqrt(dot(outward, outward) + 1e-6) * vec2(frame.x, 1.0);
    gl_Position = screenFromWorld * vec4(world + toCamera.xyz * 0.4, 1.0);
    gl_Position.xy += outward * (0.002 + 0.0022 * look.x) * gl_Position.w;
#endif

#ifdef SURFACE
    vec3 color = colorAndGlow.rgb;
    color = mix(color, look.rgb * (0.72 + 0.45 * dot(color, vec3(0.3, 0.5, 0.2))), look.a);

    float sun = max(dot(facing, toSun.xyz), 0.0);
    float fill = max(dot(facing, toCamera.xyz), 0.0) * (1.0 - sun) * 0.25;
    vec3 light = mix(BounceLight, SkyLight, facing.y * 0.5 + 0.5) + SunLight * sun + fill;
    float glow = colorAndGlow.a;
    vec3 lit = mix(color * mix(light, vec3(1.15), glow), fogColor.rgb, fogAmount(world));
    litAndSun = vec4(lit * grade(gl_Position.xy / gl_Position.w), sun * (1.0 - glow));
#endif

#ifdef SHADED
    // Looking from a little off the surface keeps it from shading itself.
    shadowPoint = shadowPlace(world + facing * toSun.w + toSun.xyz * 0.1);
#endif
}
#endif

#ifdef FRAGMENT
out vec4 result;

#if defined(SHADED)
in vec4 litAndSun;
in vec3 shadowPoint;
uniform sampler2DShadow uShadows;

void main()
{
    float shade = 1.0 - texture(uShadows, shadowPoint);
    result = vec4(litAndSun.rgb * (1.0 - SunLight * (0.92 * shade * litAndSun.a)), 1.0);
}
#elif defined(SURFACE)
in vec4 litAndSun;

void main()
{
    result = vec4(litAndSun.rgb, 1.0);
}
#elif defined(SHADOW)
void main()
{
}
#else
void main()
{
    result = vec4(1.0, 0.97, 0.78, 1.0);
}
#endif
#endif
