/*
 * Builds a lobby with the shop screen and the energy popup, gathers the caption texts that sit
 * under "Remained" nodes in both, and measures every stored wording of each against the width of
 * its own box. The shared collection keeps it from running in parallel with other tests that use
 * the same static game state.
 */
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Tests.Shop;

/// <summary>The shop's "come back tomorrow" veils: their wording fits the card in either language.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ShopLayoutTests
{
    [Fact]
    public void Each_veils_caption_fits_its_box_in_english_and_korean()
    {
        using var shop = new ShopFixture();
        PopupManager.Open(PopupType.Energy);
        shop.Lobby.Frames(2);
        var texts = new List<Text>();
        // Inactive objects are included because a veil stays hidden while its offer can still be
        // bought.
        shop.Screen.GameObject.GetComponentsInChildren(texts, includeInactive: true);
        var popupTexts = new List<Text>();
        shop.Lobby.Popups.GetPopup(PopupType.Energy).GameObject.GetComponentsInChildren(popupTexts, includeInactive: true);
        var captions = texts.Concat(popupTexts)
            .Where(t => t.GameObject.Name == "Caption" && t.Transform.Parent?.GameObject.Name == "Remained")
            .ToList();
        // Without this, a renamed node would leave the list empty and the loop would pass without
        // checking anything.
        Assert.NotEmpty(captions);
        foreach (var caption in captions)
        {
            var box = caption.GetComponent<RectTransform>()!.Rect.Width;
            foreach (var wording in caption.GetComponent<ReservedLocalizingText>()!.items)
            {
                // The outline widens the text on both sides, so a wording 100 wide with an outline
                // of 2 needs a box of 104.
                var width = Font.Default.Measure(wording.value, caption.FontSize, caption.Bold) + (2 * caption.OutlineWidth);
                Assert.True(width <= box, $"\"{wording.value}\" is {width:0} wide in a box of {box:0}");
            }
        }
    }
}
