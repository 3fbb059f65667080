// Lays the floor's picture on the ground.

#ifdef VERTEX
out vec2 place;
out vec2 screen;

void main()
{
    place = quadCorner();
    gl_Position = screenFromWorld * (worldFromFloor * vec4(place, 0.0, 1.0));
    screen = gl_Position.xy / gl_Position.w;
}
#endif

#ifdef FRAGMENT
in vec2 place;
in vec2 screen;
out vec4 result;

uniform sampler2D uPicture;

void main()
{
    result = vec4(texture(uPicture, place).rgb * grade(screen), 1.0);
}
#endif
