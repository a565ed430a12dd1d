using Quarnel.Engine.Audio;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Platform;
using Quarnel.Engine.Routines;
using Quarnel.Engine.UI;
using Quarnel.Game.Net.Json;
using Quarnel.Game.Net.Packets.Responses;
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.Core.Startup;

/// <summary>
/// The first scene: after 1.82 seconds it loads the entry scene. Scenes replace each other here rather
/// than stack, so the entry scene opens under a copy of the splash screen that fades out (<see cref="SplashCover"/>).
/// </summary>
public sealed class Splash : Component
{
    public const double Delay = 1.82;

    /// <summary>The splash screen.</summary>
    public CanvasGroup? group;

    public void LoadEntry() => Loop.Scenes.LoadAsync("Entry");

    protected override void Start()
    {
        StartRoutine(LoadLater());
        StartRoutine(PrepareEntry());
    }

    /// <summary>
    /// While the splash shows, worker threads make what the entry scene's first steps would otherwise make on
    /// their frames: the music (several frames' worth of work a track), the serializer's contract of the
    /// specification record, which spans every table's row type, and its readers of those rows. They start
    /// once the first frame is out.
    /// </summary>
    private IEnumerator<Wait> PrepareEntry()
    {
        yield return Wait.NextFrame;
        WireJson.PrepareInBackground(typeof(SpecResponse));
        _ = Task.Run(SpecTables.WarmUp);
        var services = SystemServices.For(Loop);
        var audio = Loop.Services.TryGet<IAudioService>(out var set) ? set : services.Audio;
        var firstStart = services.KeyValues.GetInt(GameEntry.PrologueFlag) == 0;
        audio.Preload(firstStart ? [GameEntry.PrologueMusic, GameEntry.EntryMusic] : [GameEntry.EntryMusic]);
    }

    private IEnumerator<Wait> LoadLater()
    {
        yield return Wait.Seconds(Delay);
        LoadEntry();
    }
}
