// Tinted quads from the sprite atlas, in the scene or ON_FLOOR, in the floor's picture.

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 atlasPlace;
layout(location = 2) in vec4 color;
out vec2 place;
flat out vec4 tint;

void main()
{
#ifdef ON_FLOOR
    gl_Position = floorFromWorld * vec4(position, 1.0);
#else
    gl_Position = screenFromWorld * vec4(position, 1.0);
#endif
    place = atlasPlace;
    tint = color;
}
#endif

#ifdef FRAGMENT
in vec2 place;
flat in vec4 tint;
out vec4 result;

uniform sampler2D uPicture;

void main()
{
    result = texture(uPicture, place) * tint;
}
#endif
