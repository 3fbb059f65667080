// One step of the backdrop's BLUR, or the finished backdrop over an evening sky.

#ifdef VERTEX
noperspective out vec2 place;

void main()
{
    place = quadCorner();
    gl_Position = vec4(place * 2.0 - 1.0, 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
noperspective in vec2 place;
out vec4 result;

uniform sampler2D uPicture;
uniform vec4 uSettings; // the blur's reach in x and y, or the picture's share in x

void main()
{
#ifdef BLUR
    vec2 a = uSettings.xy;
    vec2 b = vec2(a.x, -a.y);
    result = 0.25 * (texture(uPicture, place + a) + texture(uPicture, place - a)
        + texture(uPicture, place + b) + texture(uPicture, place - b));
#else
    vec3 sky = mix(vec3(0.07, 0.10, 0.17), vec3(0.17, 0.26, 0.38), place.y);
    vec2 fromCentre = place - 0.5;
    vec3 view = texture(uPicture, place).rgb * vec3(0.85, 0.95, 1.1);
    result = vec4(mix(sky, view, uSettings.x) * (1.0 - 0.6 * dot(fromCentre, fromCentre)), 1.0);
#endif
}
#endif
