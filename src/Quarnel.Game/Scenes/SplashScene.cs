using Quarnel.Engine.Rendering;
using Quarnel.Engine.Scenes;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Startup;

namespace Quarnel.Game.Scenes;

/// <summary>Builds the splash scene, and the same splash screen as a cover over the entry scene.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(Scene scene)
    {
        EntryArt.Register(RenderWorld.Of(scene.Loop).Content);
        var root = Ui.Canvas(scene, "SplashCanvas");
        var splash = root.GameObject.AddComponent<Splash>();
        splash.group = Screen(root);
    }

    /// <summary>The splash screen under a canvas group: the logo on a dark field.</summary>
    public static CanvasGroup Screen(RectTransform parent)
    {
        var field = Ui.Image(parent, "Splash", color: new Color(0.05f, 0.05f, 0.1f)).Stretch();
        var group = field.GameObject.AddComponent<CanvasGroup>();
        var content = RenderWorld.Of(parent.GameObject.Loop!).Content;
        Ui.Image(field.RectTransform, "Logo", content.GetSprite(EntryArt.Logo)).Anchor(0.5f, 0.55f).Size(420, 420).RaycastTarget = false;
        Ui.Text(field.RectTransform, "Studio", "QUARNEL", 64, new Color(1f, 0.82f, 0.35f)).Anchor(0.5f, 0.4f).Size(900, 100).Bold = true;
        return group;
    }
}
