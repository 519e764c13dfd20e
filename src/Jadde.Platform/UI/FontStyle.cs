/*
 * Lists the text styles; an unset field holds Normal, the zero value.
 */
namespace Jadde.Platform.UI;

public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
