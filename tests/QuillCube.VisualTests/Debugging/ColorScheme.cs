using QuillCube.Engine.Mathematics;

namespace QuillCube.VisualTests.Debugging;

/// <summary>The frame counter's text colour for rates above <see cref="higherThanFPS"/>.</summary>
public record struct ColorScheme(Color color, float higherThanFPS);
