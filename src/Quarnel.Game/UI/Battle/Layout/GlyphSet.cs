/*
 * Loads ten digits, a plus, a comma and a colon from two sources in the constructor, after which
 * Get answers from those fields alone.
 */
using Quarnel.Engine.Content;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Core.Resources;

namespace Quarnel.Game.UI.Battle.Layout;

/// <summary>The pictures of a counter's characters, looked up once, so drawing a number looks up nothing.</summary>
public sealed class GlyphSet
{
    private readonly Sprite?[] digits = new Sprite?[10];
    private readonly Sprite? plus;
    private readonly Sprite? comma;
    private readonly Sprite? colon;

    public GlyphSet(ResourceManager resources, ContentRegistry content)
    {
        for (var d = 0; d < 10; d++)
        {
            digits[d] = resources.GetNum((char)('0' + d));
        }
        plus = resources.GetNum('+');
        comma = content.GetSprite("num_comma");
        colon = content.GetSprite("num_colon");
    }

    /// <summary>
    /// '7' - '0' gives slot 7 of digits. Characters outside the set, such as '-' or a space, give
    /// null, so a caller must cope with a missing picture.
    /// </summary>
    public Sprite? Get(char c) => c switch
    {
        >= '0' and <= '9' => digits[c - '0'],
        '+' => plus,
        ',' => comma,
        ':' => colon,
        _ => null,
    };
}
