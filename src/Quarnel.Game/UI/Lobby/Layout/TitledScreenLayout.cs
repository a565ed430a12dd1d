/*
 * Builds a simple tab screen in one call: a card with the tab's icon and name, the two colours for
 * the lobby's background, and guided steps if TutorialKeys lists the tab. The screen is returned,
 * not entered in the lobby's lobbyScreens, so that is left to the caller.
 */
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.UI.Common;

namespace Quarnel.Game.UI.Lobby.Layout;

/// <summary>Builds the screen of a tab whose own screen is not part of the lobby yet: its title on a framed card.</summary>
public static class TitledScreenLayout
{
    /// <summary>The guided steps of a tab's first visit: their text keys.</summary>
    private static readonly Dictionary<LobbyScreenType, string[]> TutorialKeys = new()
    {
        [LobbyScreenType.OfflineReward] = ["tutorial_offline_reward_1", "tutorial_offline_reward_2"],
    };

    public static TitledLobbyScreen Build(RectTransform parent, RectTransform tutorialLayer, LobbyScreenType type, Color top, Color bottom)
    {
        var (english, korean) = LobbyBottomLayout.NameOf(type);
        var rect = Ui.Node(parent, type + "Screen");
        var screen = rect.GameObject.AddComponent<TitledLobbyScreen>();
        screen._screenType = type;
        screen.gradientStart = top;
        screen.gradientEnd = bottom;
        var card = InterfaceStyle.Frame(rect, "Card", FrameArt.Panel).Anchor(0.5f, 0.62f).Size(760, 560);
        InterfaceStyle.Icon(card.RectTransform, "Icon", LobbyBottomLayout.IconOf(type), 260).Anchor(0.5f, 0.5f).At(0, 70);
        screen.title = InterfaceStyle.Label(card.RectTransform, "Title", english, korean, 80, InterfaceStyle.Gold).Anchor(0.5f, 0f).At(0, 70).Size(700, 110);
        // A tab without an entry keeps tutorialElement unset and gets no layer at all.
        if (TutorialKeys.TryGetValue(type, out var keys))
        {
            // The layer goes under tutorialLayer, not under the screen, so hiding the screen does
            // not hide it. For OfflineReward its node is named "OfflineRewardTutorial".
            var element = LobbyTutorialLayout.BuildElement(tutorialLayer, type.ToString());
            foreach (var key in keys)
            {
                // Steps follow the order of the keys. They all light the same card and tie the
                // speech to it, so only the text differs.
                element.datas.Add(new LobbyTutorialStep { key = key, show = card.GameObject, speech = card.GameObject, speechModify = new(0, -420) });
            }
            screen.tutorialElement = element;
        }
        return screen;
    }
}
