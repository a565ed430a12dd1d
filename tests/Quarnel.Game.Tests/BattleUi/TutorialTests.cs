/*
 * Walks the in-battle tutorial from its first step to its end, and checks that a player who has
 * already played does not get it. Each step follows one pattern: the test waits until the tutorial
 * holds the input flag, checks the speech bubble, then calls Act to release it. The goblin comes
 * from the fixture, while the bonus and the altar are announced by setting InGameTutorial's static
 * fields. The steps depend on one another and have to stay in this order.
 */
using Quarnel.Game.Battle.World.Heroes;
using Quarnel.Game.Tests.Battle;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Battle;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Tests.BattleUi;

[Collection(GameStaticsCollection.Name)]
public sealed class TutorialTests
{
    [Fact]
    public void A_new_players_first_battle_walks_the_steps_in_order_and_hides_giving_up()
    {
        using var battle = new BattleHarness(tutorial: true);
        battle.Frames(2);
        var tutorial = battle.Host.Loop.Scenes.Active!.FindComponent<InGameTutorial>()!;
        Assert.True(InGameTutorial.tutorialMode);
        Assert.True(battle.RunUntil(() => tutorial.Step == 1, 3));
        battle.Frames(1);
        Assert.Equal(0f, battle.Host.Loop.Time.TimeScale);
        // The flag is true while the tutorial waits for the player; Act clears it.
        Assert.True(InputController._tutorial);
        Assert.True(tutorial.fieldBlocker!.ActiveSelf);
        Assert.Equal("ingame_tutorial_navi", tutorial.bubbleNavigate!.speechText!.Value);
        Assert.Equal("ingame_tutorial_point", tutorial.bubblePoint!.speechText!.Value);

        // Pause is opened in the middle of a step because the lobby button is hidden only while
        // the tutorial runs. It is closed again so that the walk can go on.
        PopupManager.Open(PopupType.Pause);
        Assert.False(((PopupPause)PopupManager.Instance.GetPopup(PopupType.Pause)).buttonLobby!.GameObject.ActiveSelf);
        PopupManager.Instance.Close(PopupType.Pause);

        Act(battle);
        Assert.Equal(2, tutorial.Step);
        Assert.False(tutorial.fieldBlocker.ActiveSelf);
        Assert.Equal(1f, battle.Host.Loop.Time.TimeScale);

        // The fixture's gold goblin comes at three seconds.
        Assert.True(battle.RunUntil(() => tutorial.Step == 3 && InputController._tutorial, 10));
        Assert.Equal("ingame_tutorial_goblin", tutorial.bubbleNavigate.speechText!.Value);
        Act(battle);

        // No bonus is really spawned: the position and the flag are set together before the next
        // frame, with the position on the hero.
        InGameTutorial.firstBonusPosition = battle.Hero.Transform.Position;
        InGameTutorial.firstBonusSpawned = 1;
        Assert.True(battle.RunUntil(() => tutorial.Step == 4 && InputController._tutorial, 2));
        Assert.Equal("ingame_tutorial_bonus", tutorial.bubbleNavigate.speechText!.Value);
        Act(battle);

        InGameTutorial.firstAltarSpawned = 1;
        // Waits for the flag to go from 1 to 2, which shows that the tutorial has taken up the
        // altar, and not only for the input flag.
        Assert.True(battle.RunUntil(() => InGameTutorial.firstAltarSpawned == 2 && InputController._tutorial, 3));
        Assert.Equal("ingame_tutorial_altar", tutorial.bubbleNavigate.speechText!.Value);
        Act(battle);
        Assert.Equal(6, tutorial.Step);
        Assert.False(InGameTutorial.tutorialMode);
        // The finished tutorial is stored in the player's saved counters as well as switched off
        // in the static flag.
        Assert.Equal(1, battle.Hub.GetGamePlayData().GetValue(InGameTutorial.Counter));
    }

    [Fact]
    public void A_player_who_has_played_gets_no_tutorial()
    {
        using var battle = new BattleHarness();
        // Three seconds is also the limit within which the other test expects step 1, so a
        // tutorial that wrongly started would show by now.
        battle.Seconds(3);
        var tutorial = battle.Host.Loop.Scenes.Active!.FindComponent<InGameTutorial>()!;
        Assert.Equal(0, tutorial.Step);
        Assert.False(InGameTutorial.tutorialMode);
        Assert.False(InputController._tutorial);
    }

    /// <summary>
    /// Stands in for the player's action: clears the input flag, then steps two frames so that the
    /// tutorial notices and leaves the step.
    /// </summary>
    private static void Act(BattleHarness battle)
    {
        InputController._tutorial = false;
        battle.Frames(2);
    }
}
