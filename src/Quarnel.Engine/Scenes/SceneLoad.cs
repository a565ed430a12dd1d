namespace Quarnel.Engine.Scenes;

/// <summary>A scene load under way; it completes at the swap point of a frame.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;

    public string Name { get; }

    /// <summary>0 while waiting for the swap point, 1 once the scene is built and active.</summary>
    public float Progress => IsDone ? 1f : 0f;

    public bool IsDone { get; private set; }

    /// <summary>The loaded scene, once done.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Raised once, when the scene is built and active.</summary>
    public event Action<SceneLoad>? Completed;

    internal void Complete(Scene scene)
    {
        Scene = scene;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
