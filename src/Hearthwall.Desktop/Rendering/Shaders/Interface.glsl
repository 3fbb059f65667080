// The interface's quads. By its edge each is a plain fill, a part of the atlas or a rounded box with a border.

#ifdef VERTEX
layout(location = 0) in vec4 positionAndSample;
layout(location = 1) in vec4 shapeIn;
layout(location = 2) in float edgeIn;
layout(location = 3) in vec4 fillIn;
layout(location = 4) in vec4 borderIn;
noperspective out vec2 place;
noperspective out vec4 fill;
flat out vec4 shape;
flat out vec4 border;
flat out float edge;

uniform vec4 uScreen; // its size in x and y

void main()
{
    gl_Position = vec4(positionAndSample.xy / uScreen.xy * 2.0 - 1.0, 0.0, 1.0);
    place = positionAndSample.zw;
    fill = fillIn;
    shape = shapeIn;
    border = borderIn;
    edge = edgeIn;
}
#endif

#ifdef FRAGMENT
noperspective in vec2 place;
noperspective in vec4 fill;
flat in vec4 shape;
flat in vec4 border;
flat in float edge;
out vec4 result;

uniform sampler2D uPicture;

void main()
{
    result = fill;
    if (edge < 0.0)
    {
        vec4 texel = textureLod(uPicture, place, 0.0);
        float grey = dot(texel.rgb, vec3(0.3, 0.55, 0.15));
        result *= vec4(mix(texel.rgb, vec3(grey), edge < -1.5 ? 0.85 : 0.0), texel.a);
    }
    else if (edge > 0.0)
    {
        vec2 beyond = abs(place) - shape.xy + shape.z;
        float outside = length(max(beyond, 0.0)) + min(max(beyond.x, beyond.y), 0.0) - shape.z;
        vec4 rim = border * clamp(outside + shape.w + 0.5, 0.0, 1.0) * min(shape.w, 1.0);
        result = (rim + fill * (1.0 - rim.a)) * smoothstep(0.0, 1.0, 0.5 - outside / edge);
    }
}
#endif
