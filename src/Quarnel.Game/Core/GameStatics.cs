using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Quarnel.Engine.Hosting;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Analytics;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Net;
using Quarnel.Game.Net.Packets.Requests;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Progression.Pass;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.Core;

/// <summary>
/// Resets every process-wide static of the game, so that each new host (and each test) starts clean: the
/// resets join the host's when the game assembly loads. Code that adds statics adds its reset here or
/// through <see cref="Register"/>; singleton services reset themselves.
/// </summary>
public static class GameStatics
{
    private static readonly List<Action> Registered = [];
    private static readonly Lock Gate = new();

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Every host must reset the game's statics, before any game code runs.")]
    internal static void JoinHostResets() => HostStatics.Register(ResetAll);

    /// <summary>Adds a reset that <see cref="ResetAll"/> runs after the built-in ones, once per action.</summary>
    public static void Register(Action reset)
    {
        lock (Gate)
        {
            if (!Registered.Contains(reset))
            {
                Registered.Add(reset);
            }
        }
    }

    public static void ResetAll()
    {
        GameLog.ResetStatics();
        RandomSource.ResetStatics();
        BuildUrls.ResetStatics();
        ReqPacketCommon.DeviceId = "";
        Localization.ResetStatics();
        ServerClock.ResetStatics();
        StaticIntHolder.ResetStatics();
        LobbyPresence.ResetStatics();
        SpecDataManager.ResetStatics();
        ChapterLevelTable.ResetStatics();
        NetworkManager.ResetStatics();
        AnalyticsLog.ResetStatics();
        State.StateStatics.ResetAll();
        Battle.World.WorldStatics.ResetAll();
        Battle.Enemies.Enemy.ResetStatics();
        UI.Battle.BattleScreenStatics.ResetAll();
        PopupRewards.ResetStatics();
        ReservedRewards.ResetStatics();
        ShopScreen.ResetStatics();
        PopupJewelPass.ResetStatics();

        Action[] registered;
        lock (Gate)
        {
            registered = [.. Registered];
        }
        foreach (var reset in registered)
        {
            reset();
        }
    }
}
