namespace Hearthwall.Engine.Audio;

/// <summary>A note as it is written: its place and length in steps, before it has an instrument or a tempo.</summary>
internal readonly record struct Stroke(
    float Step, float Steps, float Key, float Force, float Slide = 0, int PlaceInChord = 0);
