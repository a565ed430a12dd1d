/*
 * Registers the battle and interface drawings in one registry and checks that the battle screen's
 * sprite names still resolve to sprites of FrameArt's kind.
 */
using System.Reflection;
using Quarnel.Engine.Content;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.UI.Battle.Art;

namespace Quarnel.Game.Tests.UI;

public sealed class InterfaceArtTests
{
    /// <summary>
    /// Takes the public string constants of a type, leaving out Kind because it holds the expected
    /// kind, not a sprite name.
    /// </summary>
    private static IEnumerable<string> Names(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name != "Kind")
            .Select(f => (string)f.GetRawConstantValue()!);

    [Fact]
    public void The_interface_drawings_keep_their_own_names_beside_the_battle_screens_drawings()
    {
        var content = new ContentRegistry();
        BattleUiArt.Register(content);
        InterfaceArt.Define(content);
        var names = Names(typeof(FrameArt)).Concat(Names(typeof(IconArt))).Append(ChapterArt.NameOf(24)).Append("currency_Gold").ToList();
        Assert.All(names, name => Assert.Equal(FrameArt.Kind, content.GetSprite(name).Kind));
    }
}
