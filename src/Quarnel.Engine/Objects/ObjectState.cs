namespace Quarnel.Engine.Objects;

internal enum ObjectState
{
    /// <summary>Built but in no scene; no callbacks run.</summary>
    Detached,

    /// <summary>In a scene, waiting for the next flush to wake.</summary>
    Pending,

    /// <summary>Flushed: callbacks run on activation changes.</summary>
    Live,

    Destroyed,
}
