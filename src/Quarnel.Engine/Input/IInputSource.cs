namespace Quarnel.Engine.Input;

/// <summary>Fills the raw input state at the start of each frame: the window backend, or a script in tests.</summary>
public interface IInputSource
{
    void Poll(ref InputState state);
}
