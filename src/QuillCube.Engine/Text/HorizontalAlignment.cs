/*
 * Selects whether TextLayout shifts a line by none, half or all of the spare width.
 */
namespace QuillCube.Engine.Text;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
