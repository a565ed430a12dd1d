using Quarnel.Engine.Input;
using Quarnel.Engine.Platform;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Startup;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.Scenes;
using Quarnel.Game.UI.Battle;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Tests.Battle;

/// <summary>A new player's first start, against the real server and data, up to the battle under way.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class FirstBattleTests : RealServerTest
{
    [Fact]
    public void Splash_prologue_and_entry_lead_into_a_battle_with_its_points_music_waves_and_opening_speech()
    {
        var game = new StartedGame(DataDir, ServerAddress);
        game.RunToEntry();
        Assert.True(game.RunUntil(() => game.Loop.FindComponent<PrologueUI>() is not null, 10));
        game.Loop.FindComponent<PrologueUI>()!.buttonSkip!.OnClick.Invoke();
        Assert.True(game.RunUntil(() => World.Instance != null));
        Assert.Equal(["Splash", "Entry", "Game"], game.Scenes);
        var speeches = new List<(string Text, float Clock)>();
        GameEventManager.Register(GameEvent.SPEECH, (_, args) => speeches.Add(((string)args![0]!, World.Data!.GetElapsedTime())), World.Instance!);

        game.Test.Frame();
        Assert.Equal(12, game.Loop.Pools[BattlePools.Item].CountActive);
        Assert.Equal("bgm_game", SystemServices.For(game.Loop).Audio.CurrentMusic);
        Assert.Equal(1, World.Data!.GetChapter());

        // Play as a player does: take the first card of each level-up choice, and move when the tutorial stops the field.
        bool Play(Func<bool> until, int maxFrames) => game.RunUntil(() =>
        {
            if (PopupManager.Instance.IsPopupOpened(PopupType.Upgrade))
            {
                ((PopupUpgrade)PopupManager.Instance.GetPopup(PopupType.Upgrade)).upgradeUIElements[0].OnClickUpgrade();
            }
            game.Test.Host.Input.SetKey(Key.Right, held: InputController._tutorial);
            return until();
        }, maxFrames);

        // Other lines come too (each level-up names its weapon); the opening is one of the chapter's four.
        var openings = Enumerable.Range(1, 4).Select(k => Localization.Get($"speech_game_start_1_{k}")).ToHashSet();
        Assert.True(Play(() => speeches.Exists(s => openings.Contains(s.Text)), 60 * 30));
        var (_, clock) = speeches.Single(s => openings.Contains(s.Text));
        Assert.InRange(clock, 2.45f, 2.55f);

        // The waves run on the battle clock.
        var firstWave = EnemyWave.GetForChapter(1).First(w => w.spawn_id is > 0 and < 101).time_start;
        Assert.True(Play(() => Enemy.GetAllEnemies().Count > 0, 60 * ((int)firstWave + 3)));
        Assert.True(World.Data.GetElapsedTime() > firstWave);
    }
}
