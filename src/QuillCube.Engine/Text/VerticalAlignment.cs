/*
 * Chooses a text's vertical place in its box; Top, the zero value, is TextStyle's default.
 */
namespace QuillCube.Engine.Text;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
