using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Engine.UI;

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

    protected override void Start() => StartRoutine(LoadLater());

    private IEnumerator<Wait> LoadLater()
    {
        yield return Wait.Seconds(Delay);
        LoadEntry();
    }
}
