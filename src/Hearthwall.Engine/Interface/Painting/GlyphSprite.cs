namespace Hearthwall.Engine.Interface;

/// <summary>A glyph in the atlas: where it is there, and the pixels it covers around the pen.</summary>
internal readonly record struct GlyphSprite(Box Source, Box Bounds, float PixelSize);
